/*
 * Describes the editor's buttons as data, apart from the controls that show them and the Main that
 * answers them. EditorBars reads the three lists twice: first to build a control under each
 * description's name, then to find the control by that name and give it its handler. Handlers and
 * panels are functions of Main because these static lists hold no Main of their own; they are
 * resolved when the bars are bound. A name therefore has to be unique within the scene, and a new
 * button needs no further wiring once it stands in one of the lists.
 */
using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using Kingpost.App.Shell;
using static Kingpost.App.Toolbar.ToolbarButtons;

namespace Kingpost.App.Scenes;

/// <summary>A button of the bars: what it shows and which handler it calls.</summary>
internal sealed record BarButton(string Name, Sprite? Icon, Wording? Caption, Func<Main, Action> Handler)
{
    /// <summary>The panel that runs in every frame while the button is active.</summary>
    public Func<Main, Action>? Panel { get; init; }

    /// <summary>The colour of the diagram that the button switches.</summary>
    public Rgba? Key { get; init; }

    /// <summary>
    /// Decides the button's first look only: the bars pass it to SetActive while building and do
    /// not call the handler for it.
    /// </summary>
    public bool StartsOn { get; init; }
}

/// <summary>The thirty buttons of the editor, in their groups.</summary>
internal static class BarButtons
{
    /// <summary>
    /// These buttons show an icon and no caption, so Icon must not be null here; the bars read it
    /// without a check.
    /// </summary>
    public static BarButton[] File { get; } =
    [
        new(Exit, Icons.Home, null, main => main.SaveScene.OpenAskSaveSystem),
        new(Save, Icons.Save, null, main => main.SaveScene.OpenInput),
        new(Undo, Icons.Undo, null, main => main.History.Undo),
        new(Redo, Icons.Redo, null, main => main.History.Redo),
    ];

    /// <summary>
    /// These show a caption and no icon, so Caption must be set. Key picks between two faces: with
    /// a colour the caption is a large letter over a bar in that colour, as for M, Q, N and w;
    /// without one it is a word on a wider button.
    /// </summary>
    public static BarButton[] Displays { get; } =
    [
        new(ShowMoment, null, "M", main => main.Toolbar.ZeigeMomentFunktion) { Key = ResultColours.myRed, StartsOn = true },
        new(ShowShearForce, null, "Q", main => main.Toolbar.ZeigeQuerkraftFunktion) { Key = ResultColours.myBlue },
        new(ShowNormalForce, null, "N", main => main.Toolbar.ZeigeNormalkraftFunktion) { Key = ResultColours.myGreen },
        new(ShowDeflection, null, "w", main => main.Toolbar.ZeigeDurchbiegungFunktion) { Key = ResultColours.myMagenta },
        new(ShowValues, null, ("Werte", "Values"), main => main.Toolbar.ZeigeWerteFunktion) { StartsOn = true },
        new(ShowReactions, null, ("Reaktionen", "Reactions"), main => main.Toolbar.ZeigeAuflagerFunktion) { StartsOn = true },
    ];

    public static BarButton[][] Tools { get; } =
    [
        [
            new(Node, Icons.Node, ("Knoten", "Node"), main => main.Toolbar.SetzeKnotenButtonFunktion),
            new(Beam, Icons.Beam, ("Stab", "Beam"), main => main.Toolbar.ErstelleStabFunktion),
            new(Delete, Icons.Delete, ("Löschen", "Delete"), main => main.Toolbar.LöscheObjektFunktion),
        ],
        [
            new(RigidNode, Icons.RigidNode, ("Starr", "Rigid"), main => main.Toolbar.SetzeStarrerKnotenFunktion),
            new(FullHinge, Icons.FullHinge, ("Gelenk", "Hinge"), main => main.Toolbar.SetzeVollgelenkFunktion),
            new(HalfHinge, Icons.HalfHinge, ("Halb\u00ADgelenk", "Half hinge"), main => main.Toolbar.SetzeHalbgelenkFunktion),
            new(HingesAtNode, Icons.HingesAtNode, ("Alle Enden", "All ends"), main => main.Toolbar.SetzeAuflagerHalbgelenke),
        ],
        [
            new(Roller, Icons.Roller, ("Loslager", "Roller"), main => main.Toolbar.SetzeEinwertigesAuflagerVFunktion),
            new(Pinned, Icons.Pinned, ("Fest\u00ADlager", "Pinned"), main => main.Toolbar.SetzeZweiwertigesAuflagerFunktion),
            new(Fixed, Icons.Fixed, ("Ein\u00ADspann.", "Fixed"), main => main.Toolbar.SetzeEingespanntesAuflagerFunktion),
        ],
        [
            new(PointLoad, Icons.PointLoad, ("Kraft", "Point load"), main => main.Toolbar.ErstelleEinzelkraftFunktion),
            new(MomentLoad, Icons.Moment, "Moment", main => main.Toolbar.ErstelleMomentFunktion),
            new(UniformLoad, Icons.UniformLoad, ("Gleich\u00ADlast", "Uniform"), main => main.Toolbar.SetzeGleichlastButton),
            new(TriangularLoad, Icons.TriangularLoad, ("Dreieck", "Triangle"), main => main.Toolbar.SetzeDreieckslastButton),
        ],
        [
            new(LoadPanel, Icons.LoadPanel, ("Lasten", "Loads"), main => main.Toolbar.KrafteigenschaftenFunktion)
            {
                // Handler and Panel differ in when they run: Handler answers a click, while this
                // method is handed to a ButtonFunktion on the same button. The panel object is
                // read from Main during binding, so Main must have created it by then.
                Panel = main => main.LoadPanel.krafteigenschaftenButtonActiv,
            },
            new(SectionPanel, Icons.Section, ("Profil", "Section"), main => main.Toolbar.StabeigenschaftenFunktion)
            {
                Panel = main => main.SectionPanel.stabeigenschaftenButtonActiv,
            },
            new(SupportPanel, Icons.SupportPanel, ("Auflager", "Support"), main => main.Toolbar.Auflagereigenschaften)
            {
                Panel = main => main.SupportPanel.auflagereigenschaftenButtonActiv,
            },
            new(TemperaturePanel, Icons.Temperature, "Temp.", main => main.Toolbar.ErstelleTemperaturlast)
            {
                Panel = main => main.TemperaturePanel.erstelleTemperaturButtonActiv,
            },
            new(CoordinatesPanel, Icons.Position, "Position", main => main.Toolbar.SetzeKoordinatenKnotenButton)
            {
                Panel = main => main.CoordinatesPanel.setzeKoordinatenKnotenButtonActiv,
            },
            new(ValuesTable, Icons.Table, ("Tabelle", "Table"), main => main.Toolbar.ZeigeSchnittkräfte)
            {
                Panel = main => main.ValuesTable.zeigeSchnittkräfteButtonActiv,
            },
        ],
    ];

    /// <summary>
    /// Builds a new sequence at every read, though the descriptions in it stay the same objects.
    /// </summary>
    public static IEnumerable<BarButton> All => [.. File, .. Displays, .. Tools.SelectMany(group => group)];
}
