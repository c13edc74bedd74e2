using Kingpost.App.Analysis;

namespace Kingpost.App.Results;

/// <summary>
/// What decides on which side of a support its arrows stand: the beams at each support and the middle of the other nodes.
/// Both are found in one pass over the model, so that placing the arrows of every support takes time in proportion to the
/// model, not to its square.
/// </summary>
internal sealed class SupportSurroundings
{
    private const float Upright = 1e-3f;

    // For each support by number, its beams in the model's order, with +1 where a beam starts and −1 where it ends.
    private readonly Dictionary<int, List<(Stab Beam, int Sign)>> beamsAt = [];

    // The coordinates of all live nodes, summed in double precision, and their count.
    private (double X, double Y) sum;
    private int count;

    public void Find(SceneModel model)
    {
        beamsAt.Clear();
        foreach (var beam in model.LiveBeams)
        {
            Attach(model, beam, beam.startNode, 1);
            Attach(model, beam, beam.endNode, -1);
        }

        (sum, count) = ((0, 0), 0);
        foreach (var node in model.LiveNodes)
        {
            (sum, count) = ((sum.X + node.xCoordinate, sum.Y + node.yCoordinate), count + 1);
        }
    }

    /// <summary>
    /// The sum of the unit directions of the node's beams, in the support's axes. Where they do not lean either way, as a
    /// column's does not, the way towards the middle of the other nodes decides the side.
    /// </summary>
    public Vector2 BeamsFrom(Knoten node)
    {
        var directions = Vector2.Zero;
        if (beamsAt.TryGetValue(node.nodeNumber, out var beams))
        {
            foreach (var (beam, sign) in beams)
            {
                directions += sign * Plane2D.Direction(beam.alpha - node.rotation);
            }
        }

        if (MathF.Abs(directions.X) < Upright && MiddleOfOthers(node) is { } middle)
        {
            var towards = Vector2.TransformNormal(middle - node.Point, Plane2D.Turn(-node.rotation));
            directions.X = MathF.Sign(towards.X) * Upright * 2;
        }

        return directions;
    }

    private void Attach(SceneModel model, Stab beam, int end, int sign)
    {
        if (model.nodesList[end].IsSupport)
        {
            (beamsAt.TryGetValue(end, out var beams) ? beams : beamsAt[end] = []).Add((beam, sign));
        }
    }

    /// <summary>
    /// The middle of the live nodes other than a live one: the mean of their coordinates, divided in double precision and
    /// rounded to single at the end. Null if there are no others.
    /// </summary>
    private Vector2? MiddleOfOthers(Knoten node) => count <= 1
        ? null
        : new Vector2((float)((sum.X - node.xCoordinate) / (count - 1)), (float)((sum.Y - node.yCoordinate) / (count - 1)));
}
