namespace Kingpost.App.Panels;

/// <summary>The scene names of the controls that the coordinates panel looks up.</summary>
public static class CoordinatesControls
{
    /// <summary>The number of the picked node in the start window, and of the reference node in the detail window.</summary>
    public const string NodeNumber = "TextKnotennummer";

    /// <summary>The switch to typing distances from a reference node.</summary>
    public const string Relative = "RelativZuKnoten";

    public static (string X, string Y) GlobalFields { get; } = ("InputGlobalX", "InputGlobalY");

    public static (string X, string Y) RelativeFields { get; } = ("InputxAbstand", "InputyAbstand");
}
