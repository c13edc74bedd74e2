namespace Kingpost.Engine;

/// <summary>
/// The two fingers that the wheel and a drag with the right button stand for. They pinch and slide, but never begin or
/// end and hit nothing, so they can move a camera and do nothing else.
/// </summary>
internal sealed class CameraFingers
{
    private const float ZoomPerNotch = 1.15f;
    private const float MostZoomPerFrame = 8;
    private const float RestingSpread = 200;

    // Longer than the longest recalculation period and a slow frame, so that diagrams are redrawn at the final zoom.
    private const double LingerSeconds = 0.45;

    private Vector2 midpoint;
    private float spread;
    private int firstId;
    private bool justPutDown;
    private double liftTime;

    private Vector2 zoomCentre;
    private float pendingZoom = 1;
    private Vector2 pendingPan;

    public Touch[] Touches { get; private set; } = [];

    public void Zoom(Vector2 about, float notches)
    {
        zoomCentre = about;
        pendingZoom = Math.Clamp(pendingZoom * MathF.Pow(ZoomPerNotch, notches), 1 / MostZoomPerFrame, MostZoomPerFrame);
    }

    public void Pan(Vector2 by) => pendingPan += by;

    public void Drop() => (Touches, pendingZoom, pendingPan) = ([], 1, Vector2.Zero);

    public void Advance(double now)
    {
        if (pendingZoom == 1 && pendingPan == Vector2.Zero)
        {
            justPutDown = false;
            Touches = now > liftTime ? [] : Touches;
            return;
        }

        liftTime = now + LingerSeconds;
        justPutDown = Touches.Length == 0 || (!justPutDown && pendingZoom != 1 && !CanPinchAbout(zoomCentre));
        if (justPutDown)
        {
            // A new pair has new numbers. It rests for one frame, in which a camera notes where it is.
            (midpoint, spread, firstId) = (zoomCentre, RestingSpread, firstId - 2);
        }
        else
        {
            (midpoint, spread) = (midpoint + pendingPan, spread * pendingZoom);
            (pendingZoom, pendingPan) = (1, Vector2.Zero);
        }

        Touches = [Finger(firstId, -spread / 2), Finger(firstId + 1, spread / 2)];
    }

    private bool CanPinchAbout(Vector2 centre) =>
        centre == midpoint && spread is > RestingSpread / MostZoomPerFrame and < RestingSpread * MostZoomPerFrame;

    private Touch Finger(int id, float offset) =>
        new(id, midpoint + new Vector2(offset, 0), TouchPhase.Stationary) { Blind = true };
}
