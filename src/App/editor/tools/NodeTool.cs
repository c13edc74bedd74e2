using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>
/// Creates a node on the grid or takes hold of one, and drags it. Dropped on another node or outside the drawing area, it
/// goes back to where the gesture began.
/// </summary>
public sealed class NodeTool(Sheet sheet, History history, Toggle rasterFang)
{
    private Knoten? created;
    private Knoten? moved;

    /// <summary>Whether an existing node is being moved.</summary>
    public bool firstTouchOnNode => moved != null;

    public void setzeKnotenButtonActiv(TouchState touch)
    {
        var target = rasterFang.IsOn ? Vector2.Round(touch.Point) : Numbers.Round2Digits(touch.Point);
        if (created != null)
        {
            Create(created, touch, target);
        }
        else if (moved != null)
        {
            Move(moved, touch, target);
        }
        else if (touch.IsTap && touch.First(Tags.Node) is { } node)
        {
            moved = sheet.Model.NodeOf(node);
        }
        else if (touch.IsTap && IsOnGrid(touch) && !sheet.Model.IsOccupied(target))
        {
            created = sheet.Nodes.Add(new Knoten { Point = target, AcceptedPoint = target });
        }
    }

    private static bool IsOnGrid(TouchState touch) => touch.insideView && touch.First(Tags.Grid) != null;

    private void Create(Knoten node, TouchState touch, Vector2 target)
    {
        if (touch.touchPhase == TouchPhase.Ended)
        {
            Drop(node, touch, node.Point);
        }
        else if (touch.touchCount >= 2)
        {
            // A second finger means that the first was the start of a pinch. The number stays used.
            Nodes.Delete(node);
            created = null;
        }
        else if (touch.touchPhase == TouchPhase.Moved && IsOnGrid(touch))
        {
            sheet.Nodes.Move(node, target);
        }
    }

    private void Move(Knoten node, TouchState touch, Vector2 target)
    {
        if (touch.touchPhase == TouchPhase.Ended)
        {
            Drop(node, touch, target);
        }
        else if (touch.touchPhase == TouchPhase.Moved && IsOnGrid(touch) && !sheet.Model.IsOccupied(target, except: node))
        {
            sheet.Nodes.Move(node, target);
        }
    }

    private void Drop(Knoten node, TouchState touch, Vector2 at)
    {
        sheet.Nodes.Settle(node, touch.insideView && !sheet.Model.IsOccupied(at, except: node) ? at : node.AcceptedPoint);
        created = moved = null;
        history.DoSnapshot();
    }
}
