namespace Kingpost.Engine;

/// <summary>Lets the event camera of a canvas hit the widget on this object, however the window is resized.</summary>
public sealed class WidgetCollider : Collider
{
    internal override bool IsHit(Camera camera, Vector2 point)
    {
        var widget = Owner.Get<Widget>();
        return widget.Canvas.EventCamera == camera && widget.ScreenBounds.Contains(camera.WorldToScreen(point));
    }
}
