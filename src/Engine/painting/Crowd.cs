namespace Kingpost.Engine;

/// <summary>
/// Rectangles on the screen, sorted into a grid of cells, so that counting those that overlap a place looks only at its
/// neighbours and not at all of them.
/// </summary>
internal sealed class Crowd
{
    // About the size of a short number, in pixels.
    private const float CellSize = 64;

    private readonly List<Rect> bounds = [];
    private readonly List<int> seen = [];
    private readonly Dictionary<(int X, int Y), List<int>> cells = [];
    private int query;

    public void Add(Rect area)
    {
        var index = bounds.Count;
        bounds.Add(area);
        seen.Add(0);
        var (low, high) = Cells(area);
        for (var y = low.Y; y <= high.Y; y++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                if (!cells.TryGetValue((x, y), out var held))
                {
                    cells[(x, y)] = held = [];
                }

                held.Add(index);
            }
        }
    }

    /// <summary>How many of the rectangles overlap an area, edges included, and, if shapes are given, whose shape does.</summary>
    /// <param name="shapes">For each rectangle, the shape that it bounds.</param>
    /// <param name="limit">The count at which counting stops.</param>
    public int Overlapping(Rect area, Quad[]? shapes = null, int limit = int.MaxValue)
    {
        query++;
        var count = 0;
        var (low, high) = Cells(area);
        for (var y = low.Y; y <= high.Y; y++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                if (!cells.TryGetValue((x, y), out var held))
                {
                    continue;
                }

                foreach (var index in held)
                {
                    if (seen[index] != query)
                    {
                        seen[index] = query;
                        count += bounds[index].Overlaps(area) && (shapes == null || shapes[index].Overlaps(area)) ? 1 : 0;
                        if (count >= limit)
                        {
                            return count;
                        }
                    }
                }
            }
        }

        return count;
    }

    /// <summary>The first and the last cell that an area touches, edges included, within a range that no window exceeds.</summary>
    private static ((int X, int Y) Low, (int X, int Y) High) Cells(Rect area)
    {
        const float Farthest = 1e5f;
        static int Cell(float pixel) => float.IsNaN(pixel) ? 0 : (int)MathF.Floor(Math.Clamp(pixel, -Farthest, Farthest) / CellSize);
        return ((Cell(area.X), Cell(area.Y)), (Cell(area.Right), Cell(area.Bottom)));
    }
}
