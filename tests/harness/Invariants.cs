/*
 * Checks a running editor for consistency by throwing through xUnit assertions at the first broken
 * rule. The check starts with the numbering of the records, because the later steps use those
 * numbers as list indexes, then compares coordinates, scene objects and results with the model. It
 * ends with a save round trip in memory and the state of the windows. The record rules need only a
 * model, so they can also be called without an editor.
 */
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>What has to hold whenever the user pauses, whatever they have done.</summary>
public static class Invariants
{
    /// <summary>
    /// Call this only once the editor has settled: it compares the results and the picture with a
    /// fresh calculation, so work still pending would fail it. It also draws and recalculates, so
    /// it is not a pure read.
    /// </summary>
    public static void Check(EditorUser editor)
    {
        var model = editor.Model;
        CheckRecords(model);
        CheckGeometry(model);
        CheckObjects(editor);
        CheckResults(editor);

        var saved = SaveClassBF.Of(model, deadInFull: true);
        var opened = NrbfReader.Read<SaveClassBF>(NrbfWriter.Write(saved));
        Assert.Null(SystemCheck.FirstFault(opened));
        Assert.Equal(ModelText.Of(saved), ModelText.Of(opened));

        // Exit is blocked exactly while a dialog with OK or Abbrechen is seen, and then Windows
        // holds one child, otherwise none.
        var isBlocked = editor.BlockedButtons.Contains(Exit);
        Assert.Equal(isBlocked, editor.Sees("OK") || editor.Sees("Abbrechen"));
        Assert.Equal(isBlocked ? 1 : 0, editor.Scene.Root.Child("Windows").Children.Count);
        Assert.True(isBlocked || !editor.AnythingMarked, "A mark is left behind.");
    }

    /// <summary>The part that holds for any model, even one from a strange file.</summary>
    public static void CheckRecords(SceneModel model)
    {
        // Beams name their nodes by index into this list, so a number that differs from its
        // position would lead to the wrong node.
        Assert.All(model.nodesList, (node, index) => Assert.Equal(index, node.nodeNumber));
        Assert.All(model.stabList, (beam, index) => Assert.Equal(index, beam.number));
        // Each list counts from 0 by itself, so three loads of different kinds may all have number
        // 0.
        IEnumerable<Load>[] lists = [model.einzelkraftList, model.momentList, model.gleichlastList];
        Assert.All(lists, list => Assert.All(list, (load, index) => Assert.Equal(index, load.number)));
        Assert.All(model.LiveLoads, load => Assert.False(model.BeamUnder(load).destroyed));
        Assert.All(model.nodesList, node => Assert.Equal(
            model.LiveBeams.Count(beam => beam.startNode == node.nodeNumber || beam.endNode == node.nodeNumber), node.connected));
    }

    private static void CheckGeometry(SceneModel model)
    {
        // Adding 1000 keeps the sign out of x near zero: -0.001 and 0.001 both become 1000.00 and
        // count as the same place.
        Assert.Distinct(model.LiveNodes.Select(node => $"{node.xCoordinate + 1000:0.00} {node.yCoordinate:0.00}"));
        foreach (var beam in model.LiveBeams)
        {
            Assert.Equal((model.nodesList[beam.startNode].Point, model.nodesList[beam.endNode].Point), (beam.Start, beam.End));
            // The counts on a beam must be 0 to n - 1 without gaps or repeats, in any order: 2, 0,
            // 1 passes, 0, 2 fails.
            Assert.Equal(
                Enumerable.Range(0, model.StackOn(beam).Count()), model.StackOn(beam).Select(load => load.count).Order());
            Assert.All(
                model.LoadsOn(beam).OfType<ConcentratedLoad>(),
                load => Assert.InRange(load.Offset.Length(), 0, beam.Length + 0.01));
        }
    }

    /// <summary>Every live record has its objects in its place, and there are no others.</summary>
    private static void CheckObjects(EditorUser editor)
    {
        var model = editor.Model;
        List<SceneObject?> owned = [];
        foreach (var node in model.LiveNodes)
        {
            Assert.Same(node, model.NodeOf(node.node!));
            Assert.Equal(
                (node.Point, node.Point, node.rotation), (node.node!.WorldPoint, node.AcceptedPoint, node.node.Rotation));
            owned.Add(node.node);
        }

        foreach (var beam in model.LiveBeams)
        {
            Assert.Same(beam, model.BeamOf(beam.GOClassStab!));
            // One transformed point tests the object's position, rotation and scale together.
            At.Near(beam.End, Vector2.Transform(new Vector2(6.36f, 0), beam.GOClassStab!.ToWorld));
            // A value of 0 means that the hinge object exists at that end; any other value means
            // that there is none.
            Assert.Equal((beam.gelenk1 == 0, beam.gelenk2 == 0), (beam.Halbgelenk1 != null, beam.Halbgelenk2 != null));
            Assert.Equal(beam.HasTemperature, beam.GOClassStab.Child("Temperatur").Active);
            owned.AddRange([beam.GOClassStab, beam.Halbgelenk1, beam.Halbgelenk2]);
            owned.AddRange(
                editor.Main.Sheet.Beams.DiagramsOf(beam)
                    .SelectMany(diagram => new[] { diagram.myline, diagram.maxvalueText, diagram.minvalueText }));
        }

        foreach (var load in model.LiveLoads)
        {
            Assert.Same(load, model.LoadOf(load.Body!));
            owned.Add(load is GleichlastList ? load.Body!.Parent : load.Body);
            if (load is GleichlastList strip)
            {
                Assert.Equal(
                    (strip.force, strip.rotation, strip.pl, strip.pr),
                    (strip.Values.force, strip.Values.rotation, strip.Values.pl, strip.Values.pr));
                // Strips stack away from the beam's start: count 0 lies at 0.3, count 2 at 1.7.
                Assert.Equal(
                    0.3 + 0.7 * strip.count, Vector2.Distance(model.BeamUnder(load).Start, strip.Body!.WorldPoint), 0.001);
            }
            else
            {
                Assert.Equal(((ConcentratedLoad)load).Point, load.Body!.WorldPoint);
                Assert.True(load is not EinzelkraftList point || point.rotation == point.Handle.rotation);
            }
        }

        // Absent hinges are null and drop out here; set equality then catches both missing and
        // leftover objects.
        Assert.True(
            owned.OfType<SceneObject>().ToHashSet().SetEquals(editor.Scene.Root.Child("Structure").Children),
            "An object is orphaned.");
    }

    private static void CheckResults(EditorUser editor)
    {
        var fresh = Calculation.Calculate(editor.Model, Assert.Fail);
        Assert.True(
            ModelText.Numbers(fresh).SequenceEqual(ModelText.Numbers(editor.Main.Results)), "The results are out of date.");

        // What is on the screen must already be what a further calculation puts there.
        editor.Host.Draw();
        // The draw before this brings the picture up to date, so the last draw reports a change
        // only if recalculating altered something.
        editor.Main.DoCalculation.setDoCalculation();
        editor.Host.Wait(0.3);
        Assert.False(editor.Host.Draw(), "The picture was out of date.");
    }
}
