using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the section panel.</summary>
internal static class SectionCards
{
    private static readonly Wording Title = ("Querschnitt", "Beam section");

    public static PanelWindows<Stabeigenschaften_OKButton> All { get; } = new(Start, Detail);

    /// <summary>For both panels that work on several beams at once.</summary>
    public static Wording PickBeams { get; } = ("Einen oder mehrere Stäbe antippen.", "Tap one or more beams.");

    public static Wording PickMoreBeams { get; } = (
        "Antippen wählt Stäbe an und ab. -00 heißt: Die Werte sind verschieden.",
        "Tap beams to add or remove them. -00 means that their values differ.");

    private static SceneObject Start(Stabeigenschaften_OKButton panel) => PanelCard(
        Title,
        Hint(PickBeams),
        Buttons(Kit.Spring(), Kit.PlainButton("Abbrechen", ("Abbrechen", "Cancel"), panel.AbbrechenButtonStabeigenschaften).Sized(width: 124)));

    private static SceneObject Detail(Stabeigenschaften_OKButton panel) => PanelCard(
        Title,
        Hint(PickMoreBeams),
        Meaning(("Fläche", "Area")),
        Value("A", "cm²", panel.Fläche, 10000),
        Meaning(("Elastizitätsmodul", "Modulus of elasticity")),
        Value("E", "kN/cm²", panel.Emodul, 50000),
        Meaning(("Flächenträgheitsmoment", "Second moment of area")),
        Value("I", "cm⁴", panel.Flächenträgheitsmoment, 80000),
        OkButton(panel.OkButtonStabeigenschaften));

    /// <summary>
    /// The lower bound is 0.01 in the three rows alike, so their range leaves out zero; only the
    /// upper bound is chosen row by row. For the area, that gives 0.01 to 10000 cm².
    /// </summary>
    private static SceneObject Value(string symbol, string unit, InputFieldToogle value, float maximum) =>
        NumberRow(symbol, unit, value.Names, 0.01f, maximum, value.SliderOnValueChange, value.InputField_End);
}
