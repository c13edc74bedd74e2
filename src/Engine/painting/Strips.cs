namespace Kingpost.Engine;

/// <summary>
/// Which columns of pixels across an area shapes cover, in strips of one height stacked from a top: a quick test of
/// whether a row of a text's height can leave a gap as wide as the text, before the exact spans of the row are found.
/// </summary>
/// <remarks>
/// A column counts as covered in a strip only where a shape spans all of the column's width within the strip, and a row
/// asks only the strips that lie in it whole. So the covered columns of a row lie within the exact spans of what meets
/// the row, and a gap that those spans leave is never found shut; a gap found may yet be shut by what lies in the row
/// beyond its whole strips or covers a column in part.
/// </remarks>
internal sealed class Strips
{
    // How far inside its bounds a strip, and a shape's span across it, are taken to be, in pixels: what only touches a
    // bound, or lies beyond it by a rounding, meets nothing.
    private const float Inside = 0.01f;

    private byte[] covered = [], open = [];
    private int columns, count;
    private float top, height, left;

    /// <summary>
    /// Marks the columns from a left edge to a right one that the shapes cover, in so many strips of a height from a top;
    /// a shape that reaches beyond them counts only within.
    /// </summary>
    public void Fill(ReadOnlySpan<Quad> shapes, float top, float height, int count, float left, float right)
    {
        (this.top, this.height, this.count, this.left) = (top, height, count, left);
        columns = Math.Max(1, (int)MathF.Ceiling(right - left));
        if (covered.Length < count * columns)
        {
            covered = new byte[Math.Max(count * columns, 2 * covered.Length)];
        }

        if (open.Length < columns)
        {
            open = new byte[Math.Max(columns, 2 * open.Length)];
        }

        covered.AsSpan(0, count * columns).Clear();
        foreach (ref readonly var shape in shapes)
        {
            var first = Math.Max(0, (int)MathF.Floor((shape.Top - top) / height));
            var last = Math.Min(count - 1, (int)MathF.Floor((shape.Bottom - top) / height));
            for (var strip = first; strip <= last; strip++)
            {
                var stripTop = top + (strip * height);
                if (shape.Across(stripTop + Inside, stripTop + height - Inside) is var (from, to))
                {
                    // The columns [c, c + 1) that lie within [from, to] whole.
                    var low = Math.Max(0, (int)MathF.Ceiling(from - left + Inside));
                    var high = Math.Min(columns, (int)MathF.Floor(to - left - Inside));
                    if (high > low)
                    {
                        covered.AsSpan((strip * columns) + low, high - low).Fill(1);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Whether an area may be clear of the shapes: whether the strips that lie in it whole leave every column that it meets
    /// by more than a rounding uncovered. One that reaches beyond the strips is asked only within them.
    /// </summary>
    public bool MayBeClear(Rect area)
    {
        var first = Math.Max(0, (int)MathF.Ceiling((area.Y - top) / height));
        var end = Math.Min(count, (int)MathF.Floor((area.Bottom - top) / height));
        var low = Math.Max(0, (int)MathF.Floor(area.X - left + Inside));
        var high = Math.Min(columns, (int)MathF.Ceiling(area.Right - left - Inside));
        for (var strip = first; strip < end && low < high; strip++)
        {
            if (covered.AsSpan((strip * columns) + low, high - low).IndexOfAnyExcept((byte)0) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the strips from one on, so many of them, leave a run of columns that none covers as wide as a width in
    /// pixels.
    /// </summary>
    public bool Leave(int first, int many, float width)
    {
        var row = open.AsSpan(0, columns);
        row.Clear();
        for (var strip = Math.Max(0, first); strip < Math.Min(count, first + many); strip++)
        {
            var cells = covered.AsSpan(strip * columns, columns);
            var whole = columns - (columns % Vector<byte>.Count);
            for (var column = 0; column < whole; column += Vector<byte>.Count)
            {
                (new Vector<byte>(row[column..]) | new Vector<byte>(cells[column..])).CopyTo(row[column..]);
            }

            for (var column = whole; column < columns; column++)
            {
                row[column] |= cells[column];
            }
        }

        for (var start = row.IndexOf((byte)0); start >= 0;)
        {
            var run = row[start..].IndexOfAnyExcept((byte)0);
            run = run < 0 ? columns - start : run;
            if (run >= width)
            {
                return true;
            }

            var next = row[(start + run)..].IndexOf((byte)0);
            start = next < 0 ? -1 : start + run + next;
        }

        return false;
    }
}
