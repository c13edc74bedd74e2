using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Results;

/// <summary>Shows the supports' reactions on the sheet, each arrow on the side of its support away from the beams.</summary>
public sealed class SupportReactions(ButtonHandler toolbar)
{
    /// <summary>The scene names of the arrows in a support's reaction display: across, along and turning.</summary>
    public const string Horizontal = "ah", Vertical = "av", Turning = "am";

    // The scene names of the arrows' numbers and leaders.
    private const string NumberSuffix = "text", LeaderSuffix = "leader";
    private const string HorizontalNumber = Horizontal + NumberSuffix, VerticalNumber = Vertical + NumberSuffix;
    private const string TurningNumber = Turning + NumberSuffix;
    private const string HorizontalLeader = Horizontal + LeaderSuffix, VerticalLeader = Vertical + LeaderSuffix;

    // In the reaction display's units: how far an arrow moves to the other side of the node, and where the horizontal
    // arrow's head and tail and the vertical arrow's head and tail lie beside the node on the arrows' usual side.
    private static readonly Vector2 ArrowSpan = new(2.35f, 3.15f), ArrowHead = new(0.64f, -0.3f), ArrowTail = new(1.76f, -0.3f);
    private const float VerticalHead = -1.06f, VerticalTail = -2.14f;

    // Beside the middle of an arrow's shaft, seen from its number at the head or the tail, in m: a vertical arrow's number
    // may stand on either side of it, a horizontal one's above or below it, a moment's on the ring's other side or below.
    private const float VerticalMiddle = -1.6f, HorizontalMiddle = 1.18f, BesideShaft = 0.12f;

    private static readonly TextPlace[] BesideVerticalAtTail = BesideVerticalFrom(VerticalTail);
    private static readonly TextPlace[] BesideVerticalAtHead = BesideVerticalFrom(VerticalHead);
    private static readonly TextPlace[] BesideHorizontalAtTail = BesideHorizontalFrom(ArrowTail.X);
    private static readonly TextPlace[] BesideHorizontalAtHead = BesideHorizontalFrom(ArrowHead.X);

    /// <summary>The places of a moment's number besides its own, beyond the left of the ring.</summary>
    public static TextPlace[] BesideTurning { get; } =
        [new(new Vector2(2.04f, 0), new Vector2(1, -0.3f)), new(new Vector2(1.02f, -0.5f), -Vector2.UnitY)];

    /// <summary>The places of a vertical arrow's number besides its own, at the arrow's head or tail.</summary>
    public static TextPlace[] BesideVertical(bool atTail) => atTail ? BesideVerticalAtTail : BesideVerticalAtHead;

    /// <summary>The places of a horizontal arrow's number besides its own, at the arrow's head or tail.</summary>
    public static TextPlace[] BesideHorizontal(bool atTail) => atTail ? BesideHorizontalAtTail : BesideHorizontalAtHead;

    private static TextPlace[] BesideVerticalFrom(float y) =>
    [
        new(new Vector2(BesideShaft, VerticalMiddle - y), Vector2.UnitX),
        new(new Vector2(-BesideShaft, VerticalMiddle - y), -Vector2.UnitX),
    ];

    // Above or below the shaft, reaching from its tail towards its head, or beyond its head or its tail: where the middle's
    // places lie by the head, which is wider than the shaft, or a bar runs just above or below the arrow.
    private static TextPlace[] BesideHorizontalFrom(float x) =>
    [
        new(new Vector2(HorizontalMiddle - x, BesideShaft), Vector2.UnitY),
        new(new Vector2(HorizontalMiddle - x, -BesideShaft), -Vector2.UnitY),
        new(new Vector2(ArrowTail.X - x, BesideShaft), new Vector2(-1, 1)),
        new(new Vector2(ArrowTail.X - x, -BesideShaft), new Vector2(-1, -1)),
        new(new Vector2(ArrowHead.X - x, BesideShaft), new Vector2(-1, 1)),
        new(new Vector2(ArrowHead.X - x, -BesideShaft), new Vector2(-1, -1)),
        new(new Vector2(ArrowTail.X - x, BesideShaft), Vector2.One),
        new(new Vector2(ArrowTail.X - x, -BesideShaft), new Vector2(1, -1)),
    ];

    // The vertical arrow goes above a support whose beams leave it downwards by more than 30°, as at a top corner.
    private const float Downwards = 0.5f;

    // The diagram lines and the supports' beams, found once a calculation or zoom needs them.
    private readonly ArrowClearance clearance = new();
    private readonly SupportSurroundings surroundings = new();

