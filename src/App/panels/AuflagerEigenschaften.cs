using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>
/// The support panel: turns a node's axes, and holds it in each direction by a restraint, by a spring or not at all.
/// </summary>
public sealed class AuflagerEigenschaften(PanelContext context, PanelWindows<AuflagerEigenschaften> windows)
    : Panel(context, ToolbarButtons.SupportPanel)
{
    // In kN/m or kNm/rad.
    private static readonly Cap StiffestSpring = new(8);

    /// <summary>The directions in which a node can be held. Their controls' names end in their names.</summary>
    public enum Direction
    {
        Horizontal,
        Vertikal,
        Rotation,
    }

    private Knoten Node => Model.NodeOf(Selection.Objects[0]);

    private NumberPair Drehwinkel => Pair(SupportControls.Angle);

    public void auflagereigenschaftenButtonActiv() => Run();

    /// <summary>The start window's OK.</summary>
    public void OkButton0() => Close();

    /// <summary>The support window's OK.</summary>
    public void OkButton1() => Close();

    public void HandleSliderDrehwinkel(float degrees)
    {
        Drehwinkel.Show(degrees, Numbers.UpToTwoDecimals);
        Nodes.Turn(Node, degrees);
        Changed();
    }

    public void HandleInputFieldDrehwinkel() => Drehwinkel.Enter(HandleSliderDrehwinkel);

    public void HandleSliderFeder(Direction direction, float stiffness)
    {
        SetSpring(direction, stiffness, Numbers.UpToTwoDecimals);
        GetSetSupportType();
    }

    public void HandleInputFieldFeder(Direction direction) =>
        SpringPair(direction).Enter(stiffness => HandleSliderFeder(direction, stiffness), Widening.Upwards);

    /// <summary>A restraint has been switched. It takes the place of the spring in its direction.</summary>
    public void CheckAuflager(Direction direction)
    {
        var restrained = Restraint(direction).IsOn;
        if (restrained)
        {
            SetSpring(direction, 0, Numbers.TwoDecimals);
        }

        SpringPair(direction).Enable(!restrained);
        GetSetSupportType();
    }

    protected override void OpenStartWindow() => ShowStart(windows.Start(this));

    protected override void Pick(TouchState touch)
    {
        if (touch.First(Tags.Node) is not { } node)
        {
            return;
        }

        Selection.Only(node);
        var anglePattern = IsEditing ? Numbers.General : Numbers.TwoDecimals;
        FollowSelection(() => windows.Detail(this), () =>
        {
            Drehwinkel.Show(Node.rotation, anglePattern);
            SetValuesAuflagerEigenschaften();
        });
    }

    private Toggle Restraint(Direction direction) => Window.Child<Toggle>(SupportControls.Restraint(direction));

    private NumberPair SpringPair(Direction direction) => Pair(SupportControls.Spring(direction));

    private ref float Spring(Direction direction) =>
        ref direction == Direction.Horizontal ? ref Node.federhorizontal
        : ref direction == Direction.Vertikal ? ref Node.federvertikal
        : ref Node.federrotation;

    private void SetValuesAuflagerEigenschaften()
    {
        var (h, v, m) = Support.All[Node.status];
        foreach (var (direction, hold) in Enum.GetValues<Direction>().Zip([h, v, m]))
        {
            Restraint(direction).SetValue(hold == Hold.Restrained);
            SpringPair(direction).Enable(hold != Hold.Restrained);
            SpringPair(direction).Widen(Spring(direction), Widening.Upwards);
            SetSpring(direction, Spring(direction), Numbers.TwoDecimals);
        }
    }

    private void SetSpring(Direction direction, float stiffness, string pattern)
    {
        var kept = MathF.Min(stiffness, StiffestSpring.Value);
        SpringPair(direction).ShowAs(kept, kept == StiffestSpring.Value ? StiffestSpring.Text : Numbers.Format(kept, pattern));
        if (Spring(direction) != kept)
        {
            Spring(direction) = kept;
            Changed();
        }
    }

    /// <summary>Gives the node the code that its restraints and springs amount to. A full hinge does not survive this.</summary>
    private void GetSetSupportType()
    {
        var support = Support.Of(
            Restraint(Direction.Horizontal).IsOn, Restraint(Direction.Vertikal).IsOn, Restraint(Direction.Rotation).IsOn,
            Node.federhorizontal, Node.federvertikal, Node.federrotation);
        if (support == null)
        {
            Host.Log("ERROR_ Couldn't find support type");
            return;
        }

        Sheet.Nodes.SetStatus(Node, support.Value.Code);
        Changed();
    }
}
