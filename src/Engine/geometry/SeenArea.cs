namespace Kingpost.Engine;

/// <summary>
/// Where the drawing is seen in the window, in pixels: an area, less the windows that lie over parts of it.
/// </summary>
public sealed record SeenArea(Rect Area, IReadOnlyList<Rect> Covered)
{
    public static SeenArea Whole(Vector2 size) => new(new Rect(0, 0, size.X, size.Y), []);

    /// <summary>Two are equal when they see the same, so that an unchanged view is known as such.</summary>
    public bool Equals(SeenArea? other)
    {
        if (other is null || Area != other.Area || Covered.Count != other.Covered.Count)
        {
            return false;
        }

        for (var index = 0; index < Covered.Count; index++)
        {
            if (Covered[index] != other.Covered[index])
            {
                return false;
            }
        }

        return true;
    }

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Area);
        for (var index = 0; index < Covered.Count; index++)
        {
            hash.Add(Covered[index]);
        }

        return hash.ToHashCode();
    }

    // The tests below are plain loops, as text placement asks them for every place that it tries.
    public bool Sees(Vector2 point)
    {
        if (!Area.Contains(point))
        {
            return false;
        }

        for (var index = 0; index < Covered.Count; index++)
        {
            if (Covered[index].Contains(point))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a rectangle lies wholly in the area and under no window.</summary>
    public bool Holds(Rect rectangle) =>
        rectangle.X >= Area.X && rectangle.Y >= Area.Y && rectangle.Right <= Area.Right && rectangle.Bottom <= Area.Bottom
        && !UnderAnyWindow(rectangle);

    /// <summary>Whether a rectangle shares a point with any of the windows.</summary>
    public bool UnderAnyWindow(Rect rectangle)
    {
        for (var index = 0; index < Covered.Count; index++)
        {
            if (rectangle.Overlaps(Covered[index]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any part of a rectangle is seen.</summary>
    public bool Shows(Rect rectangle)
    {
        if (!rectangle.Overlaps(Area))
        {
            return false;
        }

        for (var index = 0; index < Covered.Count; index++)
        {
            if (Within(rectangle, Covered[index]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The right end of what is seen of a band of the window, left of any window in it.</summary>
    public float RightOf(float top, float bottom)
    {
        float? right = null;
        for (var index = 0; index < Covered.Count; index++)
        {
            var window = Covered[index];
            if (window.Y < bottom && top < window.Bottom)
            {
                right = Left(right, window.X);
            }
        }

        return Left(right, Area.Right);
    }

    // The first of two ends unless the second lies left of it; an end that is not a number stays.
    private static float Left(float? first, float second) =>
        first is not { } end ? second : float.IsNaN(end) ? end : second < end || float.IsNaN(second) ? second : end;

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
