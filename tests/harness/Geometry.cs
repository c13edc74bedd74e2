namespace Kingpost.Tests;

/// <summary>Distances on the screen between points, segments and rectangles, in pixels.</summary>
public static class Geometry
{
    /// <summary>How far a point lies from a rectangle, zero within it.</summary>
    public static float Away(Vector2 point, Rect area) => new Vector2(
        MathF.Max(0, MathF.Max(area.X - point.X, point.X - area.Right)),
        MathF.Max(0, MathF.Max(area.Y - point.Y, point.Y - area.Bottom))).Length();

    /// <summary>How far a point lies from a segment.</summary>
    public static float Away(Vector2 point, Vector2 from, Vector2 to) => Vector2.Distance(point, Nearest(point, from, to));

    /// <summary>The point of a segment nearest to a point.</summary>
    public static Vector2 Nearest(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return from + share * along;
    }

    /// <summary>How far a segment lies from a rectangle, zero where it enters it.</summary>
    public static float Away(Rect area, Vector2 from, Vector2 to)
    {
        Vector2[] corners = [area.Corner, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom)];
        if (Enters(area, from, to, corners))
        {
            return 0;
        }

        return MathF.Min(
            MathF.Min(Away(from, area), Away(to, area)),
            corners.Min(corner => Away(corner, from, to)));
    }

    /// <summary>A rectangle in whole pixels, for a message.</summary>
    public static string Show(Rect area) => $"({area.X:0}, {area.Y:0}, {area.Width:0} x {area.Height:0})";

    /// <summary>The point of a rectangle nearest to a point.</summary>
    public static Vector2 Nearest(Rect area, Vector2 point) => Vector2.Clamp(point, area.Corner, area.Corner + area.Size);

    private static bool Enters(Rect area, Vector2 from, Vector2 to, Vector2[] corners)
    {
        if (Away(from, area) == 0 || Away(to, area) == 0)
        {
            return true;
        }

        // A point, or a rectangle without area, is entered only where a point of one lies in the other.
        if (from == to || area.Width == 0 || area.Height == 0)
        {
            return false;
        }

        // Otherwise it enters only across an edge: the edge's ends lie on either side of it, and its ends on either side
        // of the edge.
        for (var index = 0; index < corners.Length; index++)
        {
            var (start, end) = (corners[index], corners[(index + 1) % corners.Length]);
            if (Side(from, to, start) * Side(from, to, end) <= 0 && Side(start, end, from) * Side(start, end, to) <= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Positive left of the way from one point to another, negative right of it.</summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
}
