using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>
/// The gesture that creates a point load or moment on a beam, or takes hold of one, and drags it along and between beams.
/// Lifted away from every beam, a new load is discarded and an old one stays where it last was.
/// </summary>
/// <param name="recordsDiscard">Whether a discarded load still makes a step in the history.</param>
internal sealed class ConcentratedLoadGesture<TLoad>(Sheet sheet, History history, string tag, bool recordsDiscard)
    where TLoad : ConcentratedLoad, new()
{
    private const float FirstSize = 10;

    private ConcentratedLoad? held;
    private bool isNew;

    public void Run(TouchState touch)
    {
        var beam = touch.First(Tags.Beam) is { } touched ? sheet.Model.BeamOf(touched) : null;
        if (held == null)
        {
            Begin(touch, beam);
            return;
        }

        if (beam != null && touch.touchPhase is TouchPhase.Moved or TouchPhase.Ended)
        {
            ConcentratedLoads.PlaceAt(held, beam, touch.Point);
        }

        if (touch.touchPhase == TouchPhase.Ended)
        {
            End(held, discarded: isNew && beam == null);
        }
    }

    private void Begin(TouchState touch, Stab? beam)
    {
        if (touch.IsTap && touch.First(tag) is { } body)
        {
            (held, isNew) = ((ConcentratedLoad)sheet.Model.LoadOf(body), false);
        }
        else if (touch.IsTap && beam != null)
        {
            (held, isNew) = (new TLoad { force = FirstSize }, true);
            sheet.ConcentratedLoads.Add(held);
            ConcentratedLoads.PlaceAt(held, beam, touch.Point);
        }
    }

    private void End(ConcentratedLoad load, bool discarded)
    {
        held = null;
        if (discarded)
        {
            sheet.Delete(load);
        }

        if (!discarded || recordsDiscard)
        {
            history.DoSnapshot();
        }
    }
}

/// <summary>Places and drags moments.</summary>
public sealed class MomentTool(Sheet sheet, History history)
{
    private readonly ConcentratedLoadGesture<MomentScript> gesture = new(sheet, history, Tags.Moment, recordsDiscard: false);

    public void erstelleMomentButtonActiv(TouchState touch) => gesture.Run(touch);
}

/// <summary>Places and drags point loads, and turns one by its handle.</summary>
public sealed class PointLoadTool(Sheet sheet, History history)
{
    private readonly ConcentratedLoadGesture<EinzelkraftList> gesture = new(sheet, history, Tags.PointLoad, recordsDiscard: true);
    private EinzelkraftList? turned;

    public void erstelleEinzelkraftButtonActiv(TouchState touch)
    {
        if (touch.IsTap && touch.First(Tags.PointLoadHandle) is { } handle)
        {
            turned = (EinzelkraftList)sheet.Model.LoadOf(handle.Get<KraftRotation>().Kraft!);
        }

        if (turned == null)
        {
            gesture.Run(touch);
            return;
        }

        // The handle stays under the finger, and the force points from it to the load point.
        if (!touch.IsGone && touch.touchPhase != TouchPhase.Stationary)
        {
            turned.rotation = Directions.Quotient(turned.Point, touch.Point) - 90;
            ConcentratedLoads.Lay(turned);
        }

        if (touch.touchPhase == TouchPhase.Ended)
        {
            turned = null;
            history.DoSnapshot();
        }
    }
}
