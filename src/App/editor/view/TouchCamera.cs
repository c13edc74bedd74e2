using Kingpost.App.Drawing;

namespace Kingpost.App.Editor;

/// <summary>Zooms and pans the camera on its object with two fingers: the point between them stays between them.</summary>
public sealed class TouchCamera : Behaviour
{
    private (Touch First, Touch Second)? oldTouchPositions;

    public override void Update()
    {
        if (Host.Input.Touches is not [var first, var second])
        {
            oldTouchPositions = null;
            return;
        }

        // The first frame of a pair of fingers only notes where they are.
        if (oldTouchPositions is var (oldFirst, oldSecond)
            && oldFirst.FingerId == first.FingerId && oldSecond.FingerId == second.FingerId)
        {
            var cam = Owner.Get<Camera>();
            var held = cam.ScreenToWorld((oldFirst.Position + oldSecond.Position) / 2);
            var narrowing = Vector2.Distance(
                oldFirst.Position, oldSecond.Position) / Vector2.Distance(first.Position, second.Position);
            cam.OrthographicSize = DrawingBounds.LimitZoom(cam.OrthographicSize * narrowing);
            DrawingBounds.Centre(cam, Owner.WorldPoint + (held - cam.ScreenToWorld((first.Position + second.Position) / 2)));
        }

        oldTouchPositions = (first, second);
    }
}
