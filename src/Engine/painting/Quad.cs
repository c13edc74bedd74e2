namespace Kingpost.Engine;

/// <summary>A sprite's bounds or a piece of a line on the screen: four corners, turned with it.</summary>
internal readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>
    /// What is drawn within the quad, piece by piece, where it fills the quad only in part, as an arc's or an arrow's
    /// lines do: a place overlaps the sprite only where it overlaps one of them as well. Null when the quad is all.
    /// </summary>
    public Quad[]? Pieces { get; init; }

    /// <summary>The sprite's bounds on the screen, with the bands of its lines and the bounds of its filled figures.</summary>
    public static Quad Of(SpriteRenderer sprite, in View view)
    {
        var toScreen = sprite.Owner.ToWorld * view.ToScreen;
        List<Quad> pieces = [];
        foreach (var figure in sprite.Sprite.Figures)
        {
            if (figure.Fill != Fill.None)
            {
                pieces.Add(Around(Rect.Holding(figure.Points), toScreen));
                continue;
            }

            var halfWidth = Painter.LineWidth(figure.Width, view.PixelsPerUnit) / 2;
            var count = figure.Closed ? figure.Points.Length : figure.Points.Length - 1;
            for (var index = 0; index < count; index++)
            {
                var (from, to) = (figure.Points[index], figure.Points[(index + 1) % figure.Points.Length]);
                pieces.Add(Band(Vector2.Transform(from, toScreen), Vector2.Transform(to, toScreen), halfWidth));
            }
        }

        return Around(sprite.Sprite.Bounds, toScreen) with { Pieces = pieces.Count > 1 ? [.. pieces] : null };
    }

    private static Quad Around(Rect bounds, Matrix3x2 toScreen) => new(
        Vector2.Transform(bounds.Corner, toScreen),
        Vector2.Transform(new Vector2(bounds.Right, bounds.Y), toScreen),
        Vector2.Transform(new Vector2(bounds.Right, bounds.Bottom), toScreen),
        Vector2.Transform(new Vector2(bounds.X, bounds.Bottom), toScreen));

    /// <summary>The band of a half width on either side of a line from one point to another, squared off at its ends.</summary>
    public static Quad Band(Vector2 from, Vector2 to, float halfWidth)
    {
        var along = from == to ? Vector2.UnitX : Vector2.Normalize(to - from);
        var (ahead, across) = (along * halfWidth, new Vector2(-along.Y, along.X) * halfWidth);
        return new Quad(from - ahead - across, from - ahead + across, to + ahead + across, to + ahead - across);
    }

    /// <summary>The upright rectangle around the quad, which it overlaps only where the rectangle does.</summary>
    public Rect Bounds => Rect.Holding([A, B, C, D]);

    /// <summary>Whether the quad, and one of its pieces if it has them, share a point with a rectangle.</summary>
    public bool Overlaps(Rect area)
    {
        if (!Touches(area))
        {
            return false;
        }

        foreach (var piece in Pieces ?? [])
        {
            if (piece.Touches(area))
            {
                return true;
            }
        }

        return Pieces == null;
    }

    /// <summary>Whether the quad and a rectangle share a point: no axis of either separates them.</summary>
    private bool Touches(Rect area)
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

            var (quadLow, quadHigh) = Plane2D.Span(corners, axis);
            var (boxLow, boxHigh) = Plane2D.Span(box, axis);
            if (quadHigh < boxLow || boxHigh < quadLow)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);
}
