namespace Kingpost.App.Shell;

/// <summary>On the first start, chooses German on a German system and English on any other.</summary>
public sealed class SetDefaultLanguage : Behaviour
{
    public override void Prepare()
    {
        if (Host.Preferences.GetString(PreferenceKeys.Language) == null)
        {
            var language = Host.Platform.Language == "de" ? Language.Deutsch : Language.Englisch;
            Host.Preferences.SetDefault(PreferenceKeys.Language, language);
        }
    }
}
