using Kingpost.App.Analysis;
using static Kingpost.App.Scenes.Shapes;
using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>
/// The picture of every support code, in metres about its node. What holds the node vertically stands below it, what holds
/// it horizontally stands on its left, and a rotational spring winds around it.
/// </summary>
internal static class SupportSymbols
{
    private const float Pen = 0.04f;
    private const float BearingHeight = 0.5f, GroundHalf = 0.47f, SpringLength = 0.9f;
    private const float ToTheLeft = -90;

    public static Sprite Hinge { get; } = Circle(Fill.Paper, Pen, 0.14f);

    public static Sprite Of(int status) => status switch
    {
        Support.RigidNode => Box(Fill.Ink, 0, -0.125f, -0.125f, 0.125f, 0.125f),
        Support.FullHinge => Hinge,
        _ => Of(Support.All[status]),
    };

    private static Sprite Of(Support support)
    {
        var (h, v, m) = support;
        var clamped = m == Hold.Restrained;
        var oneWay = clamped ? Slide() : Roller();
        var restraint = (h, v) switch
        {
            (Hold.Restrained, Hold.Restrained) => clamped ? Ground(1.3f * Pen, GroundHalf) : Pin(),
            (_, Hold.Restrained) => oneWay,
            (Hold.Restrained, _) => oneWay.Turned(ToTheLeft),
            _ => Empty,
        };
        var centre = !clamped ? Circle(Fill.Paper, Pen, 0.1f) : restraint == Empty ? RotationLock() : Empty;
        return restraint
            + (v == Hold.Spring ? Spring() : Empty)
            + (h == Hold.Spring ? Spring().Turned(ToTheLeft) : Empty)
            + (m == Hold.Spring ? SpiralSpring() : Empty)
            + centre;
    }

    private static Sprite Pin() => Bearing(Pen, BearingHeight) + Ground(Pen, GroundHalf).Moved(0, -BearingHeight);

    /// <summary>A bearing that stands clear of its ground.</summary>
    private static Sprite Roller() => Bearing(Pen, BearingHeight) + Ground(Pen, GroundHalf).Moved(0, -BearingHeight - 0.13f);

    /// <summary>A plate, stiff with the node, that stands clear of its ground.</summary>
    private static Sprite Slide() =>
        Line(2.2f * Pen, (0, 0.04f), (0, -0.26f)) + Line(2.2f * Pen, (-0.3f, -0.26f), (0.3f, -0.26f)) + Ground(Pen, 0.4f).Moved(0, -0.41f);

    /// <summary>A crossed square: the node can move but not turn.</summary>
    private static Sprite RotationLock() =>
        Box(Fill.Paper, Pen, -0.19f, -0.19f, 0.19f, 0.19f) + Line(Pen, (-0.19f, -0.19f), (0.19f, 0.19f))
            + Line(Pen, (-0.19f, 0.19f), (0.19f, -0.19f));

    private static Sprite Spring() => Coil(Pen, SpringLength, 0.13f) + Ground(Pen, 0.28f, strokes: 3).Moved(0, -SpringLength);

    private static Sprite SpiralSpring()
    {
        const float Turns = 1.3f, Outer = 0.3f, Lead = 0.42f;
        var spiral = Curve(0.8f * Pen, t => (0.1f + (Outer - 0.1f) * t) * Plane2D.Direction(180 - 360 * Turns * (1 - t)));
        var anchor = Line(0.8f * Pen, (-Outer, 0), (-Outer, -Lead)) + Ground(Pen, 0.19f, strokes: 3).Moved(-Outer, -Lead);
        return (spiral + anchor).Turned(180);
    }
}
