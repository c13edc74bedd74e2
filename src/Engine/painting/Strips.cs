using System.Runtime.Intrinsics;

namespace Kingpost.Engine;

/// <summary>
/// Which columns of pixels the shapes of a crowd cover, in strips two pixels high, cell by cell of the crowd's grid: a quick
/// test of whether a place may be clear, or a row of a text's height leave a gap as wide as the text, before the exact
/// shapes are asked. A cell's strips are made from what the cell holds when they are first asked for, a shape that comes
/// is added to those made, and one that goes has its cells' strips made anew when they are next asked for; so a crowd
/// costs only where it is asked, and once there.
/// </summary>
/// <remarks>
/// A column counts as covered in a strip only where a shape spans all of the column's width within the strip, and a place
/// or a row asks only the strips that lie in it whole. So what they find covered lies within the exact spans of what meets
/// them, and a gap that those spans leave is never found shut; a gap found may yet be shut by what lies beyond the whole
/// strips, covers a column in part, or lies beyond the grid.
/// </remarks>
internal sealed class Strips(Crowd crowd)
{
    /// <summary>A cell's side in pixels: as many columns as a cell's strips have bits.</summary>
    public const int CellSize = 32;

    // A strip's height in pixels, and farther than any grid reaches.
    internal const int Height = 2;
    internal const float Far = 1 << 24;
    private const int PerCell = CellSize / Height;

    // How far inside its bounds a strip, and a shape's span across it, are taken to be, in pixels: what only touches a
    // bound, or lies beyond it by a rounding, meets nothing.
    private const float Inside = 0.01f;

    // For each cell, a bit for each of its columns in each of its strips, whether they are made, and whether any is set:
    // most cells of a crowd of texts, and many of one of sprites, are empty.
    private uint[] bits = [];
    private bool[] made = [], marked = [];

    // The grid's first column and row of pixels, and its size in cells.
    private int left, top, columns, rows;

    /// <summary>Has every cell's strips made anew when they are next asked for, over a grid.</summary>
    public void Clear(int left, int top, int columns, int rows)
    {
        (this.left, this.top, this.columns, this.rows) = (left, top, columns, rows);
        if (made.Length < columns * rows)
        {
            (made, marked) = (new bool[columns * rows], new bool[columns * rows]);
            bits = new uint[columns * rows * PerCell];
        }

        made.AsSpan(0, columns * rows).Clear();
    }

    /// <summary>Whether a cell's strips are made, so that a shape that comes is added to them.</summary>
    public bool Made(int cell) => made[cell];

    /// <summary>Has a cell's strips made anew when they are next asked for, as a shape in it went.</summary>
    public void Unmake(int cell) => made[cell] = false;

    /// <summary>Empties a cell's strips before the shapes it holds are added to them.</summary>
    public void Make(int cell)
    {
        bits.AsSpan(cell * PerCell, PerCell).Clear();
        (made[cell], marked[cell]) = (true, false);
    }

    /// <summary>Adds to a cell's strips, from its corner, the columns that a quad covers within the cell.</summary>
    public void Add(int cell, (int X, int Y) corner, in Quad shape) => Add(cell, corner, shape, shape, clipped: false);

    /// <summary>
    /// Adds to a cell's strips, from its corner, the columns that a piece of a sprite covers within the cell and within the
    /// sprite's bounds, as a place meets a sprite only where it meets both.
    /// </summary>
    public void Add(int cell, (int X, int Y) corner, in Quad shape, in Quad within) =>
        Add(cell, corner, shape, within, clipped: true);

    private void Add(int cell, (int X, int Y) corner, in Quad shape, in Quad within, bool clipped)
    {
        if (!float.IsFinite(shape.Top + shape.Bottom))
        {
            return;
        }

        var (x, y) = corner;
        if (shape.Right < x || x + CellSize < shape.Left)
        {
            return;
        }

        var (first, last) = Reached(MathF.Max(shape.Top, within.Top) - y, MathF.Min(shape.Bottom, within.Bottom) - y);
        for (var strip = first; strip <= last; strip++)
        {
            var (stripTop, stripBottom) = (y + (strip * Height) + Inside, y + ((strip + 1) * Height) - Inside);
            if (shape.Across(stripTop, stripBottom) is var (from, to)
                && (clipped ? within.Across(stripTop, stripBottom) : (from, to)) is var (low, high))
            {
                Cover(cell, strip, x, MathF.Max(from, low), MathF.Min(to, high));
            }
        }
    }

