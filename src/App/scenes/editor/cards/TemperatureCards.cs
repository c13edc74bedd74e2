/*
 * Builds the two cards of the temperature panel: one asks for beams, the other sets the
 * temperatures of both sides, the height of the section and the coefficient of expansion. It
 * borrows its hints from SectionCards, so a change of wording there shows here too.
 */
using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Panels.TemperaturInput;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the temperature panel.</summary>
internal static class TemperatureCards
{
    private static readonly Wording Title = ("Temperaturlast", "Temperature load");

    public static PanelWindows<TemperaturInput> All { get; } = new(Start, Detail);

    private static SceneObject Start(TemperaturInput panel) => PanelCard(Title, Hint(SectionCards.PickBeams), OkButton(panel.OkButton0));

    private static SceneObject Detail(TemperaturInput panel)
    {
        // The callbacks capture the value they belong to, so the panel's two handlers serve four
        // rows. The height starts at 0.01 m, not at zero. The coefficient is entered in millionths
        // per kelvin: 12 stands for 0.000012.
        SceneObject Number(Value value, Wording symbol, string unit, float minimum, float maximum) => NumberRow(
            symbol, unit, TemperatureControls.Of(value), minimum, maximum,
            shown => panel.HandleSliderTemperatur(value, shown), () => panel.HandleInputFieldTemperatur(value));

        return PanelCard(
            Title,
            Hint(SectionCards.PickMoreBeams),
            Meaning(("Oberseite", "Upper side")),
            Number(Value.Oben, ("To", "Tt"), "°C", -500, 500),
            Meaning(("Unterseite (gestrichelt)", "Lower side (dashed)")),
            Number(Value.Unten, ("Tu", "Tb"), "°C", -500, 500),
            Meaning(("Querschnittshöhe", "Height of the section")),
            Number(Value.Hoehe, "h", "m", 0.01f, 10),
            Meaning(("Wärmeausdehnungskoeffizient", "Coefficient of thermal expansion")),
            Number(Value.Alpha, "αT", "10⁻⁶/K", 0, 100),
            OkButton(panel.OkButton1));
    }
}
