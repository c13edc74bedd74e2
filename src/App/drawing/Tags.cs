namespace Kingpost.App.Drawing;

/// <summary>The tags by which touched objects are told apart.</summary>
public static class Tags
{
    public const string Node = "Knoten";
    public const string Beam = "Stab";
    public const string HalfHinge = "Halbgelenk";
    public const string PointLoad = "Einzelkraft";
    public const string PointLoadHandle = "RotationKraft";
    public const string Moment = "Moment";
    public const string UniformLoad = "Gleichlast";
    public const string TriangularLoad = "Dreieckslast";
    public const string Temperature = "Temperatur";
    public const string Grid = "Grid";

    /// <summary>The part of the window that the bars leave free.</summary>
    public const string DrawingArea = "InputQuad";
}
