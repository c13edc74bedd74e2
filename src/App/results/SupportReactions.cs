using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Results;

/// <summary>Sums the reactions of the supports from the end forces of their beams, and shows them on the sheet.</summary>
public sealed class SupportReactions(ButtonHandler toolbar)
{
    /// <summary>Writes each support's reactions into its record, in its own axes: upwards, to the left and clockwise.</summary>
    public static void Sum(SceneModel model, Calculation results)
    {
        foreach (var node in model.LiveNodes.Where(node => node.IsSupport))
        {
            node.auflagerkraftv = node.auflagerkrafth = node.auflagerkraftm = 0;
        }

        foreach (var beam in model.LiveBeams)
        {
            if (results.TableOf(beam) is { } table)
            {
                // The internal forces at a beam's end act on the node against those at a start.
                Add(model.nodesList[beam.startNode], beam, table.EndForces(BeamEnd.Start), 1);
                Add(model.nodesList[beam.endNode], beam, table.EndForces(BeamEnd.End), -1);
            }
        }
    }

    public void zeigeAuflagerButtonActiv(SceneModel model, Calculation results)
    {
        var shown = toolbar.IsActive(ToolbarButtons.ShowReactions) && results.schnittkäfteList.Count > 0;
        if (shown)
        {
            Sum(model, results);
        }

        foreach (var node in model.LiveNodes)
        {
            var display = node.node!.Child(Nodes.ReactionDisplay);
            display.Active = shown && node.IsSupport;
            if (display.Active)
            {
                ZeigeAuflgerreaktionen(node, display);
            }
        }
    }

    private static void Add(Knoten node, Stab beam, (float N, float Q, float M) forces, float sign)
    {
        if (node.IsSupport)
        {
            var along = Plane2D.Direction(beam.alpha - node.rotation);
            node.auflagerkraftv += sign * (forces.Q * along.X - forces.N * along.Y);
            node.auflagerkrafth += sign * (forces.N * along.X + forces.Q * along.Y);
            node.auflagerkraftm += sign * forces.M;
        }
    }

    /// <summary>Shows a reaction for each direction in which a restraint or a spring holds the node.</summary>
    private static void ZeigeAuflgerreaktionen(Knoten node, SceneObject display)
    {
        var (h, v, m) = Support.All[node.status];

        void Show(string arrow, Hold hold, float value)
        {
            display.Child(arrow).Active = hold != Hold.Free;
            display.Child<WorldText>($"{arrow}text").Text = Numbers.Format(value, "F2");
        }

        Show("ah", h, node.auflagerkrafth);
        Show("av", v, node.auflagerkraftv);
        Show("am", m, node.auflagerkraftm);
    }
}
