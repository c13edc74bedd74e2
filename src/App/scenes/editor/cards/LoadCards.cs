/*
 * Builds the window for picking a load and one window for each of the four types of load. The
 * first calls the panel directly. The others are built for a window object that handles their
 * sliders and fields, and reach the panel through it for OK. Controls are named from LoadControls,
 * and the handlers receive no control, so the names are the link between a row and its value.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the load panel.</summary>
internal static class LoadCards
{
    /// <summary>
    /// The start window belongs to the panel, and the other builders each take the window type of
    /// their own load.
    /// </summary>
    public static LoadWindows All { get; } = new(Start, PointLoad, Moment, UniformLoad, TriangularLoad);

    /// <summary>
    /// Its OK calls a different panel method from the OK of the four load windows, because here it
    /// leads on to a load or closes the panel.
    /// </summary>
    private static SceneObject Start(InputBelastung panel) => PanelCard(
        ("Lasten", "Loads"),
        Hint(("Eine Last antippen und mit OK bearbeiten. Ohne Auswahl schließt OK dieses Fenster.",
            "Tap a load, then press OK to edit it. With nothing selected, OK closes this panel.")),
        Readout(("Ausgewählt", "Selected"), LoadControls.Picked),
        OkButton(panel.KrafteigenschaftenStart_OkButton));

    /// <summary>
    /// Shows one force in two ways, as components in the beam's axes and as a direction, with
    /// separate handlers for each row. A direction of 0° points down and 90° to the right, so −90°
    /// points left. The limits go to the sliders; the fields are given none in these rows.
    /// </summary>
    private static SceneObject PointLoad(PointLoadWindow window) => PanelCard(
        ("Einzelkraft", "Point load"),
        Meaning(("Anteile längs und quer zum Stab", "Components along and across the beam")),
        NumberRow("Fx", "kN", LoadControls.PointAlong, -1000, 1000, window.HandleSliderKraftx, window.InputFieldKraftx, unitInField: true),
        NumberRow("Fy", "kN", LoadControls.PointAcross, -1000, 1000, window.HandleSliderKrafty, window.InputFieldKrafty, unitInField: true),
        Meaning(("Richtung: 0° nach unten, 90° nach rechts", "Direction: 0° is down, 90° to the right")),
        NumberRow("α", "°", LoadControls.PointDirection, -180, 180, window.HandleSliderRotation, window.InputFieldRotation, unitInField: true),
        Place(window),
        OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));

    /// <summary>
    /// The sign carries the sense of rotation, so the range runs both ways and needs no row for a
    /// direction: 50 turns clockwise and −50 anticlockwise.
    /// </summary>
    private static SceneObject Moment(MomentWindow window) => PanelCard(
        ("Einzelmoment", "Moment"),
        Meaning(("Positiv im Uhrzeigersinn", "Positive clockwise")),
        NumberRow(
            "M", "kNm", LoadControls.MomentSize, -1000, 1000, window.HandleSliderMomentKraft, window.InputFieldMomentKraft, unitInField: true),
        Place(window),
        OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));

    // The slider's range ends at the beam's length, which the window gives it.
    private static SceneObject Place(ConcentratedLoadWindow window) => Kit.Column(
        4,
        Meaning(("Abstand vom Stabanfang", "Distance from the start of the beam")),
        NumberRow("a", "m", LoadControls.Distance, 0, 0, window.HandleSliderAbstand, window.InputFieldAbstand, unitInField: true),
        Readout(("Stablänge", "Length of the beam"), LoadControls.BeamLength));

    /// <summary>
    /// Four kinds of load share one window. Only the specific load has a row for its direction; the
    /// other three have a size alone.
    /// </summary>
    private static SceneObject UniformLoad(UniformLoadWindow window)
    {
        // Joins the four options so that choosing one releases the others. None is switched on
        // here, which leaves the first choice to other code.
        var kinds = new ToggleGroup();

        SceneObject Kind(LoadKind kind, Wording caption, Action chosen) => Option(LoadControls.Uniform(kind).Toggle, caption, chosen, kinds);

        // The four size rows differ in name and symbol but share their handlers, which get a
        // number or nothing at all. For wind, the row is named by Uniform(LoadKind.Wind).Size and
        // runs from −100 to 100 kN/m, so the window has to know for itself which kind is meant.
        SceneObject Size(LoadKind kind, string symbol) => NumberRow(
            symbol, "kN/m", LoadControls.Uniform(kind).Size, -100, 100, window.HandleSliderGleichlastKraft, window.InputFieldGleichlastKraft);

        return PanelCard(
            ("Gleichlast", "Uniform load"),
            Kind(LoadKind.Specific, ("Spezifische Last", "Specific load"), window.HandleToggleSwitchToSpezifisch),
            Size(LoadKind.Specific, "p"),
            NumberRow(
                "α", "°", LoadControls.UniformDirection, -180, 180,
                window.HandleSliderGleichlastRotationSpezifisch, window.InputFieldGleichlastRotationSpezifisch),
            Kind(LoadKind.SelfWeight, ("Eigengewicht", "Self-weight"), window.HandleToggleSwitchToEigenlast),
            Size(LoadKind.SelfWeight, "g"),
            Kind(LoadKind.Wind, "Wind", window.HandleToggleSwitchToWindlast),
            Size(LoadKind.Wind, "w"),
            Kind(LoadKind.Snow, ("Schnee", "Snow"), window.HandleToggleSwitchToSchneelast),
            Size(LoadKind.Snow, "sk"),
            Readout(("Wirkt als q*", "Acts as q*"), LoadControls.EquivalentLoad),
            OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));
    }

    /// <summary>
    /// The peak lies at one end of the beam, with an option and a size for either end. Sizes run
    /// from 0 to 100, without negative values, so a load is reversed by its angle: 180° instead of
    /// a minus sign.
    /// </summary>
    private static SceneObject TriangularLoad(TriangularLoadWindow window)
    {
        // Lets one end at a time hold the peak.
        var sides = new ToggleGroup();
        return PanelCard(
            ("Dreieckslast", "Triangular load"),
            Option(LoadControls.PeakAtStart, ("Maximum am Stabanfang", "Peak at the start"), window.HandleToggleSwitchToPLinks, sides),
            NumberRow(
                "pl", "kN/m", LoadControls.TriangleAtStart, 0, 100, window.HandleSliderPLinks, window.HandleInputPLinks, unitInField: true),
            Option(LoadControls.PeakAtEnd, ("Maximum am Stabende", "Peak at the end"), window.HandleToggleSwitchToPRechts, sides),
            NumberRow(
                "pr", "kN/m", LoadControls.TriangleAtEnd, 0, 100, window.HandleSliderPRechts, window.HandleInputPRechts, unitInField: true),
            Meaning(("Richtung: 0° senkrecht zum Stab", "Direction: 0° is square to the beam")),
            NumberRow(
                "α", "°", LoadControls.TriangleDirection, -180, 180,
                window.HandleSliderRotationDreickslast, window.HandleInputRotationDreickslast, unitInField: true),
            OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));
    }
}
