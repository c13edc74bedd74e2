/*
 * Builds the two cards of the support panel: the first asks for a node, the second sets how it is
 * held in three directions and by what angle the support is turned. The controls take their names
 * from SupportControls and report each change to the panel together with the direction concerned.
 */
using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Panels.AuflagerEigenschaften;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the support panel.</summary>
internal static class SupportCards
{
    private static readonly Wording Title = ("Auflager", "Support");

    public static PanelWindows<AuflagerEigenschaften> All { get; } = new(Start, Detail);

    private static SceneObject Start(AuflagerEigenschaften panel) => PanelCard(
        Title,
        Hint(("Den Knoten antippen, dessen Lagerung geändert werden soll.", "Tap the node whose support you want to set.")),
        OkButton(panel.OkButton0));

    private static SceneObject Detail(AuflagerEigenschaften panel)
    {
        // Puts a direction's restraint above the stiffness of its spring. The callbacks capture
        // the direction, so one pair of panel methods serves three groups: ticking "Fixed
        // vertically" calls CheckAuflager(Direction.Vertikal), and its slider calls
        // HandleSliderFeder with the same direction and the new stiffness.
        SceneObject Held(Direction direction, Wording restraint, string spring, string unit) => Kit.Column(
            4,
            Option(SupportControls.Restraint(direction), restraint, () => panel.CheckAuflager(direction)),
            NumberRow(
                spring, unit, SupportControls.Spring(direction), 0, 100000,
                stiffness => panel.HandleSliderFeder(direction, stiffness), () => panel.HandleInputFieldFeder(direction)));

        // The unit is passed in because turning is measured differently: kx and ky are forces per
        // metre, km is a moment per radian.
        return PanelCard(
            Title,
            Hint(("Jede Richtung ist fest, federnd (k) oder frei.", "Each direction is fixed, on a spring (k) or free.")),
            Held(Direction.Horizontal, ("Horizontal fest", "Fixed horizontally"), "kx", "kN/m"),
            Held(Direction.Vertikal, ("Vertikal fest", "Fixed vertically"), "ky", "kN/m"),
            Held(Direction.Rotation, ("Drehfest", "Fixed against turning"), "km", "kNm/rad"),
            Meaning(("Drehung gegen den Uhrzeigersinn", "Turn of the support, counter-clockwise")),
            NumberRow(
                "α", "°", SupportControls.Angle, -180, 180, panel.HandleSliderDrehwinkel, panel.HandleInputFieldDrehwinkel),
            OkButton(panel.OkButton1));
    }
}
