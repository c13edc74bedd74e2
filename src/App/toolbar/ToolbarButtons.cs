/*
 * Names the buttons as the scene knows them and groups them by how they behave when pressed.
 * ButtonHandler looks each button up by its string, so a constant has to match the name in the
 * scene exactly. The combined sets at the end are built from the ones above them, and static
 * initialisers run from top to bottom, so that order must be kept.
 */
namespace Kingpost.App.Toolbar;

/// <summary>The scene names of the tool bar's thirty buttons, and the sets that they form.</summary>
public static class ToolbarButtons
{
    public const string Node = "SetzeKnotenButton";
    public const string Delete = "LöscheObjektButton";
    public const string Beam = "SetzeStabButton";
    public const string FullHinge = "SetzeVollgelenk";
    public const string HalfHinge = "SetzeHalbgelenk";
    public const string RigidNode = "SetzeStarrerKnoten";
    public const string HingesAtNode = "SetzeAuflagerHalbgelenke";
    public const string Roller = "SetzeEinwertigesAuflagerVButton";
    public const string Pinned = "SetzeZweiwertigesAuflagerButton";
    public const string Fixed = "SetzeEingespanntesAuflagerButton";
    public const string PointLoad = "EinzelkraftButton";
    public const string MomentLoad = "EinzelmomentButton";
    public const string UniformLoad = "GleichlastButton";
    public const string TriangularLoad = "DreieckslastButton";

    /// <summary>
    /// A button here opens a panel and blocks the bar, where an editing tool merely becomes active.
    /// </summary>
    public const string LoadPanel = "KrafteigenschaftenButton";
    public const string SectionPanel = "StabeigenschaftenButton";
    public const string SupportPanel = "AuflagerButton";
    public const string TemperaturePanel = "TemperaturButton";
    public const string CoordinatesPanel = "SetzeKoordinatenKnoten";
    public const string ValuesTable = "ZeigeSchnittkräfte";

    public const string ShowMoment = "ZeigeMomentButton";
    public const string ShowShearForce = "ZeigeQuerkraftButton";
    public const string ShowNormalForce = "ZeigeNormalkraftButton";
    public const string ShowDeflection = "ZeigeDurchbiegungButton";
    public const string ShowValues = "ZeigeWerte";
    public const string ShowReactions = "ZeigeAuflagerButton";

    /// <summary>
    /// These four are blocked with the rest but are never the active tool, so they belong to
    /// Blockable and not to Exclusive.
    /// </summary>
    public const string Undo = "UndoButton";
    public const string Redo = "RedoButton";
    public const string Exit = "ExitButton";
    public const string Save = "Speichern";

    /// <summary>
    /// A new tool has to be listed here as well, or activating another tool would not switch it off
    /// and Block would pass it over.
    /// </summary>
    public static IReadOnlyList<string> EditingTools { get; } =
    [
        Node, Delete, Beam, FullHinge, HalfHinge, RigidNode, HingesAtNode, Roller, Pinned, Fixed,
        PointLoad, MomentLoad, UniformLoad, TriangularLoad,
    ];

    public static IReadOnlyList<string> Panels { get; } =
        [LoadPanel, SectionPanel, SupportPanel, TemperaturePanel, CoordinatesPanel, ValuesTable];

    /// <summary>
    /// Being in neither Exclusive nor Blockable, these are independent of each other and stay
    /// pressable while a panel is open.
    /// </summary>
    public static IReadOnlyList<string> DisplayToggles { get; } =
        [ShowMoment, ShowShearForce, ShowNormalForce, ShowDeflection, ShowValues, ShowReactions];

    /// <summary>At most one of these is active.</summary>
    public static IReadOnlyList<string> Exclusive { get; } = [.. EditingTools, .. Panels];

    /// <summary>These cannot be pressed while a panel or a dialog is open.</summary>
    public static IReadOnlyList<string> Blockable { get; } = [.. Exclusive, Undo, Redo, Exit, Save];
}
