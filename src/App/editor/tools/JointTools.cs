using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>The tools that decide with one tap how beams are joined and how nodes are held.</summary>
public sealed class JointTools(Sheet sheet, History history)
{
    /// <summary>Hinges the tapped beam's start if the tap is nearer to it and it is still rigid, and otherwise its end.</summary>
    public void setzeHalbgelenkButtonActiv(TouchState touch)
    {
        if (touch.IsTap && touch.First(Tags.Beam) is { } tapped)
        {
            var beam = sheet.Model.BeamOf(tapped);
            var nearStart = Vector2.Distance(touch.Point, beam.Start) < beam.Length / 2;
            if (Hinge(beam, atStart: nearStart, atEnd: true))
            {
                history.DoSnapshot();
            }
        }
    }

    /// <summary>Hinges every rigid beam end at the tapped node.</summary>
    public void setzeAuflagerHalbgelenkActiv(TouchState touch)
    {
        if (touch.IsTap && touch.First(Tags.Node) is { } tapped)
        {
            var number = sheet.Model.NodeOf(tapped).nodeNumber;
            var made = false;
            foreach (var beam in sheet.Model.LiveBeams)
            {
                made |= Hinge(beam, atStart: beam.startNode == number, atEnd: beam.endNode == number);
            }

            if (made)
            {
                history.DoSnapshot();
            }
        }
    }

    /// <summary>Makes the tapped node a rigid node, a full hinge or a support. It loses its springs and keeps its turn.</summary>
    public void setzeAuflageroderKnotenButtonActiv(TouchState touch, int status)
    {
        if (touch.IsTap && touch.First(Tags.Node) is { } tapped)
        {
            sheet.Nodes.SetPlainStatus(sheet.Model.NodeOf(tapped), status);
            history.DoSnapshot();
        }
    }

    /// <summary>Hinges the first of the allowed ends that is still rigid, and answers whether there was one.</summary>
    private bool Hinge(Stab beam, bool atStart, bool atEnd)
    {
        BeamEnd? end = atStart && beam.gelenk1 == Stab.Rigid ? BeamEnd.Start : atEnd
            && beam.gelenk2 == Stab.Rigid ? BeamEnd.End : null;
        if (end != null)
        {
            sheet.Beams.SetHinge(beam, end.Value, hinged: true);
        }

        return end != null;
    }
}