    /// <summary>
    /// Whether an area may be clear of the shapes: whether the strips that lie in it whole leave every column that it meets
    /// by more than a rounding uncovered.
    /// </summary>
    public bool MayBeClear(Rect area)
    {
        if (!(MathF.Abs(area.X) < Far && MathF.Abs(area.Y) < Far && MathF.Abs(area.Right) < Far && MathF.Abs(area.Bottom) < Far))
        {
            return true;
        }

        // Columns and strips by their numbers from the grid's first; a cell holds 32 of each of its 16 strips' columns.
        var low = (int)MathF.Floor(area.X + Inside) - left;
        var high = (int)MathF.Ceiling(area.Right - Inside) - left;
        var first = (int)MathF.Ceiling((area.Y - top) / Height);
        var end = (int)MathF.Floor((area.Bottom - top) / Height);
        var (firstColumn, lastColumn) = (Math.Max(0, low >> 5), Math.Min(columns - 1, (high - 1) >> 5));
        for (var strip = Math.Max(0, first); strip < Math.Min(end, rows * PerCell) && low < high; strip++)
        {
            var (row, inCell) = (strip / PerCell, strip % PerCell);
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var cell = (row * columns) + column;
                if (!made[cell])
                {
                    crowd.MakeStrips(cell);
                }

                var x = column * CellSize;
                var mask = (uint.MaxValue << Math.Max(0, low - x)) & (uint.MaxValue >> Math.Max(0, x + CellSize - high));
                if ((bits[(cell * PerCell) + inCell] & mask) != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Marks in the strips of a region the columns that the shapes cover there.</summary>
    public void Cover(RegionStrips region)
    {
        var (low, high) = (region.FromGroup * CellSize, (region.FromGroup + region.Groups) * CellSize);
        var (firstStrip, endStrip) = (region.FirstStrip, region.FirstStrip + region.Count);
        var (firstRow, lastRow, firstColumn, lastColumn) = Range(firstStrip * Height, endStrip * Height, low, high);
        for (var row = firstRow; row <= lastRow; row++)
        {
            // The grid's top lies on an even pixel, so that its strips are those of the region.
            var rowStrip = (top / Height) + (row * PerCell);
            var (first, end) = (Math.Max(0, firstStrip - rowStrip), Math.Min(PerCell, endStrip - rowStrip));
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                var cell = (row * columns) + column;
                if (!made[cell])
                {
                    crowd.MakeStrips(cell);
                }

                if (!marked[cell])
                {
                    continue;
                }

                region.Cover(rowStrip + first - firstStrip, left + (column * CellSize) - low,
                    bits.AsSpan((cell * PerCell) + first, end - first));
            }
        }
    }

    /// <summary>Marks in a strip of a cell the columns [c, c + 1) that lie within a span whole.</summary>
    private void Cover(int cell, int strip, int x, float from, float to)
    {
        if (!float.IsFinite(from + to))
        {
            return;
        }

        var low = Math.Max(0, (int)MathF.Ceiling(MathF.Max(from + Inside - x, -1)));
        var high = Math.Min(CellSize, (int)MathF.Floor(MathF.Min(to - Inside - x, CellSize + 1)));
        if (high > low)
        {
            bits[(cell * PerCell) + strip] |= (uint.MaxValue << low) & (uint.MaxValue >> (CellSize - high));
            marked[cell] = true;
        }
    }

    /// <summary>The strips of a cell, 0 to 15, that a shape reaches from a height to another, from the cell's top.</summary>
    private static (int First, int Last) Reached(float from, float to) => (
        (int)MathF.Floor(Math.Clamp(from / Height, 0, PerCell)), (int)MathF.Floor(Math.Clamp(to / Height, -1, PerCell - 1)));

    /// <summary>The first column and row of pixels of a cell.</summary>
    public (int X, int Y) Corner(int cell) => (left + (cell % columns * CellSize), top + (cell / columns * CellSize));

    /// <summary>
    /// The rows and columns of the cells, within the grid, that reach from one height to another and hold columns from a
    /// low one up to a high one.
    /// </summary>
    private (int FirstRow, int LastRow, int FirstColumn, int LastColumn) Range(float from, float to, int low, int high) => (
        Math.Max(0, (int)MathF.Floor(Math.Clamp((from - top) / CellSize, -1, rows))),
        Math.Min(rows - 1, (int)MathF.Floor(Math.Clamp((to - top) / CellSize, -1, rows))),
        Math.Max(0, (int)Math.Floor((low - left) / (double)CellSize)),
        Math.Min(columns - 1, (int)Math.Floor((high - 1 - left) / (double)CellSize)));
}

/// <summary>
/// The strips of a region of the screen, filled from those of several crowds, from which a row of a text's height is told
/// at once whether it may leave a gap as wide as the text. The region's columns lie in groups of 32 on the screen's, as
/// the crowds' cells do, and each group keeps its strips one after another, so that a cell's strips are marked at once.
/// </summary>
internal sealed class RegionStrips
{
    private const int Height = Strips.Height, Group = Strips.CellSize, Word = 2 * Group, MostColumns = 1 << 14;
    private const float Far = Strips.Far;

    // Whether every row may leave a gap, as the region is too large for strips; the first column and the one after the last.
    private bool whole;
    private int low, high;

    // For each group, its columns in each strip; and room for a row's columns, two groups a word.
    private uint[] strips = [];
    private ulong[] row = [];

    /// <summary>The first strip, by its number on the screen, and how many; the first group of columns, and how many.</summary>
    public int FirstStrip { get; private set; }

    public int Count { get; private set; }

    public int FromGroup { get; private set; }

    public int Groups { get; private set; }

    /// <summary>
    /// Empties the strips over a region, from a column before it to one after, so that no rounding of its edges cuts a gap
    /// there short; beyond those, the columns of the groups at either end count as covered, as the texts whose rows are
    /// asked stand within the region.
    /// </summary>
    public void Clear(Rect region)
    {
        // A region beyond the screen's reach, as of a text whose object is far larger than the window, is spanned exactly.
        whole = !float.IsFinite(region.X + region.Y + region.Right + region.Bottom) || region.Width > MostColumns
            || region.Height > MostColumns || MathF.Abs(region.X) > Far || MathF.Abs(region.Y) > Far;
        if (whole)
        {
            (FirstStrip, Count, FromGroup, Groups) = (0, 0, 0, 0);
            return;
        }

        FirstStrip = (int)MathF.Floor(region.Y / Height);
        Count = (int)MathF.Floor(region.Bottom / Height) + 1 - FirstStrip;
        (low, high) = ((int)MathF.Floor(region.X) - 1, (int)MathF.Ceiling(region.Right) + 1);
        FromGroup = (int)MathF.Floor(low / (float)Group);
        Groups = (int)MathF.Floor((high - 1) / (float)Group) + 1 - FromGroup;
        if (strips.Length < Count * Groups)
        {
            strips = new uint[Math.Max(Count * Groups, 2 * strips.Length)];
        }

        if (row.Length < Words)
        {
            row = new ulong[Math.Max(Words, 2 * row.Length)];
        }

        strips.AsSpan(0, Count * Groups).Clear();
    }

    // The words of a row's columns.
    private int Words => (Groups + 1) / 2;

    /// <summary>
    /// Marks in strips from one on the 32 columns of a cell in each of them, the first column lying so many columns from
    /// the region's first group's.
    /// </summary>
    public void Cover(int strip, int at, ReadOnlySpan<uint> columns)
    {
        // A cell lies on a group, or, where a crowd's grid lies otherwise on the screen, across two.
        var (group, shift) = (Math.DivRem(at, Group) is var (quotient, remainder) && remainder < 0
            ? (quotient - 1, remainder + Group) : (quotient, remainder));
        if (shift == 0)
        {
            Or(group, strip, columns, 0);
            return;
        }

        Or(group, strip, columns, shift);
        Or(group + 1, strip, columns, shift - Group);
    }

    /// <summary>Marks a cell's columns in a group's strips, shifted up by so many columns, or down by a negative shift.</summary>
    private void Or(int group, int strip, ReadOnlySpan<uint> columns, int shift)
    {
        if (group < 0 || group >= Groups)
        {
            return;
        }

        var into = strips.AsSpan((group * Count) + strip, columns.Length);
        if (shift == 0)
        {
            var index = 0;
            for (; index + Vector256<uint>.Count <= columns.Length; index += Vector256<uint>.Count)
            {
                (Vector256.Create(into[index..]) | Vector256.Create(columns[index..])).CopyTo(into[index..]);
            }

            for (; index < columns.Length; index++)
            {
                into[index] |= columns[index];
            }

            return;
        }

        for (var index = 0; index < columns.Length; index++)
        {
            into[index] |= shift > 0 ? columns[index] << shift : columns[index] >> -shift;
        }
    }

    /// <summary>
    /// Whether the strips that lie whole between two heights leave a run of columns that none covers as wide as a width.
    /// </summary>
    public bool Leave(float top, float bottom, float width)
    {
        if (whole || !float.IsFinite(top + bottom))
        {
            return true;
        }

        var first = Math.Max(0, (int)MathF.Ceiling(Math.Clamp(top / Height, int.MinValue / 2, int.MaxValue / 2)) - FirstStrip);
        var end = Math.Min(Count, (int)MathF.Floor(Math.Clamp(bottom / Height, int.MinValue / 2, int.MaxValue / 2)) - FirstStrip);
        return Leaves(Covered(first, end), width);
    }

    /// <summary>
    /// Whether a band of a height anywhere in the region may leave a run of columns as wide as a width that none of the
    /// strips that lie in the band whole covers. Where none may, no area of that size that lies in the region is found
    /// clear by the strips of the crowds that filled them, for every such area holds a band's strips whole.
    /// </summary>
    public bool MayLeaveAny(float height, float width)
    {
        // However a band lies, it holds at least so many strips whole, and among them a window of strips one after
        // another that begins at a multiple of a step, a little shorter: fewer windows to ask, each a little more open.
        var band = (int)MathF.Floor(height / Height) - 1;
        if (whole || band < 1 || band > Count)
        {
            return true;
        }

        var step = Math.Max(1, band / 3);
        var length = band - step + 1;
        for (var first = 0; first + length <= Count; first += step)
        {
            // Most windows of a crowd leave fewer columns open in all than a text's width, which their count tells first.
            var covered = Covered(first, first + length);
            var open = 0;
            foreach (var word in covered)
            {
                open += BitOperations.PopCount(~word);
            }

            if (open >= width && Leaves(covered, width))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The columns that the strips from one up to another cover, two groups a word, and those past the region.</summary>
    private Span<ulong> Covered(int first, int end)
    {
        var covered = row.AsSpan(0, Words);
        covered.Clear();
        for (var group = 0; group < Groups && first < end; group++)
        {
            var columns = 0u;
            foreach (var each in strips.AsSpan((group * Count) + first, end - first))
            {
                columns |= each;
            }

            covered[group / 2] |= (ulong)columns << (group % 2 * Group);
        }

        return Beyond(covered);
    }

    /// <summary>Marks a row's columns before the region's and after it as covered.</summary>
    private Span<ulong> Beyond(Span<ulong> covered)
    {
        covered[0] |= ~(ulong.MaxValue << (low - (FromGroup * Group)));
        covered[^1] |= (high - (FromGroup * Group)) % Word is var beyond and > 0 ? ulong.MaxValue << beyond : 0;
        return covered;
    }

    /// <summary>Whether a row of words holds a run of columns that none covers as wide as a width in pixels.</summary>
    private static bool Leaves(ReadOnlySpan<ulong> row, float width)
    {
        var columns = row.Length * Word;
        for (var start = Next(row, 0, open: true); start < columns;)
        {
            var end = Next(row, start, open: false);
            if (end - start >= width)
            {
                return true;
            }

            start = Next(row, end, open: true);
        }

        return false;
    }

    /// <summary>The first column from one on that is open, or covered; the row's width where there is none.</summary>
    private static int Next(ReadOnlySpan<ulong> row, int from, bool open)
    {
        for (var word = from / Word; word < row.Length; word++)
        {
            var bits = (open ? ~row[word] : row[word]) & (word == from / Word ? ulong.MaxValue << (from % Word) : ulong.MaxValue);
            if (bits != 0)
            {
                return (word * Word) + BitOperations.TrailingZeroCount(bits);
            }
        }

        return row.Length * Word;
    }
}
