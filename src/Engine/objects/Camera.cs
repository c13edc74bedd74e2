namespace Kingpost.Engine;

/// <summary>
/// An orthographic view of the world that covers the whole window. In the world y grows upwards, on the screen downwards.
/// </summary>
public sealed class Camera(Layer layer) : Component
{
    public Layer Layer { get; } = layer;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set => Show(ref field, value); } = 5;

    /// <summary>Half the width and height of a view that ignores the shape of the window, or null to follow it.</summary>
    public Vector2? FixedProjection { get; set => Show(ref field, value); }

    public Rgba Background { get; set => Show(ref field, value); } = Rgba.White;

    /// <summary>
    /// The part of the window in which the drawing is seen, not under a bar or a window, in pixels; null for the whole window.
    /// </summary>
    public Func<SeenArea>? VisibleArea { get; set; }

    /// <summary>The visible area of the window, in pixels.</summary>
    public SeenArea Visible => VisibleArea?.Invoke() ?? SeenArea.Whole(PixelSize);

    public Vector2 PixelSize => Host.ScreenSize;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of the view in world units.</summary>
    public Vector2 HalfView => FixedProjection ?? new Vector2(OrthographicSize * Aspect, OrthographicSize);

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Owner.WorldPoint) * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelSize / 2);

    private Vector2 PixelsPerUnit => PixelSize / (2 * HalfView) * new Vector2(1, -1);

    public Vector2 WorldToScreen(Vector2 point) => (point - Owner.WorldPoint) * PixelsPerUnit + PixelSize / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - PixelSize / 2) / PixelsPerUnit + Owner.WorldPoint;

    /// <summary>
    /// Every object under a touch, nearest first. Touch areas overlap, so at equal depth the one whose middle is closest to
    /// the finger leads.
    /// </summary>
    public List<SceneObject> CastRay(Touch touch)
    {
        if (touch.Blind)
        {
            return [];
        }

        var point = ScreenToWorld(touch.Position);
        List<Collider> hit = [];
        foreach (var collider in Scene.Colliders)
        {
            if (collider.IsHit(this, point))
            {
                hit.Add(collider);
            }
        }

        // Only the hits are sorted, and stably: at equal depth and distance the order of the scene's tree stands.
        return [.. hit.OrderBy(collider => collider.Owner.WorldDepth).ThenBy(collider => collider.DistanceFromMiddle(point))
            .Select(collider => collider.Owner)];
    }
}
