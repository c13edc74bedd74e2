/*
 * Builds the page on which a tutorial is chosen and the three tutorials themselves, which are
 * fixed lists of steps with an icon, a heading and a text in German and English. The choice opens
 * a tutorial through the page's SceneHandler; each tutorial is laid out by the private Show, whose
 * way back leads to the choice. Nothing here reads the state of the editor, so the texts have to
 * be kept in step with it by hand.
 */
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The three tutorial pages and the choice among them.</summary>
internal static class TutorialScenes
{
    /// <summary>
    /// The three titles are used twice, as the caption of the button in the choice and as the
    /// heading of the page it opens, so the two stay the same.
    /// </summary>
    private static readonly Wording Basic = ("Zeichnen und Bewegen", "Drawing and moving");
    /// <summary>
    /// Within this class the plain word System means this title and hides the namespace of that
    /// name. A type from there has to be written with global:: in front or brought in by a using.
    /// </summary>
    private static readonly Wording System = ("Gelenke und Auflager", "Hinges and supports");
    private static readonly Wording Loads = ("Lasten und Ergebnisse", "Loads and results");

    /// <summary>
    /// No way back is passed to Page.Show here, so the button leads to the main menu, one level
    /// above the tutorials.
    /// </summary>
    public static void BuildChoice(Scene scene)
    {
        var page = new Page(scene);
        // The buttons stand in a column of their own to lie 10 apart, closer than the 16 that the
        // card puts between its rows.
        page.Show(
            480,
            ("Anleitungen", "Tutorials"),
            [
                Column(
                    10,
                    Page.MenuButton("Grundlagen", Icons.Beam, Basic, page.Scenes.SwitchToTutorialBasic),
                    Page.MenuButton("System", Icons.Pinned, System, page.Scenes.SwitchToTutorialSystem),
                    Page.MenuButton("Lasten", Icons.UniformLoad, Loads, page.Scenes.SwitchToTutorialLoads)),
            ]);
    }

    /// <summary>
    /// The numbers in these texts, such as the 24 steps of undo and the whole metres of the grid,
    /// are plain words. Changing the editor's limits does not change them, and both languages need
    /// the same correction.
    /// </summary>
    public static void BuildBasic(Scene scene) => Show(
        scene,
        Basic,
        Step(Icons.Node, ("Knoten setzen", "Place nodes"), (
            "Ein Klick oder Fingertipp auf das Blatt setzt einen Knoten, Ziehen verschiebt ihn. Mit „Raster“ rastet er auf ganzen Metern ein.",
            "Click or tap the sheet to place a node, and drag a node to move it. With “Snap” on, it lands on whole metres.")),
        Step(Icons.Beam, ("Stäbe zeichnen", "Draw beams"), (
            "Von einem Knoten zu einem anderen ziehen. Die gestrichelte Linie zeigt die Unterseite des Stabes.",
            "Drag from one node to another. The dashed line shows the lower side of the beam.")),
        Step(Icons.Mouse, ("Zoomen und Verschieben", "Zoom and pan"), (
            "Das Mausrad zoomt, Ziehen mit der rechten oder mittleren Taste verschiebt das Blatt. Auf dem Touchscreen geht beides mit zwei Fingern.",
            "The wheel zooms, and a drag with the right or middle button moves the sheet. On a touch screen, two fingers do both.")),
        Step(Icons.Delete, ("Löschen", "Delete"), (
            "Drücken markiert ein Objekt, Loslassen löscht es. Ein Knoten lässt sich löschen, sobald kein Stab mehr an ihm hängt.",
            "Press to mark an object and let go to delete it. A node can be deleted once no beam is attached to it.")),
        Step(Icons.Undo, ("Rückgängig machen", "Undo"), (
            "Die letzten 24 Schritte lassen sich zurücknehmen und wiederherstellen.",
            "The last 24 steps can be undone and redone.")));

