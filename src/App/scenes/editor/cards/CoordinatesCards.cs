/*
 * Builds the two windows in which a node is picked and then moved. The windows hold no logic:
 * their buttons, options and fields call methods of the panel they are built for, and the panel
 * finds the controls through the names in CoordinatesControls.
 */
using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the coordinates panel.</summary>
internal static class CoordinatesCards
{
    private static readonly Wording Title = ("Knotenkoordinaten", "Node position");

    /// <summary>
    /// Both methods have the same signature, so swapping them would still compile and show the
    /// wrong window.
    /// </summary>
    public static PanelWindows<KnotenKoordinatneOkButton> All { get; } = new(Start, Detail);

    private static SceneObject Start(KnotenKoordinatneOkButton panel) => PanelCard(
        Title,
        Hint(("Einen Knoten antippen und mit OK verschieben. Ohne Auswahl schließt OK dieses Fenster.",
            "Tap a node, then press OK to move it. With nothing selected, OK closes this panel.")),
        Readout(("Knoten", "Node"), CoordinatesControls.NodeNumber),
        OkButton(panel.KnotenKoordinatenOkButton1));

    /// <summary>
    /// The fields of a pair share one handler, which is not told whether x or y was edited. The
    /// global pair starts as the chosen one.
    /// </summary>
    private static SceneObject Detail(KnotenKoordinatneOkButton panel)
    {
        // Created anew for each window, so that global and relative entry exclude each other
        // within this window alone.
        var entry = new ToggleGroup();
        return PanelCard(
            Title,
            Option("GlobaleKoordinaten", ("Globale Koordinaten", "Global coordinates"), panel.switchToGlobal, entry, isOn: true),
            FieldRow("x", "m", CoordinatesControls.GlobalFields.X, panel.moveNodeInputFieldGlobal),
            FieldRow("y", "m", CoordinatesControls.GlobalFields.Y, panel.moveNodeInputFieldGlobal),
            Option(CoordinatesControls.Relative, ("Relativ zu Knoten", "Relative to node"), panel.switchToRelativ, entry),
            Kit.Of(
                new Box { Height = 22, Padding = new Insets(29, 0, 0, 0) },
                Kit.Output(CoordinatesControls.NodeNumber, Kit.Small, ControlColours.Refused)),
            FieldRow("Δx", "m", CoordinatesControls.RelativeFields.X, panel.moveNodeInputFieldRelativ),
            FieldRow("Δy", "m", CoordinatesControls.RelativeFields.Y, panel.moveNodeInputFieldRelativ),
            OkButton(
                panel.KnotenKoordinatenOkButton2,
                Kit.PlainButton("AndererKnoten", ("Anderer Knoten", "Another node"), panel.WaehleAnderenKnotenButton).Sized(width: 164)));
    }
}
