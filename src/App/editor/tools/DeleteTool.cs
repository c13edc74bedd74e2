using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>Marks what lies under the finger while it is down, and deletes what lies there when it lifts.</summary>
public sealed class DeleteTool(Sheet sheet, History history, ShowTextFor statusLine)
{
    private bool deleteProcessStarted;
    private SceneObject? ObjectToDelete;

    public void löscheObjektButtonActiv(TouchState touch)
    {
        deleteProcessStarted |= touch.IsTap;
        if (!deleteProcessStarted || touch.touchPhase == TouchPhase.Stationary)
        {
            return;
        }

        Mark(shown: false);
        ObjectToDelete = löscheObjectCheckInput(touch);
        if (touch.touchPhase != TouchPhase.Ended)
        {
            Mark(shown: true);
            return;
        }

        if (ObjectToDelete != null && Delete(ObjectToDelete))
        {
            history.DoSnapshot();
        }

        deleteProcessStarted = false;
        ObjectToDelete = null;
    }

    /// <summary>
    /// What the finger means: whatever sits on a beam before the beam, and a support or hinge before the beam before a
    /// plain node. Under a bar or outside the window it means nothing.
    /// </summary>
    private SceneObject? löscheObjectCheckInput(TouchState touch)
    {
        var node = touch.First(Tags.Node);
        return !touch.insideView ? null
            : touch.First(Tags.HalfHinge)
            ?? touch.First(Tags.PointLoad)
            ?? touch.First(Tags.Moment)
            ?? touch.hits.FirstOrDefault(hit => hit.Tag is Tags.UniformLoad or Tags.TriangularLoad)
            ?? touch.First(Tags.Temperature)
            ?? (node != null && sheet.Model.NodeOf(node).status != Support.RigidNode ? node : null)
            ?? touch.First(Tags.Beam)
            ?? node;
    }

    private void Mark(bool shown)
    {
        if (ObjectToDelete is not { } chosen)
        {
            return;
        }

        (SceneObject Owner, string[] Names) marks = chosen.Tag switch
        {
            Tags.Temperature => (chosen.Parent!, [Marks.Temperature]),
            Tags.Beam or Tags.UniformLoad or Tags.TriangularLoad => (chosen, [Marks.Selection]),
            _ => (chosen, [Marks.Selection, Marks.Finger]),
        };
        foreach (var mark in marks.Names)
        {
            if (shown)
            {
                Marks.Show(marks.Owner, mark, nodeSize: 1);
            }
            else
            {
                Marks.Hide(marks.Owner, mark);
            }
        }
    }

    /// <summary>Answers whether the model has changed.</summary>
    private bool Delete(SceneObject chosen)
    {
        var model = sheet.Model;
        switch (chosen.Tag)
        {
            case Tags.Node:
                return Delete(model.NodeOf(chosen));
            case Tags.Beam:
                sheet.Beams.Delete(model.BeamOf(chosen));
                break;
            case Tags.HalfHinge:
                var hinge = chosen.Get<ScriptHalbgelenk>();
                sheet.Beams.SetHinge(model.stabList[hinge.stabnummer], hinge.position, hinged: false);
                break;
            case Tags.Temperature:
                var beam = model.BeamOf(chosen.Parent!);
                beam.tempOben = beam.tempUnten = 0;
                TemperatureSymbol.Show(beam, TemperatureSymbol.OneDecimal);
                break;
            default:
                sheet.Delete(model.LoadOf(chosen));
                break;
        }

        return true;
    }

    /// <summary>A support or full hinge first becomes a plain node, and only a plain node without beams goes.</summary>
    private bool Delete(Knoten node)
    {
        if (node.status != Support.RigidNode)
        {
            sheet.Nodes.SetPlainStatus(node, Support.RigidNode);
            Nodes.Turn(node, 0);
        }
        else if (node.connected == 0)
        {
            Nodes.Delete(node);
        }
        else
        {
            statusLine.ShowMessage("Knoten konnte nicht gelöscht werden", "Node couldn't be removed");
            return false;
        }

        return true;
    }
}
