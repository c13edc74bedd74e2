/*
 * Runs one gesture across many frames, with createdBeam as its state: null means that none is
 * open. A touch on a node opens it with a sketch, moves stretch the sketch and mark a possible end
 * node, and the lift removes both before a real beam is tried.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>Draws a beam from the node where the finger comes down to the node where it lifts.</summary>
public sealed class BeamTool(Sheet sheet, History history, ShowTextFor statusLine)
{
    private (Knoten Start, SceneObject Sketch)? createdBeam;
    private bool touchMoved;

    // The node under the finger, which shows its finger mark.
    private SceneObject? KnotenMarkiert;

    public void erstelleStabButtonActiv(TouchState touch)
    {
        if (createdBeam is not var (start, sketch))
        {
            Begin(touch);
        }
        else if (touch.touchPhase == TouchPhase.Moved)
        {
            // Without a move, the lift passes on no end node, so a mere tap where two nodes
            // overlap can't join them.
            touchMoved = true;
            Beams.Stretch(sketch, start.Point, touch.Point);
            Mark(touch.First(Tags.Node, except: start.node));
        }
        else if (touch.touchPhase == TouchPhase.Ended)
        {
            createdBeam = null;
            sketch.Destroy();
            Mark(null);
            // Gone also has the phase Ended, so a cancelled gesture clears its sketch and mark but
            // adds no beam and shows no message.
            if (!touch.IsGone)
            {
                Finish(start, touchMoved ? touch.First(Tags.Node, except: start.node) : null);
            }
        }
    }

    private void Begin(TouchState touch)
    {
        if (touch is { touchPhase: TouchPhase.Began, insideView: true } && touch.First(Tags.Node) is { } node)
        {
            var (start, sketch) = (sheet.Model.NodeOf(node), sheet.Beams.Sketch());
            Beams.Stretch(sketch, start.Point, start.Point);
            createdBeam = (start, sketch);
            touchMoved = false;
        }
    }

    private void Finish(Knoten start, SceneObject? endObject)
    {
        if (endObject == null)
        {
            statusLine.ShowMessage("Kein Knoten gefunden", "No node found");
            return;
        }

        var end = sheet.Model.NodeOf(endObject);
        // The test is the same with start and end swapped, so a beam drawn from A to B also blocks
        // one from B to A.
        if (sheet.Model.LiveBeams.Any(beam => beam.Meets(start) && beam.Meets(end)))
        {
            statusLine.ShowMessage("Stab bereits vorhanden", "Beam already exists");
            return;
        }

        sheet.Beams.Join(start, end);
        history.DoSnapshot();
    }

    private void Mark(SceneObject? node)
    {
        // The old mark goes before the new one is set, so that two nodes never show this tool's
        // mark together.
        Marks.Hide(KnotenMarkiert, Marks.Finger);
        KnotenMarkiert = node;
        if (node != null)
        {
            Marks.Show(node, Marks.Finger);
        }
    }
}
