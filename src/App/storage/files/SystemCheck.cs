using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Storage;

/// <summary>
/// Tests a system from a file for everything that the rebuild and the solver rely on. Of a dead record only the number counts.
/// </summary>
public static class SystemCheck
{
    // How far, in m and in degrees, values that are stored twice may disagree through rounding.
    private const float SamePlace = 0.01f, SameAngle = 0.1f;

    // A load is put where the finger was, so it can lie this far beside its beam, in m.
    private const float LoadSlack = 0.5f;

    /// <summary>
    /// Puts right what can be put right exactly: between edits a node's previous point is its own, so one that differs, and
    /// might lie on another node where putting a move back would drop it, becomes the node's own point.
    /// </summary>
    public static void Mend(SaveClassBF system) => system.numberNodes.FindAll(node => !node.destroyed)
        .ForEach(node => (node.oldxCoordinate, node.oldyCoordinate) = (node.xCoordinate, node.yCoordinate));

    /// <summary>What is wrong with a system, or null if it is sound.</summary>
    public static string? FirstFault(SaveClassBF system)
    {
        var general = system.generalData;
        var nodes = system.numberNodes.FindAll(node => !node.destroyed);
        var beams = system.numberBeam.FindAll(beam => !beam.destroyed);
        var points = system.numberEinzelkraft.FindAll(load => !load.deleted);
        var moments = system.numberMoment.FindAll(load => !load.deleted);
        var strips = system.numberGleichlast.FindAll(load => !load.deleted);
        var attached = beams.SelectMany(beam => new[] { beam.startNode, beam.endNode }).CountBy(node => node).ToDictionary();

        var numbered = Counts(system.numberNodes, node => node.nodeNumber, general.nodeNumber)
            && Counts(system.numberBeam, beam => beam.number, general.stabNumber)
            && Counts(system.numberEinzelkraft, load => load.number, general.countEinzelkraft)
            && Counts(system.numberMoment, load => load.number, general.countMoment)
            && Counts(system.numberGleichlast, load => load.number, general.countGleichlast);
        object[] live = [system, .. nodes, .. beams, .. points, .. moments, .. strips];
        IEnumerable<ConcentratedLoad> concentrated =
            [.. points.Select(load => load.ToRecord()), .. moments.Select(load => load.ToRecord())];

        // In order: each check relies on those before it.
        (Func<bool> Holds, string Fault)[] checks =
        [
            (() => numbered, "numbers and counters disagree"),
            (() => live.All(IsFinite), "a number is not finite"),
            (() => nodes.All(node => IsSound(node.ToRecord(), attached.GetValueOrDefault(node.nodeNumber))),
                "a node contradicts itself or its beams"),
            (() => beams.All(beam => IsSound(beam.ToRecord(), system)), "a beam does not join two nodes"),
            (() => concentrated.All(load => IsSound(load, system)), "a load does not stand on a beam"),
            (() => strips.All(load => IsSound(load, system)), "a distributed load does not lie on a beam"),
            (() => nodes.DistinctBy(node => (node.xCoordinate, node.yCoordinate)).Count() == nodes.Count,
                "two nodes stand on one point"),
            (() => strips.GroupBy(load => load.connectedToBeam).All(
                    stack => stack.Select(load => load.count).Order().SequenceEqual(Enumerable.Range(0, stack.Count()))),
                "distributed loads on a beam are not stacked one to a level"),
        ];
        return checks.FirstOrDefault(check => !check.Holds()).Fault;
    }

    private static bool Counts<T>(List<T> records, Func<T, int> number, int counter) =>
        records.Count == counter && records.Select(number).SequenceEqual(Enumerable.Range(0, counter));

    private static bool IsFinite(object record) =>
        Mirror.Fields(record.GetType()).All(field => field.GetValue(record) is not float number || float.IsFinite(number));

    private static Stab? LiveBeam(SaveClassBF system, int number) =>
        system.numberBeam.ElementAtOrDefault(number) is { destroyed: false } beam ? beam.ToRecord() : null;

    private static bool IsSound(Knoten node, int attachedBeams)
    {
        if (!Support.IsCode(node.status))
        {
            return false;
        }

        var support = Support.All[node.status];
        return support == Support.Of(
                support.H == Hold.Restrained, support.V == Hold.Restrained, support.M == Hold.Restrained,
                node.federhorizontal, node.federvertikal, node.federrotation)
            && node.vollgelenk == (node.status == Support.FullHinge)
            && node.connected == attachedBeams
            && DrawingBounds.Reach.Contains(node.Point)
            && DrawingBounds.Reach.Contains(node.AcceptedPoint);
    }

    private static bool IsSound(Stab beam, SaveClassBF system)
    {
        bool Meets(int number, Vector2 end) => system.numberNodes.ElementAtOrDefault(number) is { destroyed: false } node
            && new Vector2(node.xCoordinate, node.yCoordinate) == end;

        return beam.startNode != beam.endNode && Meets(beam.startNode, beam.Start) && Meets(beam.endNode, beam.End)
            && beam is { gelenk1: Stab.Hinged or Stab.Rigid, gelenk2: Stab.Hinged or Stab.Rigid, alpha: >= -360 and <= 360 }
            && MathF.Abs(Plane2D.Reduced(beam.alpha - Directions.Quotient(beam.Start, beam.End))) <= SameAngle;
    }

    private static bool IsSound(ConcentratedLoad load, SaveClassBF system) =>
        LiveBeam(system, load.connectedToBeam) is { } beam
        && Plane2D.DistanceToSegment(load.Point, beam.Start, beam.End) <= LoadSlack
        && MathF.Abs(load.Offset.Length() - Vector2.Distance(beam.Start, load.Point)) <= LoadSlack
        && load.Offset.Length() <= beam.Length + SamePlace
        && Vector2.Dot(load.Point - beam.Start, beam.End - beam.Start) / beam.Length is >= -SamePlace and var along
        && along <= beam.Length + SamePlace;

    private static bool IsSound(SaveGleichlast load, SaveClassBF system) =>
        LiveBeam(system, load.connectedToBeam) != null && load.count >= 0 && load.count < system.generalData.countGleichlast;
}
