namespace Kingpost.App.Analysis;

/// <summary>Sums the reactions of the supports from the end forces of their beams.</summary>
public static class SupportReactionSum
{
    /// <summary>Writes each support's reactions into its record, in its own axes: upwards, to the left and clockwise.</summary>
    public static void Sum(SceneModel model, Calculation results)
    {
        foreach (var node in model.LiveNodes)
        {
            if (node.IsSupport)
            {
                node.auflagerkraftv = node.auflagerkrafth = node.auflagerkraftm = 0;
            }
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

    /// <summary>A beam end's N, Q and M, turned from the beam's axes into the support's.</summary>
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
}
