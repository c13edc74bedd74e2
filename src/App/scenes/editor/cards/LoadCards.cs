using Kingpost.App.Panels;
using static Kingpost.App.Scenes.Cards;

namespace Kingpost.App.Scenes;

/// <summary>The windows of the load panel.</summary>
internal static class LoadCards
{
    public static LoadWindows All { get; } = new(Start, PointLoad, Moment, UniformLoad, TriangularLoad);

    private static SceneObject Start(InputBelastung panel) => PanelCard(
        ("Lasten", "Loads"),
        Hint(("Eine Last antippen und mit OK bearbeiten. Ohne Auswahl schließt OK dieses Fenster.",
            "Tap a load, then press OK to edit it. With nothing selected, OK closes this panel.")),
        Readout(("Ausgewählt", "Selected"), "TextBelastungAusgewählt"),
        OkButton(panel.KrafteigenschaftenStart_OkButton));

    private static SceneObject PointLoad(PointLoadWindow window) => PanelCard(
        ("Einzelkraft", "Point load"),
        Meaning(("Anteile längs und quer zum Stab", "Components along and across the beam")),
        NumberRow("Fx", "kN", "SliderKraftx", "InputKraftx", -1000, 1000, window.HandleSliderKraftx, window.InputFieldKraftx),
        NumberRow("Fy", "kN", "SliderKrafty", "InputKrafty", -1000, 1000, window.HandleSliderKrafty, window.InputFieldKrafty),
        Meaning(("Richtung: 0° nach unten, 90° nach rechts", "Direction: 0° is down, 90° to the right")),
        NumberRow("α", "°", "SliderRotation", "InputRotation", -180, 180, window.HandleSliderRotation, window.InputFieldRotation),
        Place(window),
        OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));

    private static SceneObject Moment(MomentWindow window) => PanelCard(
        ("Einzelmoment", "Moment"),
        Meaning(("Positiv im Uhrzeigersinn", "Positive clockwise")),
        NumberRow("M", "kNm", "SliderKraft", "InputKraft", -1000, 1000, window.HandleSliderMomentKraft, window.InputFieldMomentKraft),
        Place(window),
        OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));

    // The slider's range ends at the beam's length, which the window gives it.
    private static SceneObject Place(ConcentratedLoadWindow window) => Kit.Column(
        4,
        Meaning(("Abstand vom Stabanfang", "Distance from the start of the beam")),
        NumberRow("a", "m", "SliderAbstand", "InputAbstand", 0, 0, window.HandleSliderAbstand, window.InputFieldAbstand),
        Readout(("Stablänge", "Length of the beam"), "Stablänge"));

    private static SceneObject UniformLoad(UniformLoadWindow window)
    {
        var kinds = new ToggleGroup();

        SceneObject Size(string symbol, string slider, string field) =>
            NumberRow(symbol, "kN/m", slider, field, -100, 100, window.HandleSliderGleichlastKraft, window.InputFieldGleichlastKraft);

        return PanelCard(
            ("Gleichlast", "Uniform load"),
            Option("SpezifischeGleichlast", ("Spezifische Last", "Specific load"), window.HandleToggleSwitchToSpezifisch, kinds),
            Size("p", "SliderGleichlastSpezifisch", "InputKraftGleichlastSpezifisch"),
            NumberRow(
                "α", "°", "SliderRotationGleichlastSpezifisch", "InputRotationGleichlastSpezifisch", -180, 180,
                window.HandleSliderGleichlastRotationSpezifisch, window.InputFieldGleichlastRotationSpezifisch),
            Option("Eigengewicht", ("Eigengewicht", "Self-weight"), window.HandleToggleSwitchToEigenlast, kinds),
            Size("g", "SliderGleichlastEigengewicht", "InputGleichlastEigengewicht"),
            Option("Windlast", "Wind", window.HandleToggleSwitchToWindlast, kinds),
            Size("w", "SliderGleichlastWindlast", "InputGleichlastWindlast"),
            Option("Schneelast", ("Schnee", "Snow"), window.HandleToggleSwitchToSchneelast, kinds),
            Size("sk", "SliderGleichlastSchneelast", "InputGleichlastSchneelast"),
            Readout(("Wirkt als q*", "Acts as q*"), "TextGleichlastaequLast"),
            OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));
    }

    private static SceneObject TriangularLoad(TriangularLoadWindow window)
    {
        var sides = new ToggleGroup();
        return PanelCard(
            ("Dreieckslast", "Triangular load"),
            Option("CheckmarkDreieckslastLinks", ("Maximum am Stabanfang", "Peak at the start"), window.HandleToggleSwitchToPLinks, sides),
            NumberRow(
                "pl", "kN/m", "SliderDreieckslastLinks", "InputKraftDreieckslastLinks", 0, 100, window.HandleSliderPLinks, window.HandleInputPLinks),
            Option("CheckmarkDreieckslastRechts", ("Maximum am Stabende", "Peak at the end"), window.HandleToggleSwitchToPRechts, sides),
            NumberRow(
                "pr", "kN/m", "SliderDreieckslastRechts", "InputKraftDreieckslastRechts", 0, 100, window.HandleSliderPRechts,
                window.HandleInputPRechts),
            Meaning(("Richtung: 0° senkrecht zum Stab", "Direction: 0° is square to the beam")),
            NumberRow(
                "α", "°", "SliderRotationDreieckslast", "InputRotationDreieckslast", -180, 180,
                window.HandleSliderRotationDreickslast, window.HandleInputRotationDreickslast),
            OkButton(window.Panel.KrafteigenschaftenStart_OkButton2));
    }
}
