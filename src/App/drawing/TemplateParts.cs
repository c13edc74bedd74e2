namespace Kingpost.App.Drawing;

/// <summary>The scene names of the parts of the sheet's templates that the code looks up.</summary>
public static class TemplateParts
{
    /// <summary>The number on a point load, a moment or a diagram's value.</summary>
    public const string Label = "Text";

    /// <summary>The distributed loads' strips: the body, its label, its two ends, and beside the body the arrows.</summary>
    public const string UniformBody = "gleichlastGO", TriangularBody = "dreieckslastGO";
    public const string UniformLabel = "Text_Gleichlast", TriangularLabel = "Text_Dreieckslast";
    public const string StartEnd = "QuadLinks", FarEnd = "QuadRechts";
    public const string Arrows = "Forces";

    /// <summary>The temperature symbol beside a beam: its block for a warm or a cold mean, with their labels.</summary>
    public const string TemperatureSymbol = "Temperatur";
    public const string WarmMean = "temperaturconstwarm", WarmMeanLabel = "TextTempConstWarm";
    public const string ColdMean = "temperaturconstcold", ColdMeanLabel = "TextTempConstCold";

    /// <summary>Its wedges for a difference, with the upper side warmer, and their labels at the upper and lower side.</summary>
    public const string UpperWarmer = "temperaturdeltawarm", UpperWarm = "TextTempDeltaWarm2", LowerCold = "TextTempDeltaCold2";

    /// <summary>Its wedges for a difference, with the lower side warmer, and their labels.</summary>
    public const string LowerWarmer = "temperaturdeltacold", UpperCold = "TextTempDeltaCold1", LowerWarm = "TextTempDeltaWarm1";
}
