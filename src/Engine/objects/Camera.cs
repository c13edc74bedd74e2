namespace Kingpost.Engine;

/// <summary>
/// An orthographic view of the world that covers the whole window. In the world y grows upwards, on the screen downwards.
/// </summary>
public sealed class Camera(Layer layer) : Component
{
    // The hits of the last ray, with what orders them: kept for the next ray.
    private readonly List<(SceneObject Owner, float Depth, float Distance, int Order)> hits = [];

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
    /// Fills a list, in place of what it held, with every object under a touch, nearest first. Touch areas overlap, so at
    /// equal depth the one whose middle is closest to the finger leads.
    /// </summary>
    public void CastRay(Touch touch, List<SceneObject> found)
    {
        found.Clear();
        if (touch.Blind)
        {
            return;
        }

        var point = ScreenToWorld(touch.Position);
        hits.Clear();
        foreach (var collider in Scene.Colliders)
        {
            if (collider.IsHit(this, point))
            {
                hits.Add((collider.Owner, collider.Owner.WorldDepth, collider.DistanceFromMiddle(point), hits.Count));
            }
        }

        // Only the hits are sorted. The order of the scene's tree is part of the key, so at equal depth and distance it
        // stands.
        static int Nearer(
            (SceneObject Owner, float Depth, float Distance, int Order) one,
            (SceneObject Owner, float Depth, float Distance, int Order) other)
        {
            var nearer = one.Depth.CompareTo(other.Depth);
            nearer = nearer != 0 ? nearer : one.Distance.CompareTo(other.Distance);
            return nearer != 0 ? nearer : one.Order.CompareTo(other.Order);
        }

        hits.Sort(Nearer);
        foreach (var hit in hits)
        {
            found.Add(hit.Owner);
        }
    }
}
