namespace Kingpost.App.Shell;

/// <summary>The two values of the language preference.</summary>
public static class Language
{
    public const string Deutsch = "Deutsch";
    public const string Englisch = "Englisch";

    /// <summary>Texts are German unless English has been chosen.</summary>
    public static bool deutsch(Preferences preferences) => preferences.GetString(PreferenceKeys.Language) != Englisch;
}

/// <summary>On the first start, chooses German on a German system and English on any other.</summary>
public sealed class SetDefaultLanguage : Behaviour
{
    public override void Prepare()
    {
        if (Host.Preferences.GetString(PreferenceKeys.Language) == null)
        {
            Host.Preferences.Set(PreferenceKeys.Language, Host.Platform.Language == "de" ? Language.Deutsch : Language.Englisch);
        }
    }
}
