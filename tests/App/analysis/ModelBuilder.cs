namespace Kingpost.Tests;

/// <summary>Builds a model from bare records, with no scene.</summary>
/// <param name="amongDeleted">Puts a deleted record, which would change the results if it counted, before every live one.</param>
public sealed class ModelBuilder(bool amongDeleted = false)
{
    public SceneModel Model { get; } = new();

    public Knoten Add(Knoten node)
    {
        node.vollgelenk = node.status == Support.FullHinge;
        node.nodeNumber = Append(
            Model.nodesList, node, new Knoten { destroyed = true, status = Support.Fixed, federvertikal = 5 });
        return node;
    }

    /// <param name="like">Gives the hinges, section and temperatures.</param>
    public Stab Join(Knoten start, Knoten end, Stab? like = null)
    {
        var beam = like ?? new Stab();
        (beam.startNode, beam.Start, beam.endNode, beam.End) = (start.nodeNumber, start.Point, end.nodeNumber, end.Point);
        beam.alpha = float.RadiansToDegrees(
            MathF.Atan2(end.yCoordinate - start.yCoordinate, end.xCoordinate - start.xCoordinate));
        beam.number = Append(
            Model.stabList,
            beam,
            new Stab { destroyed = true, startNode = start.nodeNumber, endNode = end.nodeNumber, tempOben = 50 });
        start.connected++;
        end.connected++;
        return beam;
    }

    // The records get no direction and no intensity: in a calculation those of the components have to win.
    public void AddPointLoad(Stab beam, float distance, float force, float rotation) => AddLoad(
        Model.einzelkraftList,
        beam,
        new()
        {
            force = force,
            abstandx = distance,
            Kraft = new SceneObject().Holding(new SceneObject().With(new KraftRotation { rotation = rotation })),
        });

    public void AddMoment(Stab beam, float distance, float force) =>
        AddLoad(Model.momentList, beam, new() { force = force, abstandy = -distance });

    public void AddDistributed(Stab beam, Gleichlast values, bool triangular = false) =>
        AddLoad(Model.gleichlastList, beam, new() { isDreieckslast = triangular, Gleichlast = new SceneObject().With(values) });

    private void AddLoad<T>(List<T> list, Stab beam, T load)
        where T : Load, new()
    {
        load.connectedToBeam = beam.number;
        load.number = Append(list, load, new T { deleted = true, force = 99, connectedToBeam = beam.number });
    }

    private int Append<T>(List<T> list, T live, T deleted)
    {
        list.AddRange(amongDeleted ? [deleted, live] : [live]);
        return list.Count - 1;
    }
}
