namespace Kingpost.App.Shell;

/// <summary>The two values of the language preference.</summary>
public static class Language
{
    public const string Deutsch = "Deutsch";
    public const string Englisch = "Englisch";

    /// <summary>Texts are German unless English has been chosen.</summary>
    public static bool deutsch(Preferences preferences) => preferences.GetString(PreferenceKeys.Language) != Englisch;
}
