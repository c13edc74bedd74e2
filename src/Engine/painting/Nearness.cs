namespace Kingpost.Engine;

/// <summary>How far a text's rectangle lies from a shape on the screen, in pixels: zero where they touch.</summary>
internal static class Nearness
{
    /// <summary>The distance to what is drawn of a sprite's quad: its pieces where it has them, else the quad itself.</summary>
    public static float Between(Rect area, in Quad shape)
    {
        if (shape.Pieces is not { } pieces)
        {
            return ToConvex(area, shape);
        }

        // A piece whose bounds lie clearly farther than the nearest so far, beyond any rounding, lies farther too.
        const float Clearly = 1 - 1e-4f;
        var least = float.MaxValue;
        foreach (ref readonly var piece in pieces.AsSpan())
        {
            var bounds = new Rect(piece.Left, piece.Top, piece.Right - piece.Left, piece.Bottom - piece.Top);
            if (Clearly * Apart(area, bounds) < least)
            {
                least = MathF.Min(least, ToConvex(area, piece));
            }
        }

        return least;
    }

    /// <summary>
    /// The distance between a rectangle and a convex quad: zero where they share a point, else the least distance between
    /// a corner of one and a side of the other, as two convex figures apart are nearest there.
    /// </summary>
    private static float ToConvex(Rect area, in Quad quad)
    {
        var box = new Quad.Box(area);
        if (quad.Overlaps(box))
        {
            return 0;
        }

        ReadOnlySpan<Vector2> corners = [quad.A, quad.B, quad.C, quad.D];
        ReadOnlySpan<Vector2> boxCorners = [box.TopLeft, box.TopRight, box.BottomRight, box.BottomLeft];
        var least = float.MaxValue;
        for (var side = 0; side < 4; side++)
        {
            least = MathF.Min(least, ToRect(corners[side], area));
            var (from, to) = (corners[side], corners[(side + 1) % 4]);
            foreach (var corner in boxCorners)
            {
                least = MathF.Min(least, Plane2D.DistanceToSegment(corner, from, to));
            }
        }

        return least;
    }

    /// <summary>How far two rectangles lie apart, zero where they share a point.</summary>
    public static float Apart(Rect area, Rect other) => new Vector2(
        MathF.Max(0, MathF.Max(area.X - other.Right, other.X - area.Right)),
        MathF.Max(0, MathF.Max(area.Y - other.Bottom, other.Y - area.Bottom))).Length();

    /// <summary>How far a point lies from a rectangle, zero within it.</summary>
    private static float ToRect(Vector2 point, Rect area) => Apart(new Rect(point.X, point.Y, 0, 0), area);
}
