namespace Kingpost.App.Shell;

/// <summary>The options scene: shows the stored options on its controls and stores each change at once.</summary>
public sealed class Options(Box background, Camera cam) : Behaviour
{
    /// <summary>The scene names of the sliders of the dimension bar and of the energy mode.</summary>
    public const string DimensionBarSlider = "SliderBemaßung", EnergyModeSlider = "SliderEnergie";

    private Preferences Preferences => Host.Preferences;

    private Slider SliderBemaßung => Scene.Get<Slider>(DimensionBarSlider);

    private Slider SliderEnergie => Scene.Get<Slider>(EnergyModeSlider);

    /// <summary>The scene name of the switch to <see cref="Language.Deutsch"/> or <see cref="Language.Englisch"/>.</summary>
    public static string LanguageSwitch(string language) => $"Button{language}";

    public override void Prepare() => Theme.Show(background, cam, Preferences);

    /// <summary>Shows the stored options; a missing one gets its default, which no handler takes for the user's choice.</summary>
    public override void Start()
    {
        var language = Preferences.GetString(PreferenceKeys.Language) ?? Language.Deutsch;
        Preferences.SetDefault(PreferenceKeys.Language, language);
        Scene.Get<Toggle>(LanguageSwitch(language)).IsOn = true;

        if (Preferences.GetInt(PreferenceKeys.DimensionBar) is int hidden)
        {
            SliderBemaßung.Value = hidden;
        }

        var energyMode = Preferences.GetInt(PreferenceKeys.EnergyMode) ?? EnergyMode.DefaultNumber;
        Preferences.SetDefault(PreferenceKeys.EnergyMode, energyMode);
        SliderEnergie.Value = energyMode;
    }

    public void Grau() => Choose(Theme.Grau);

    public void Blau() => Choose(Theme.Blau);

    public void Gold() => Choose(Theme.Gold);

    public void Deutsch() => Preferences.Set(PreferenceKeys.Language, Language.Deutsch);

    public void Englisch() => Preferences.Set(PreferenceKeys.Language, Language.Englisch);

    public void BemaßungSlider() => Preferences.Set(PreferenceKeys.DimensionBar, (int)SliderBemaßung.Value);

    public void EnergieSlider()
    {
        var energyMode = (int)SliderEnergie.Value;
        if (energyMode != Preferences.GetInt(PreferenceKeys.EnergyMode))
        {
            Preferences.Set(PreferenceKeys.EnergyMode, energyMode);
            EnergyMode.All[energyMode].Apply(Host.Pacing);
        }
    }

    private void Choose(Theme theme) => theme.Choose(background, cam, Preferences);
}
