using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Storage;

/// <summary>
/// Builds the sheet anew from a saved system, with the routines that the tools use. It serves undo, redo and opening.
/// </summary>
/// <remarks>
/// Every record is made anew from the saved one. A new record takes over the objects of the record that had its number
/// when those show the same kind of thing (a live node with the same support, a live beam with the same half hinges, a
/// live load of the same shape), and they are laid out again as its own; only the other records get new objects. A step
/// through the history mostly moves a node or changes a value, so almost every object stays, and the sheet ends exactly
/// as one built from nothing: the same objects, shown alike, in the same order.
/// </remarks>
public sealed class Rebuild(Sheet sheet)
{
    // The objects of the sheet in the order in which a rebuild from nothing makes them; the list is kept for the next one.
    private readonly List<SceneObject> order = [];

    /// <summary>Every record has been replaced, and every object made anew or laid out again.</summary>
    public event Action? Rebuilt;

    /// <summary>Puts every record back at its number. The view stays, and the saved system is not changed.</summary>
    public void RestoreScene(SaveClassBF system)
    {
        var was = sheet.StartOver();
        var model = sheet.Model;
        model.nodesList.EnsureCapacity(system.numberNodes.Count);
        model.stabList.EnsureCapacity(system.numberBeam.Count);
        model.einzelkraftList.EnsureCapacity(system.numberEinzelkraft.Count);
        model.momentList.EnsureCapacity(system.numberMoment.Count);
        model.gleichlastList.EnsureCapacity(system.numberGleichlast.Count);
        Restore(
            system.numberNodes, was.nodesList, static saved => saved.ToRecord(), sheet.Nodes.Adopt,
            node => sheet.Nodes.Add(node));
        Restore(
            system.numberBeam, was.stabList, static saved => saved.ToRecord(), sheet.Beams.Adopt, beam => sheet.Beams.Add(beam));
        Restore(
            system.numberEinzelkraft, was.einzelkraftList, static saved => saved.ToRecord(), sheet.ConcentratedLoads.Adopt,
            sheet.ConcentratedLoads.Add);
        Restore(
            system.numberMoment, was.momentList, static saved => saved.ToRecord(), sheet.ConcentratedLoads.Adopt,
            sheet.ConcentratedLoads.Add);

        // A stack is laid once all its loads are there, since each load's label looks at the level above it.
        var stacks = new Dictionary<int, List<GleichlastList>>();
        for (var index = 0; index < system.numberGleichlast.Count; index++)
        {
            var saved = system.numberGleichlast[index];
            var load = saved.ToRecord();
            var sk = saved.isDreieckslast ? (float?)null : saved.sk;
            if (!sheet.DistributedLoads.Adopt(load, was.gleichlastList.ElementAtOrDefault(index), saved.Kind, sk))
            {
                sheet.DistributedLoads.Place(load, saved.Kind, sk);
            }

            if (!load.deleted)
            {
                (stacks.TryGetValue(load.connectedToBeam, out var stack) ? stack : stacks[load.connectedToBeam] = []).Add(load);
            }
        }

        foreach (var stack in stacks.Values)
        {
            sheet.DistributedLoads.LayStack(stack);
        }

        sheet.Arrange(InOrder());
        order.Clear();
        Rebuilt?.Invoke();
    }

    /// <summary>
    /// Makes each saved record anew at its number, handing it the objects of the record that stood there if they show the
    /// same kind of thing, else making it objects of its own.
    /// </summary>
    private static void Restore<TSaved, TRecord>(
        List<TSaved> saved, List<TRecord> was, Func<TSaved, TRecord> toRecord, Func<TRecord, TRecord?, bool> adopt,
        Action<TRecord> add)
        where TRecord : class
    {
        for (var index = 0; index < saved.Count; index++)
        {
            var record = toRecord(saved[index]);
            if (!adopt(record, was.ElementAtOrDefault(index)))
            {
                add(record);
            }
        }
    }

    /// <summary>The objects of all live records, in the order in which the routines above make them from nothing.</summary>
    private List<SceneObject> InOrder()
    {
        var model = sheet.Model;
        order.Clear();
        foreach (var node in model.nodesList)
        {
            if (!node.destroyed)
            {
                order.Add(node.node!);
            }
        }

        foreach (var beam in model.stabList)
        {
            if (!beam.destroyed)
            {
                sheet.Beams.CollectObjects(beam, order);
            }
        }

        AddBodies(model.einzelkraftList, static load => load.Kraft!);
        AddBodies(model.momentList, static load => load.Moment_GO!);
        AddBodies(model.gleichlastList, static load => load.Gleichlast!.Parent!);
        return order;
    }

    private void AddBodies<TLoad>(List<TLoad> loads, Func<TLoad, SceneObject> body)
        where TLoad : Load
    {
        foreach (var load in loads)
        {
            if (!load.deleted)
            {
                order.Add(body(load));
            }
        }
    }
}
