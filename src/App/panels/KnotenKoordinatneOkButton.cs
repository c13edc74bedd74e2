/*
 * Moves a picked node in two stages that share the panel's selection. Tapping a node in the start
 * window selects it, and that window's OK opens the detail window, which begins with global
 * coordinates. There, typed global values or distances from a second tapped node both become a
 * sheet position that goes through moveNode, which refuses or settles it and then refills the
 * fields. The reference selection decides whether distances can be typed, while KnotenReferenz
 * only decides whether they are shown.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>The coordinates panel: moves a node to typed coordinates, or to typed distances from a reference node.</summary>
public sealed class KnotenKoordinatneOkButton(PanelContext context, PanelWindows<KnotenKoordinatneOkButton> windows)
    : Panel(context, ToolbarButtons.CoordinatesPanel)
{
    private static readonly Wording Prompt = ("Bitte Referenzknoten auswählen", "Please select a node as your reference node");

    // The reference node while its distances can be typed.
    private readonly Selection reference = new(new Rgba(1, 0, 0));

    // The last reference node, whose distances are still shown until one is tapped again. A step through the history makes
    // every record anew, and so ends it.
    private Knoten? KnotenReferenz;

    private Knoten KnotenZuVerschieben => Model.NodeOf(Selection.Objects[0]);

    private bool IsRelative => Window.Child<Toggle>(CoordinatesControls.Relative).IsOn;

    private Label NodeLabel => Window.Child<Label>(CoordinatesControls.NodeNumber);

    private FieldPair Global => Fields(CoordinatesControls.GlobalFields);

    private FieldPair Relative => Fields(CoordinatesControls.RelativeFields);

    public void setzeKoordinatenKnotenButtonActiv() => Run();

    /// <summary>The start window's OK.</summary>
    public void KnotenKoordinatenOkButton1()
    {
        // With no node picked there is nothing to move, and KnotenZuVerschieben would fail on the
        // empty selection, so OK just closes the panel.
        if (Selection.Objects.Count == 0)
        {
            Close();
            return;
        }

        // The detail window has to be up first, because switchToGlobal looks up its label and
        // fields through Window.
        ShowDetail(windows.Detail(this));
        switchToGlobal();
    }

    /// <summary>The coordinates window's OK.</summary>
    public void KnotenKoordinatenOkButton2() => Close();

    public void WaehleAnderenKnotenButton()
    {
        Close();
        Context.Toolbar.Reopen(ToolbarButtons.CoordinatesPanel);
        OpenStartWindow();
    }

    public void switchToGlobal()
    {
        // KnotenReferenz is kept here, so the old distances stay readable but locked until a
        // reference is tapped again.
        reference.Clear();
        NodeLabel.Text = Prompt.For(Host.Preferences);
        ShowFields();
    }

    public void switchToRelativ() => ShowFields();

    public void moveNodeInputFieldGlobal()
    {
        if (Global.Read() is { } typed)
        {
            // The user's coordinates count from DrawingBounds.Origin, so it is added here and
            // subtracted again in ShowFields.
            moveNode(Numbers.Round2Digits(typed + DrawingBounds.Origin));
        }
    }

    public void moveNodeInputFieldRelativ()
    {
        if (reference.Objects is [var from] && Relative.Read() is { } typed)
        {
            // Only the typed distance is rounded: 1.234 from a reference at x = 3.001 gives 4.231,
            // which keeps the distance itself at two decimals.
            moveNode(from.WorldPoint + Numbers.Round2Digits(typed));
        }
    }

    protected override void OpenStartWindow() => ShowStart(windows.Start(this));

    protected override void Pick(TouchState touch)
    {
        if (!IsEditing && touch.First(Tags.Node) is { } node)
        {
            Selection.Only(node);
            // The moved node is excluded below, so it cannot become its own reference.
            ShowNumber(node);
        }
        else if (IsEditing && IsRelative && touch.First(Tags.Node, except: KnotenZuVerschieben.node) is { } other)
        {
            reference.Only(other);
            KnotenReferenz = Model.NodeOf(other);
            ShowNumber(other);
            ShowFields();
        }
    }

    protected override void Close()
    {
        reference.Clear();
        base.Close();
    }

    private FieldPair Fields((string X, string Y) names) =>
        new(Window.Child<InputField>(names.X), Window.Child<InputField>(names.Y));

    /// <summary>
    /// Node numbers count from 0 in the model and from 1 on screen, so nodeNumber 0 reads "1".
    /// </summary>
    private void ShowNumber(SceneObject node) => NodeLabel.Text = $"{Model.NodeOf(node).nodeNumber + 1}";

    private void moveNode(Vector2 target)
    {
        if (!DrawingBounds.TakesTypedNode(target) || Model.IsOccupied(target, except: KnotenZuVerschieben))
        {
            Context.StatusLine.ShowMessage("Knoten konnte nicht verschoben werden", "Node couldn't be moved");
        }
        else
        {
            Sheet.Nodes.Settle(KnotenZuVerschieben, target);
            Changed();
        }

        // Runs after a refusal too, which puts the node's actual position back in place of the
        // rejected input.
        ShowFields();
    }

    private void ShowFields()
    {
        var point = KnotenZuVerschieben.Point;
        Global.Show(point - DrawingBounds.Origin, usable: !IsRelative);
        // A remembered reference counts only while it still sits in the node list at its own
        // number; otherwise null empties both fields.
        Relative.Show(
            KnotenReferenz is { destroyed: false } from && Model.nodesList.ElementAtOrDefault(from.nodeNumber) == from
                ? point - from.node!.WorldPoint
                : null,
            usable: reference.Objects.Count > 0);
        NodeLabel.Owner.Active = IsRelative;
    }

    /// <summary>The two fields of a point.</summary>
    private readonly record struct FieldPair(InputField X, InputField Y)
    {
        /// <summary>
        /// Both fields are read before the test, so each gets its own refused mark, and one
        /// unreadable number is enough to prevent the move.
        /// </summary>
        public Vector2? Read() => (NumberPair.Read(X), NumberPair.Read(Y)) is ({ } x, { } y) ? new Vector2(x, y) : null;

        public void Show(Vector2? point, bool usable)
        {
            (X.Text, Y.Text) = point is { } at ? (Numbers.Format(at.X), Numbers.Format(at.Y)) : ("", "");
            X.Interactable = Y.Interactable = usable;
        }
    }
}
