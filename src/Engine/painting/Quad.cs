namespace Kingpost.Engine;

/// <summary>A sprite's bounds on the screen: four corners, turned with it.</summary>
internal readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static Quad Of(SpriteRenderer sprite, in View view)
    {
        var toScreen = sprite.Owner.ToWorld * view.ToScreen;
        var bounds = sprite.Sprite.Bounds;
        return new Quad(
            Vector2.Transform(bounds.Corner, toScreen),
            Vector2.Transform(new Vector2(bounds.Right, bounds.Y), toScreen),
            Vector2.Transform(new Vector2(bounds.Right, bounds.Bottom), toScreen),
            Vector2.Transform(new Vector2(bounds.X, bounds.Bottom), toScreen));
    }

    /// <summary>The upright rectangle around the quad, which it overlaps only where the rectangle does.</summary>
    public Rect Bounds => Rect.Holding([A, B, C, D]);

    /// <summary>Whether the quad and a rectangle share a point: no axis of either separates them.</summary>
    public bool Overlaps(Rect area)
    {
        ReadOnlySpan<Vector2> corners = [A, B, C, D];
        ReadOnlySpan<Vector2> box = [area.Corner, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom)];
        ReadOnlySpan<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Normal(B - A), Normal(D - A)];
        foreach (var axis in axes)
        {
            if (axis == Vector2.Zero)
            {
                continue;
            }

            var (quadLow, quadHigh) = Span(corners, axis);
            var (boxLow, boxHigh) = Span(box, axis);
            if (quadHigh < boxLow || boxHigh < quadLow)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);

    private static (float Low, float High) Span(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector2.Dot(point, axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (low, high);
    }
}
