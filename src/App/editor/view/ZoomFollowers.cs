using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Editor;

/// <summary>Grows the touch area of the node on its object as the view widens, so that the node stays easy to hit.</summary>
public sealed class ScaleBoxCollider(Camera cam, float sizeFactor) : Behaviour
{
    private const float SmallestSide = 1.5f, LargestSide = 3;

    private readonly Throttle throttle = new(0.5f);

    public override void Update()
    {
        if (Host.Input.Touches.Count > 0 && throttle.Due(Host.Time))
        {
            var scale = Owner.Scale.X;
            var size = cam.OrthographicSize * 0.25f * sizeFactor * (0.5f / scale) + 0.5f;
            Owner.Get<BoxCollider>().Size = new Vector2(Math.Clamp(size, SmallestSide / scale, LargestSide / scale));
        }
    }
}

/// <summary>
/// While a tool is active, sizes the finger mark of its object with the view, so that it shows around a finger.
/// </summary>
public abstract class FingerMarkSizing(Camera cam, Button tool, float period, float baseScale) : Behaviour
{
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
public sealed class ScaleFingerMark(
    Camera cam, Button erstelleStabButton) : FingerMarkSizing(cam, erstelleStabButton, 0.3f, 0.5f);

/// <summary>For an object that is about to be deleted.</summary>
public sealed class ScaleFingermarkDelete(Camera cam, Button löscheButton) : FingerMarkSizing(cam, löscheButton, 0.1f, 0.4f);
