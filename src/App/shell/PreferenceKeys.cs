namespace Kingpost.App.Shell;

/// <summary>The names under which the options are stored.</summary>
public static class PreferenceKeys
{
    public const string Language = "Sprache";
    public const string Theme = "Color";

    /// <summary>0 shows the dimension bar, 1 hides it.</summary>
    public const string DimensionBar = "Bemaßung";

    public const string EnergyMode = "Energie";
}