    /// <summary>Shows the reactions after a calculation, and puts their arrows where the diagrams leave them free.</summary>
    /// <param name="dragging">Whether a finger is dragging: then the arrows that are shown keep their places.</param>
    public void zeigeAuflagerButtonActiv(Sheet sheet, Calculation results, bool dragging)
    {
        var model = sheet.Model;
        var shown = toolbar.IsActive(ToolbarButtons.ShowReactions) && results.schnittkäfteList.Count > 0;
        if (shown)
        {
            SupportReactionSum.Sum(model, results);
        }

        var linesFound = false;
        foreach (var node in model.LiveNodes)
        {
            var display = node.node!.Child(Nodes.ReactionDisplay);
            var wasShown = display.Active;
            display.Active = shown && node.IsSupport;
            if (display.Active)
            {
                ZeigeAuflgerreaktionen(node, display);
                if (!(dragging && wasShown))
                {
                    if (!linesFound)
                    {
                        Find(sheet);
                        linesFound = true;
                    }

                    Place(node, display);
                }
            }
        }
    }

    /// <summary>Puts the arrows that are shown where the diagrams, drawn anew at another scale, leave them free.</summary>
    public void KeepClear(Sheet sheet)
    {
        Find(sheet);
        foreach (var node in sheet.Model.LiveNodes)
        {
            if (node.node!.Child(Nodes.ReactionDisplay) is { Active: true } display)
            {
                Place(node, display);
            }
        }
    }

    private void Find(Sheet sheet)
    {
        clearance.FindLines(sheet);
        surroundings.Find(sheet.Model);
    }

    /// <summary>
    /// Stands the arrows outside the structure, and moves each one that a diagram line crosses out along its way.
    /// </summary>
    private void Place(Knoten node, SceneObject display)
    {
        var usual = StandOutside(display, surroundings.BeamsFrom(node));
        clearance.Clear(display, display.Child(Horizontal), display.Child(HorizontalLeader), usual.Horizontal);
        clearance.Clear(display, display.Child(Vertical), display.Child(VerticalLeader), usual.Vertical);
    }

    /// <summary>
    /// Chooses for the horizontal arrow the side of the support away from its beams, and for the vertical one the place
    /// below the support unless its beams leave it steeply downwards, and puts their numbers beside them. Each arrow still
    /// points the way in which its number is positive. Returns each arrow's usual place and its way out from the support,
    /// along which the diagrams may move it.
    /// </summary>
    private static ((Vector2 At, Vector2 Way) Horizontal, (Vector2 At, Vector2 Way) Vertical) StandOutside(
        SceneObject display, Vector2 beams)
    {
        var (horizontal, vertical) = (display.Child(Horizontal), display.Child(Vertical));
        var leftOfBeams = beams.X > 0;
        var horizontalText = horizontal.Child(NumberOf(Horizontal));
        horizontalText.Position = new Vector3(leftOfBeams ? ArrowHead.X : ArrowTail.X, ArrowHead.Y, horizontalText.Position.Z);
        var horizontalNumber = horizontalText.Get<WorldText>();
        horizontalNumber.Away = leftOfBeams ? -Vector2.UnitX : Vector2.UnitX;
        horizontalNumber.Places = BesideHorizontal(atTail: !leftOfBeams);

        var aboveBeams = beams != Vector2.Zero && Vector2.Normalize(beams).Y < -Downwards;
        var verticalText = vertical.Child(NumberOf(Vertical));
        verticalText.Position = new Vector3(0, aboveBeams ? VerticalHead : VerticalTail, verticalText.Position.Z);
        var verticalNumber = verticalText.Get<WorldText>();
        verticalNumber.Away = aboveBeams ? Vector2.UnitY : -Vector2.UnitY;
        verticalNumber.Places = BesideVertical(atTail: !aboveBeams);
        return (
            (new Vector2(leftOfBeams ? -ArrowSpan.X : 0, 0), leftOfBeams ? -Vector2.UnitX : Vector2.UnitX),
            (new Vector2(0, aboveBeams ? ArrowSpan.Y : 0), aboveBeams ? Vector2.UnitY : -Vector2.UnitY));
    }

    /// <summary>Shows a reaction for each direction in which a restraint or a spring holds the node.</summary>
    private static void ZeigeAuflgerreaktionen(Knoten node, SceneObject display)
    {
        var (h, v, m) = Support.All[node.status];

        void Show(string arrow, Hold hold, float value)
        {
            const string TwoPlaces = "F2";
            display.Child(arrow).Active = hold != Hold.Free;
            ShownNumber.Show(display.Child<WorldText>(NumberOf(arrow)), "", value, TwoPlaces);
        }

        Show(Horizontal, h, node.auflagerkrafth);
        Show(Vertical, v, node.auflagerkraftv);
        Show(Turning, m, node.auflagerkraftm);
    }

    /// <summary>The scene name of an arrow's number.</summary>
    public static string NumberOf(string arrow) => arrow switch
    {
        Horizontal => HorizontalNumber,
        Vertical => VerticalNumber,
        Turning => TurningNumber,
        _ => arrow + NumberSuffix,
    };

    /// <summary>The scene name of the leader that joins a moved arrow to its support.</summary>
    public static string LeaderOf(string arrow) => arrow switch
    {
        Horizontal => HorizontalLeader,
        Vertical => VerticalLeader,
        _ => arrow + LeaderSuffix,
    };
}
