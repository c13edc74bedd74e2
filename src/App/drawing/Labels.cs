using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>
/// The kinds of the sheet's labels and their ranks. A load's label stands nearer its own load than any other load, and a
/// reaction's number nearer its own arrow than any other arrow; both find their places before the diagrams' values,
/// which give way to them and are left out where the sheet is crowded, as the values table gives every number.
/// </summary>
public static class Labels
{
    public const string Load = "Load", Reaction = "Reaction";

    public const int LoadRank = 1, ValueRank = 0;

    /// <summary>The text of a load or a reaction, with the places around its object that it may take instead.</summary>
    public static WorldText Of(string? kind, Rgba colour, Vector2 away, IReadOnlyList<TextPlace> places) =>
        new() { Colour = colour, Away = away, Kind = kind, Rank = LoadRank, Places = places };

    /// <summary>
    /// The kind of a diagram's values: each stands nearer its own point than any other value of that diagram, so that two
    /// values near each other are not read the wrong way round.
    /// </summary>
    public static string ValueOf(Quantity row) => ValueKinds[(int)row];

    private static readonly string[] ValueKinds =
        [.. Enumerable.Range(0, 1 + Enum.GetValues<Quantity>().Max(row => (int)row)).Select(row => $"Value {row}")];

    /// <summary>A diagram's value: touching its point from any side, and left out where none near it is free.</summary>
    public static WorldText OfValue() =>
        new() { Bold = true, Rank = ValueRank, MayBeLeftOut = true, Places = AroundValue };

    private static readonly TextPlace[] AroundValue =
    [
        new(Vector2.Zero, Vector2.UnitY), new(Vector2.Zero, -Vector2.UnitY),
        new(Vector2.Zero, Vector2.UnitX), new(Vector2.Zero, -Vector2.UnitX),
        new(Vector2.Zero, new Vector2(1, 1)), new(Vector2.Zero, new Vector2(-1, 1)),
        new(Vector2.Zero, new Vector2(1, -1)), new(Vector2.Zero, new Vector2(-1, -1)),
    ];
}
