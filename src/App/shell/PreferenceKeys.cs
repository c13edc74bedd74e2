namespace Kingpost.App.Shell;

/// <summary>The names under which the options are stored.</summary>
public static class PreferenceKeys
{
    public const string Language = "Sprache";
    public const string Theme = "Color";

    /// <summary>0 shows the dimension bar, 1 hides it.</summary>
    public const string DimensionBar = "Bemaßung";

    public const string EnergyMode = "Energie";

    /// <summary>Each option with the values that the options page can show; any other counts as missing.</summary>
    public static IReadOnlyDictionary<string, PreferenceValues> Values { get; } = new Dictionary<string, PreferenceValues>
    {
        [Language] = PreferenceValues.OneOf(Shell.Language.Deutsch, Shell.Language.Englisch),
        [Theme] = PreferenceValues.OneOf([.. Shell.Theme.All.Select(theme => theme.Name)]),
        [DimensionBar] = PreferenceValues.Between(0, 1),
        [EnergyMode] = PreferenceValues.Between(0, Shell.EnergyMode.All.Count - 1),
    };
}
