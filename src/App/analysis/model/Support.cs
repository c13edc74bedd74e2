using static Kingpost.App.Analysis.Hold;

namespace Kingpost.App.Analysis;

/// <summary>What a support code means: how the node is held horizontally, vertically and against turning.</summary>
public readonly record struct Support(Hold H, Hold V, Hold M)
{
    public const int RigidNode = 0, FullHinge = 1, Roller = 2, Pinned = 3, Fixed = 5;

    private static readonly Support[] Codes =
    [
        /*  0 */ new(Free, Free, Free),
        /*  1 */ new(Free, Free, Free),
        /*  2 */ new(Free, Restrained, Free),
        /*  3 */ new(Restrained, Restrained, Free),
        /*  4 */ new(Restrained, Free, Free),
        /*  5 */ new(Restrained, Restrained, Restrained),
        /*  6 */ new(Free, Spring, Free),
        /*  7 */ new(Spring, Free, Free),
        /*  8 */ new(Free, Free, Spring),
        /*  9 */ new(Spring, Spring, Free),
        /* 10 */ new(Free, Spring, Spring),
        /* 11 */ new(Spring, Spring, Spring),
        /* 12 */ new(Spring, Free, Spring),
        /* 13 */ new(Spring, Restrained, Free),
        /* 14 */ new(Spring, Restrained, Spring),
        /* 15 */ new(Free, Restrained, Spring),
        /* 16 */ new(Restrained, Spring, Free),
        /* 17 */ new(Restrained, Free, Spring),
        /* 18 */ new(Restrained, Spring, Spring),
        /* 19 */ new(Restrained, Restrained, Spring),
        /* 20 */ new(Free, Spring, Restrained),
        /* 21 */ new(Spring, Free, Restrained),
        /* 22 */ new(Spring, Spring, Restrained),
        /* 23 */ new(Free, Restrained, Restrained),
        /* 24 */ new(Restrained, Free, Restrained),
        /* 25 */ new(Spring, Restrained, Restrained),
        /* 26 */ new(Restrained, Spring, Restrained),
        /* 27 */ new(Free, Free, Restrained),
    ];

    /// <summary>Every support, at the index of its code.</summary>
    public static IReadOnlyList<Support> All => Codes;

    /// <summary>The code of this support. A node that nothing holds is a rigid node, never a full hinge.</summary>
    public int Code => Array.IndexOf(Codes, this);

    /// <summary>Whether a code holds its node at all, unlike a rigid node or a full hinge.</summary>
    public static bool IsSupport(int status) => status >= Roller;

    public static bool IsCode(int status) => status >= 0 && status < Codes.Length;

    /// <summary>The support with these restraints and spring stiffnesses, or null if one direction has both.</summary>
    public static Support? Of(bool h, bool v, bool m, float kx, float ky, float km) =>
        (HoldOf(h, kx), HoldOf(v, ky), HoldOf(m, km)) is ({ } horizontal, { } vertical, { } turning)
            ? new Support(horizontal, vertical, turning)
            : null;

    private static Hold? HoldOf(bool restrained, float spring) =>
        spring > 0 ? (restrained ? null : Spring) : (restrained ? Restrained : Free);
}
