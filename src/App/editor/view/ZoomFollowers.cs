using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Editor;

/// <summary>Grows the touch area of the node on its object as the view widens, so that the node stays easy to hit.</summary>
public sealed class ScaleBoxCollider(Camera cam, float sizeFactor) : Behaviour
{
    private const float SmallestSide = 1.5f, LargestSide = 3;

    // The side grows by this share of the view's half height for each unit of growth, halved in the node's scale, from
    // half a metre.
    private const float ZoomShare = 0.25f, Half = 0.5f, LeastSide = 0.5f;

    // How often the size is set while a finger is down, in s.
    private const float Period = 0.5f;

    private readonly Throttle throttle = new(Period);

    public override void Update()
    {
        if (Host.Input.Touches.Count > 0 && throttle.Due(Host.Time))
        {
            var scale = Owner.Scale.X;
            var size = cam.OrthographicSize * ZoomShare * sizeFactor * (Half / scale) + LeastSide;
            Owner.Get<BoxCollider>().Size = new Vector2(Math.Clamp(size, SmallestSide / scale, LargestSide / scale));
        }
    }
}

/// <summary>
/// While a tool is active, sizes the finger mark of its object with the view, so that it shows around a finger.
/// </summary>
/// <param name="period">How often the size is set, in s.</param>
/// <param name="baseScale">The mark's scale on the sheet in a view that is 0 m wide.</param>
public abstract class FingerMarkSizing(Camera cam, Button tool, float period, float baseScale) : Behaviour
{
    // The mark grows by this share of its base scale for each metre of the view's width.
    private const float sizeFactor = 0.04f;

    private readonly Throttle throttle = new(period);

    public override void Update()
    {
        if (tool.IsActive() && throttle.Due(Host.Time))
        {
            var width = 2 * cam.HalfView.X;
            Owner.Child(Marks.Finger).Scale = new Vector2((width * sizeFactor + 1) * (baseScale / Owner.Scale.X));
        }
    }
}

/// <summary>For the node at which a beam is about to end.</summary>
public sealed class ScaleFingerMark(Camera cam, Button erstelleStabButton)
    : FingerMarkSizing(cam, erstelleStabButton, period: 0.3f, baseScale: 0.5f);

/// <summary>For an object that is about to be deleted.</summary>
public sealed class ScaleFingermarkDelete(Camera cam, Button löscheButton)
    : FingerMarkSizing(cam, löscheButton, period: 0.1f, baseScale: 0.4f);
