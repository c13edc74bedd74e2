namespace Kingpost.Engine;

/// <summary>
/// Where the drawing is seen in the window, in pixels: an area, less the windows that lie over parts of it.
/// </summary>
public sealed record SeenArea(Rect Area, IReadOnlyList<Rect> Covered)
{
    public static SeenArea Whole(Vector2 size) => new(new Rect(0, 0, size.X, size.Y), []);

    /// <summary>Two are equal when they see the same, so that an unchanged view is known as such.</summary>
    public bool Equals(SeenArea? other) => other is not null && Area == other.Area && Covered.SequenceEqual(other.Covered);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Area);
        foreach (var window in Covered)
        {
            hash.Add(window);
        }

        return hash.ToHashCode();
    }

    public bool Sees(Vector2 point) => Area.Contains(point) && !Covered.Any(window => window.Contains(point));

    /// <summary>Whether a rectangle lies wholly in the area and under no window.</summary>
    public bool Holds(Rect rectangle) =>
        rectangle.X >= Area.X && rectangle.Y >= Area.Y && rectangle.Right <= Area.Right && rectangle.Bottom <= Area.Bottom
        && !Covered.Any(rectangle.Overlaps);

    /// <summary>Whether any part of a rectangle is seen.</summary>
    public bool Shows(Rect rectangle) => rectangle.Overlaps(Area) && !Covered.Any(window => Within(rectangle, window));

    /// <summary>The right end of what is seen of a band of the window, left of any window in it.</summary>
    public float RightOf(float top, float bottom) => Covered
        .Where(window => window.Y < bottom && top < window.Bottom)
        .Select(window => window.X)
        .Append(Area.Right)
        .Min();

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
