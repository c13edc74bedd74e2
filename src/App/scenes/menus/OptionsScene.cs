/*
 * Builds the options card: language, theme, dimension bar and energy mode, each with its present
 * value in words beside the control. The controls call the methods of one Options component. Texts
 * are given as functions to TranslateTextUpdate instead of as fixed wordings, so they can follow
 * both the language and the value. The functions read the sliders and the stored preferences, so
 * no second copy of the settings is kept here.
 */
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The options. Every text here follows a change of language at once.</summary>
internal static class OptionsScene
{
    /// <summary>
    /// Indexed by the position of the switch, so the order must match its two ends: 0 is "On" and
    /// reads "Shown", 1 is "Off" and reads "Hidden".
    /// </summary>
    private static readonly Wording[] DimensionBar = [("Wird angezeigt", "Shown"), ("Ausgeblendet", "Hidden")];
    /// <summary>
    /// One name for each entry of EnergyMode.All, in the same order, since one number indexes both
    /// lists. A mode added there needs its name here, or the lookup runs past the end.
    /// </summary>
    private static readonly Wording[] Energy =
        [("Sehr sparsam", "Very economical"), ("Sparsam", "Economical"), ("Ausgewogen", "Balanced"), ("Flüssig", "Smooth")];

    public static void Build(Scene scene)
    {
        var page = new Page(scene);
        // Takes the page's background box and camera, the two places that carry the theme's
        // colour.
        var options = new Options(page.Background, page.Camera);
        // Sharing one group makes the two language boxes alternatives instead of independent
        // ticks.
        var languages = new ToggleGroup();
        var dimensions = TwoWay(
            Options.DimensionBarSlider, Live(() => ("An", "On"), Body), Live(() => ("Aus", "Off"), Body), _ => options.BemaßungSlider());
        // TwoWay returns the whole switch with its words, so the slider has to be looked up by
        // name to read its value. Steps returns the slider's own object, and there Get is enough.
        var dimensionSlider = dimensions.Child<Slider>(Options.DimensionBarSlider);
        // Positions run from 0 to Count - 1 because the value is used as an index; whole steps
        // keep the cast to int exact.
        var energy = Steps(Options.EnergyModeSlider, 0, EnergyMode.All.Count - 1, EnergyMode.DefaultNumber, _ => options.EnergieSlider());
        (Theme Theme, Wording Name, Action Choose)[] themes =
            [(Theme.Grau, ("Grau", "Grey"), options.Grau), (Theme.Blau, ("Blau", "Blue"), options.Blau), (Theme.Gold, "Gold", options.Gold)];

        // Starts hidden and is handed to OptionsNotice, which is attached to the scene together
        // with the options.
        var notice = Notice("OptionenNichtGespeichert").Hidden();

        // Looks the stored theme up anew at each call, so the words follow a change. If no entry
        // matches, the first one, grey, stands in; a tuple's plain default would have no name to
        // show.
        Wording ThemeInWords() => themes.FirstOrDefault(entry => entry.Theme == Theme.Stored(scene.Host.Preferences), themes[0]).Name;

        // The themes' buttons compare themselves with the stored preference too, so the dark
        // button and the theme's name cannot disagree as long as the stored theme is in the list.
        page.Show(
            Card(
                680, 28, 16,
                Live(() => ("Optionen", "Options"), Heading with { Size = 28 }),
                Setting("Sprache", ("Sprache", "Language"), () => ("Deutsch", "English"), Row(
                    28,
                    Choice(Options.LanguageSwitch(Language.Deutsch), Text("Deutsch", Body), options.Deutsch, languages),
                    Choice(Options.LanguageSwitch(Language.Englisch), Text("English", Body), options.Englisch, languages))),
                Rule(),
                Setting("Farbe", ("Farbe", "Theme"), ThemeInWords, Row(8, themes.Select(entry => Chosen(
                    PushButton(
                        entry.Theme.Name,
                        isMain: false,
                        entry.Choose,
                        Of(new Box { Face = entry.Theme.Colour, Radius = 10, Border = Palette.Hairline }).Sized(20, 20),
                        Live(() => entry.Name, Strong).Growing()),
                    () => entry.Theme == Theme.Stored(scene.Host.Preferences)).Growing()))),
                Rule(),
                Setting("Bemaßung", ("Bemaßung", "Dimension bar"), () => DimensionBar[(int)dimensionSlider.Value], dimensions),
                Rule(),
                Setting("Energie", ("Energiemodus", "Energy mode"), () => EnergyInWords((int)energy.Get<Slider>().Value), energy),
                Rule(),
                notice,
                Page.BackButton(page.Scenes.SwitchToFirstScene, Live(() => Page.Back, Strong, align: Align.Centre).Growing())),
            options,
            new OptionsNotice(notice));
    }

    /// <summary>
    /// Joins name and frame rate for both languages at once: mode 2 gives "Balanced", a comma and
    /// the rate of EnergyMode.All[2]. The mode must be a valid index of both lists.
    /// </summary>
    private static Wording EnergyInWords(int mode) => (
        $"{Energy[mode].TextDeutsch}, {EnergyMode.All[mode].FrameRate} Bilder/s",
        $"{Energy[mode].TextEnglisch}, {EnergyMode.All[mode].FrameRate} frames/s");

    /// <summary>An option's name over its present value in words, and beside them its control.</summary>
    private static SceneObject Setting(string name, Wording caption, Func<Wording> value, SceneObject control) => Row(
        16,
        Column(2, Live(() => caption, Strong with { Size = 18 }), Live(value, Body, Palette.Muted).Named($"Wert{name}")).Sized(width: 250),
        control.Growing().Aligned(Align.Stretch, Align.Centre));

    private static SceneObject Live(Func<Wording> wording, TextStyle style, Rgba? colour = null, Align align = Align.Start) =>
        Output("", style, colour, align).With(new TranslateTextUpdate(wording));
}
