/*
 * Edges, corner and centre are computed from the four stored numbers, so they cannot disagree with
 * them. Transformed sends all four corners through Holding, since a turn can make any of them the
 * outermost.
 */
namespace Kingpost.Engine;

/// <summary>An upright rectangle. On the screen y grows downwards, so <see cref="Y"/> is its top edge.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Corner => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Corner + Size / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The smallest rectangle that holds all the points.</summary>
    public static Rect Holding(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
        {
            // A rectangle without size at the origin; Union would still stretch to reach it.
            return default;
        }

        // Starting from a point keeps the origin out: (3, 4) and (5, 9) give width 2, height 5.
        Vector2 low = points[0], high = points[0];
        foreach (var point in points)
        {
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }

        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>
    /// Right and bottom edges are outside, so neighbours never share a point and a rectangle
    /// without width holds none.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Touching edges count, unlike in Contains: 0 to 10 overlaps 10 to 20.
    /// </summary>
    public bool Overlaps(Rect other) => X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    /// <summary>
    /// The size is not held at zero: insets wider than the rectangle make it negative.
    /// </summary>
    public Rect Shrunk(Insets by) => new(X + by.Left, Y + by.Top, Width - by.Total.X, Height - by.Total.Y);

    public Rect Grown(float by) => Shrunk(-by);

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other)
    {
        var (left, top) = (MathF.Min(X, other.X), MathF.Min(Y, other.Y));
        return new Rect(left, top, MathF.Max(Right, other.Right) - left, MathF.Max(Bottom, other.Bottom) - top);
    }

    /// <summary>The upright rectangle around this one's image.</summary>
    public Rect Transformed(Matrix3x2 by) => Holding(
    [
        Vector2.Transform(Corner, by), Vector2.Transform(new Vector2(Right, Y), by),
        Vector2.Transform(new Vector2(X, Bottom), by), Vector2.Transform(Corner + Size, by),
    ]);
}