    /// <summary>
    /// The words in quotation marks stand for captions in the editor and are typed out here, in
    /// German and in English. If a caption is renamed, the text goes on showing the old one until
    /// it is changed too.
    /// </summary>
    public static void BuildSystem(Scene scene) => Show(
        scene,
        System,
        Step(Icons.FullHinge, ("Starre Knoten und Gelenke", "Rigid nodes and hinges"), (
            "Stäbe sind zunächst biegesteif verbunden. „Gelenk“ macht einen angetippten Knoten zum Vollgelenk, „Starr“ nimmt das zurück.",
            "Beams are joined rigidly at first. “Hinge” turns a tapped node into a full hinge, and “Rigid” turns it back.")),
        Step(Icons.HalfHinge, ("Halbgelenke", "Half hinges"), (
            "„Halbgelenk“ löst das nähere Ende des angetippten Stabes. „Alle Enden“ löst jedes Stabende an einem Knoten, auch an einem Auflager.",
            "“Half hinge” frees the nearer end of the tapped beam. “All ends” frees every beam end at a node, at a support too.")),
        Step(Icons.Pinned, ("Auflager", "Supports"), (
            "Ein Loslager hält einen Knoten vertikal, ein Festlager auch horizontal, eine Einspannung auch gegen Verdrehen.",
            "A roller holds a node vertically, a pinned support also horizontally, and a fixed one also against turning.")),
        Step(Icons.SupportPanel, ("Federn und gedrehte Auflager", "Springs and turned supports"), (
            "Im Fenster „Auflager“ ist jede Richtung fest, federnd oder frei, und das Auflager lässt sich drehen.",
            "In the “Support” panel each direction is fixed, on a spring or free, and the support can be turned.")),
        Step(Icons.Section, ("Querschnitte und Koordinaten", "Sections and coordinates"), (
            "„Profil“ setzt A, E und I der Stäbe, „Position“ die genaue Lage eines Knotens. Die Anzeige oben sagt, ob das System stabil ist.",
            "“Section” sets A, E and I of the beams, and “Position” a node's exact place. The top bar says whether the system is stable.")));

    /// <summary>
    /// The last step describes the table that TableCards builds, and its units are those of the
    /// headings there: kN for N and Q, kNm for M, mm for w and u. Values at every tenth of a beam
    /// make eleven positions with both ends counted, which the table meets with rows 0 to 10. In
    /// the step before it, two strings are joined into one paragraph, so the space that ends the
    /// first one is needed between the sentences.
    /// </summary>
    public static void BuildLoads(Scene scene) => Show(
        scene,
        Loads,
        Step(Icons.PointLoad, ("Kräfte und Momente", "Forces and moments"), (
            "Einen Stab antippen, um eine Last zu setzen, und sie ziehen, um sie zu verschieben. Eine Kraft dreht man an ihrem Ring.",
            "Tap a beam to place a load, and drag the load to move it. A force is turned by its ring.")),
        Step(Icons.UniformLoad, ("Streckenlasten", "Distributed loads"), (
            "Gleich- und Dreieckslasten liegen auf dem ganzen Stab. Sie lassen sich stapeln und auf einen anderen Stab ziehen.",
            "Uniform and triangular loads cover a whole beam. They can be stacked, and dragged onto another beam.")),
        Step(Icons.LoadPanel, ("Werte eingeben", "Enter values"), (
            "„Lasten“ ändert Größe und Richtung einer Last und macht aus einer Gleichlast Eigengewicht, Wind oder Schnee. „Temp.“ erwärmt Stäbe.",
            "“Loads” sets a load's size and direction, and makes a uniform load self-weight, wind or snow. “Temp.” heats or cools beams.")),
        Step(Icons.Diagram, ("Ergebnisse", "Results"), (
            "M, Q, N und w zeigen Moment, Querkraft, Normalkraft und Verformung. Momente liegen auf der Zugseite. "
            + "Eine negative Reaktion wirkt gegen ihren Pfeil.",
            "M, Q, N and w show moment, shear force, normal force and deflection. Moments lie on the tension side. "
            + "A negative reaction acts against its arrow.")),
        Step(Icons.Table, ("Tabelle", "Table"), (
            "Die Tabelle nennt die Werte eines Stabes in seinen Zehntelspunkten, in kN, kNm und mm.",
            "The table lists a beam's values at every tenth of its length, in kN, kNm and mm.")));

    /// <summary>
    /// Lays the steps out as the rows of a titled card, in the order given.
    /// </summary>
    private static void Show(Scene scene, Wording title, params IEnumerable<SceneObject> steps)
    {
        // The page has to exist before the call, because its own SceneHandler supplies the way
        // back. That action is passed explicitly, since Page.Show would otherwise lead to the main
        // menu.
        var page = new Page(scene);
        page.Show(820, title, steps, back: page.Scenes.SwitchToChooseTutorial);
    }

    /// <summary>
    /// Sets a step's icon in a tinted square and its words beside it. The square is fixed at 58 and
    /// the column takes the rest: of the card's 820, the padding leaves 764, and square and gap
    /// leave 688 for the text. The paragraph wraps within that width, so a longer text makes the
    /// row higher, and the words stay centred against the icon. The tint is derived from the
    /// toolbar's active colour, mixed 0.55 of the way to white, and so follows a change of that
    /// colour in the code.
    /// </summary>
    private static SceneObject Step(Sprite icon, Wording heading, Wording text) => Row(
        18,
        Of(new Box { Face = ToolState.aktiveColor.Towards(Rgba.White, 0.55f), Radius = CornerRadius }, Icon(icon, 38)).Sized(58, 58),
        Column(2, Text(heading, Strong with { Size = 18 }), Paragraph(text, Body, Palette.Muted)).Growing().Aligned(Align.Stretch, Align.Centre));
}
