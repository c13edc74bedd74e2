using Kingpost.App.Analysis;

namespace Kingpost.App.Results;

/// <summary>The scene names of the controls that the values table looks up. A cell's name is its column's and row's.</summary>
public static class TableControls
{
    /// <summary>The number of the beam whose values are listed.</summary>
    public const string Picked = "TextStabAusgewählt";

    /// <summary>The place in the card that holds the table shown.</summary>
    public const string Holder = "Tabelle";

    /// <summary>The first column: the distance from the start of the beam.</summary>
    public const string Position = "Position";

    public static IReadOnlyList<(string Name, Quantity Row)> Forces { get; } =
        [("Normalkraft", Quantity.NormalForce), ("Querkraft", Quantity.ShearForce), ("Moment", Quantity.Moment)];

    public static IReadOnlyList<(string Name, Quantity Row)> Displacements { get; } =
        [("Durchbiegung", Quantity.Deflection), ("Verschiebung", Quantity.AxialDisplacement)];

    public static string Cell(string column, int row) => $"{column}{row}";
}
