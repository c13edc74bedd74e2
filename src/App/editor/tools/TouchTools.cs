using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Editor;

/// <summary>The touch tools, each with its button. Every tool owns its gesture, so a new set has none open.</summary>
public sealed class TouchTools
{
    private readonly ButtonHandler toolbar;
    private readonly NodeTool nodes;
    private readonly (string Button, Action<TouchState> Tool)[] tools;

    public TouchTools(Sheet sheet, History history, ButtonHandler toolbar, ShowTextFor statusLine, Toggle rasterFang)
    {
        this.toolbar = toolbar;
        nodes = new NodeTool(sheet, history, rasterFang);
        var joints = new JointTools(sheet, history);
        Action<TouchState> Setting(int status) => touch => joints.setzeAuflageroderKnotenButtonActiv(touch, status);
        tools =
        [
            (ToolbarButtons.Node, nodes.setzeKnotenButtonActiv),
            (ToolbarButtons.Beam, new BeamTool(sheet, history, statusLine).erstelleStabButtonActiv),
            (ToolbarButtons.Delete, new DeleteTool(sheet, history, statusLine).löscheObjektButtonActiv),
            (ToolbarButtons.HalfHinge, joints.setzeHalbgelenkButtonActiv),
            (ToolbarButtons.Pinned, Setting(Support.Pinned)),
            (ToolbarButtons.Roller, Setting(Support.Roller)),
            (ToolbarButtons.Fixed, Setting(Support.Fixed)),
            (ToolbarButtons.FullHinge, Setting(Support.FullHinge)),
            (ToolbarButtons.RigidNode, Setting(Support.RigidNode)),
            (ToolbarButtons.HingesAtNode, joints.setzeAuflagerHalbgelenkActiv),
            (ToolbarButtons.PointLoad, new PointLoadTool(sheet, history).erstelleEinzelkraftButtonActiv),
            (ToolbarButtons.MomentLoad, new MomentTool(sheet, history).erstelleMomentButtonActiv),
            (ToolbarButtons.UniformLoad, new UniformLoadTool(sheet, history).gleichlastButtonActiv),
            (ToolbarButtons.TriangularLoad, new TriangularLoadTool(sheet, history).dreieckslastButtonActiv),
        ];
    }

    public bool IsMovingNode => nodes.firstTouchOnNode;

    /// <summary>
    /// Gives the finger to the active tool, if it is on the sheet. For every other tool it is gone, so that no gesture
    /// stays open when a dialog takes the tool away or the window loses the pointer.
    /// </summary>
    public void Run(TouchState touch)
    {
        foreach (var (button, tool) in tools)
        {
            tool(touch.hits.Count > 0 && toolbar.IsActive(button) ? touch : TouchState.Gone);
        }
    }
}
