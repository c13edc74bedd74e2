using System.Runtime.CompilerServices;

namespace Kingpost.Engine;

/// <summary>
/// Rectangles on the screen, or quads with their bounds, sorted into a flat grid of cells over the window and a margin
/// around it, so that counting those that overlap a place looks only at its neighbours and not at all of them. What lies
/// beyond the margin falls into the grid's edge cells. Each cell holds its rectangles side by side. A rectangle can be
/// taken out again, and the arrays are kept and only emptied, so that placing text allocates nothing once they have grown.
/// A crowd may keep the strips of what it holds as well, which tell at once of most places that something covers them.
/// </summary>
internal sealed class Crowd
{
    // Somewhat more than a line of text is high, in pixels; the grid's edges lie on whole pixels, as the strips' do.
    private const float CellSize = Strips.CellSize;

    // How far beyond the window the grid reaches, in cells: farther than a text moves from its point.
    private const int MarginCells = 16;

    private const int FewestInCell = 8;

    // Each rectangle's bounds and, in a crowd of quads, its quad, by its number; the numbers of those taken out, for reuse.
    private Rect[] bounds = [];
    private Quad[] quads = [];
    private readonly Stack<int> free = [];
    private Entry[][] cells = [];
    private int[] filled = [];
    private int count;
    private bool shaped;
    private Strips? strips;
    private float left, top;
    private int columns, rows;

    /// <summary>The window over which the grid lies; none before the crowd is first emptied.</summary>
    public Rect? Window { get; private set; }

    /// <summary>Empties the crowd, with a grid over this window.</summary>
    /// <param name="withQuads">Whether what is added is quads, whose shapes a place must overlap besides their bounds.</param>
    /// <param name="withStrips">Whether the crowd keeps the strips of what it holds.</param>
    public void Clear(Rect window, bool withQuads, bool withStrips = false)
    {
        Window = window;
        // On an even pixel from the top, where the strips begin.
        (left, top) = (MathF.Floor(window.X) - MarginCells * CellSize, (2 * MathF.Floor(window.Y / 2)) - MarginCells * CellSize);
        columns = Math.Max(1, (int)MathF.Ceiling(window.Width / CellSize) + 2 * MarginCells);
        rows = Math.Max(1, (int)MathF.Ceiling(window.Height / CellSize) + 2 * MarginCells);
        if (cells.Length < columns * rows)
        {
            Array.Resize(ref cells, columns * rows);
            Array.Resize(ref filled, columns * rows);
        }

        Array.Clear(filled);
        free.Clear();
        (count, shaped) = (0, withQuads);
        strips = withStrips ? strips ?? new Strips(this) : null;
        strips?.Clear((int)left, (int)top, columns, rows);
    }

    /// <summary>Adds a rectangle, and tells the number by which it can be taken out.</summary>
    public int Add(Rect area)
    {
        var number = free.Count > 0 ? free.Pop() : count++;
        Grow(ref bounds, number);
        bounds[number] = area;
        var (lowX, lowY, highX, highY) = Cells(area);
        for (var y = lowY; y <= highY; y++)
        {
            for (var x = lowX; x <= highX; x++)
            {
                var cell = (y * columns) + x;
                ref var held = ref cells[cell];
                if (held == null || filled[cell] == held.Length)
                {
                    Array.Resize(ref held, Math.Max(FewestInCell, 2 * filled[cell]));
                }

                held[filled[cell]++] = new Entry(area.X, area.Y, area.Right, area.Bottom, number, lowX, lowY);
            }
        }

        if (!shaped)
        {
            Strip(number);
        }

        return number;
    }

    /// <summary>Adds a quad, found by its bounds and counted by its shape.</summary>
    public int Add(Quad quad)
    {
        var number = Add(quad.Bounds);
        Grow(ref quads, number);
        quads[number] = quad;
        Strip(number);
        return number;
    }

    /// <summary>Adds a shape that came to the strips made of the cells it is in.</summary>
    private void Strip(int number)
    {
        if (strips == null)
        {
            return;
        }

        var (lowX, lowY, highX, highY) = Cells(bounds[number]);
        for (var y = lowY; y <= highY; y++)
        {
            for (var x = lowX; x <= highX; x++)
            {
                if (strips.Made((y * columns) + x))
                {
                    Strip((y * columns) + x, strips.Corner((y * columns) + x), number);
                }
            }
        }
    }

    /// <summary>Adds a shape to a cell's strips: a rectangle by its quad, a quad, or each piece of one that has them.</summary>
    private void Strip(int cell, (int X, int Y) corner, int number)
    {
        if (!shaped)
        {
            strips!.Add(cell, corner, Quad.Of(bounds[number]));
            return;
        }

        ref readonly var quad = ref quads[number];
        if (quad.Pieces is not { } pieces)
        {
            strips!.Add(cell, corner, quad);
            return;
        }

        foreach (ref readonly var piece in pieces.AsSpan())
        {
            strips!.Add(cell, corner, piece, within: quad);
        }
    }

    /// <summary>Makes a cell's strips of all that the cell holds.</summary>
    public void MakeStrips(int cell)
    {
        strips!.Make(cell);
        var corner = strips.Corner(cell);
        for (var index = 0; index < filled[cell]; index++)
        {
            Strip(cell, corner, cells[cell][index].Number);
        }
    }

    /// <summary>Takes out the rectangle or quad of a number.</summary>
    public void Remove(int number)
    {
        var (lowX, lowY, highX, highY) = Cells(bounds[number]);
        for (var y = lowY; y <= highY; y++)
        {
            for (var x = lowX; x <= highX; x++)
            {
                var cell = (y * columns) + x;
                strips?.Unmake(cell);
                var held = cells[cell];
                var at = 0;
                while (held[at].Number != number)
                {
                    at++;
                }

                held[at] = held[--filled[cell]];
            }
        }

        free.Push(number);
    }

    /// <summary>
    /// How many of the rectangles overlap an area, edges included, and, in a crowd of quads, whose shape does. The count
    /// stops at a limit, so that it is the lesser of the two, whatever the order in which they are looked at.
    /// </summary>
    public int Overlapping(Rect area, int limit = int.MaxValue)
    {
        var counting = new Counting(this, shaped ? new Quad.Box(area) : default, limit);
        Walk(area, ref counting);
        return counting.Found;
    }

    /// <summary>Adds to a list the numbers of the rectangles that overlap an area, edges included, each once.</summary>
    public void Find(Rect area, List<int> found)
    {
        var listing = new Listing(found);
        Walk(area, ref listing);
    }

    /// <summary>
    /// Adds to a list how far across, between two heights, reaches what overlaps an area by its bounds: each rectangle,
    /// each quad, or, of a quad with pieces, each piece whose bounds overlap the area; as <see cref="Quad.Across"/> finds
    /// it, and nothing for what lies wholly above or below.
    /// </summary>
    public void Spans(Rect area, float top, float bottom, List<(float Left, float Right)> spans)
    {
        var spanning = new Spanning(this, area, top, bottom, spans);
        Walk(area, ref spanning);
    }

    /// <summary>
    /// Hands each rectangle whose bounds overlap an area, edges included, to a meeting once, until it says to stop.
    /// </summary>
    /// <remarks>
    /// The loop over the rectangles is the placement's innermost one: a rectangle's test is <see cref="Rect.Overlaps"/>
    /// written out, with its right and bottom edges found once, when it came. A meeting is a struct, so that its call is
    /// made for its own kind and inlined.
    /// </remarks>
    private void Walk<TMeeting>(Rect area, ref TMeeting meeting)
        where TMeeting : struct, IMeeting
    {
        var (right, bottom) = (area.Right, area.Bottom);
        var (lowX, lowY, highX, highY) = Cells(area);
        for (var y = lowY; y <= highY; y++)
        {
            for (var x = lowX; x <= highX; x++)
            {
                var cell = (y * columns) + x;
                var held = cells[cell];
                for (var index = 0; index < filled[cell]; index++)
                {
                    // A rectangle in several of the cells counts in the first of them that the area touches too.
                    ref readonly var entry = ref held[index];
                    if (entry.Left <= right && area.X <= entry.Right && entry.Top <= bottom && area.Y <= entry.Bottom
                        && x == Math.Max(entry.LowX, lowX) && y == Math.Max(entry.LowY, lowY) && meeting.Stops(entry.Number))
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Whether an area may be clear of what the crowd holds, as far as its strips tell: true where it keeps none.
    /// </summary>
    public bool MayBeClear(Rect area) => strips?.MayBeClear(area) ?? true;

    /// <summary>Marks in the strips of a region what the crowd covers there, as its strips tell.</summary>
    public void Cover(RegionStrips region) => strips?.Cover(region);

    /// <summary>How many rectangles the crowd holds.</summary>
    public int Count => count - free.Count;

    // Out of the walk's loop, which it would crowd: it is asked only where a quad's bounds overlap the area.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool QuadOverlaps(int number, in Quad.Box area) => quads[number].Overlaps(area);

    /// <summary>
    /// The first and the last column and row that an area touches, edges included. As a cell's number never falls where
    /// the pixel grows, two rectangles that overlap share a cell.
    /// </summary>
    private (int LowX, int LowY, int HighX, int HighY) Cells(Rect area) =>
        (Cell(area.X, left, columns), Cell(area.Y, top, rows), Cell(area.Right, left, columns), Cell(area.Bottom, top, rows));

    private static int Cell(float pixel, float start, int cells)
    {
        var cell = (pixel - start) / CellSize;
        return float.IsNaN(cell) ? 0 : (int)MathF.Floor(Math.Clamp(cell, 0, cells - 1));
    }

    private static void Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length)
        {
            Array.Resize(ref array, Math.Max(FewestInCell, 2 * (index + 1)));
        }
    }

    /// <summary>What a walk over the rectangles does with each one that it meets.</summary>
    private interface IMeeting
    {
        /// <summary>Takes a rectangle by its number, and answers whether the walk is to stop.</summary>
        bool Stops(int number);
    }

    /// <summary>Counts the rectangles, in a crowd of quads only those whose shape overlaps the box too, up to a limit.</summary>
    private struct Counting(Crowd crowd, Quad.Box box, int limit) : IMeeting
    {
        public int Found { get; private set; }

        public bool Stops(int number) => (!crowd.shaped || crowd.QuadOverlaps(number, box)) && ++Found >= limit;
    }

    private readonly struct Listing(List<int> found) : IMeeting
    {
        public bool Stops(int number)
        {
            found.Add(number);
            return false;
        }
    }

    private readonly struct Spanning(Crowd crowd, Rect area, float top, float bottom, List<(float, float)> spans) : IMeeting
    {
        public bool Stops(int number)
        {
            // A rectangle spans all of its width wherever it reaches, as the quad of its corners does.
            if (!crowd.shaped)
            {
                var bounds = crowd.bounds[number];
                if (bounds.Bottom >= top && bottom >= bounds.Y)
                {
                    spans.Add((bounds.X, bounds.Right));
                }

                return false;
            }

            ref readonly var quad = ref crowd.quads[number];
            if (quad.Pieces is not { } pieces)
            {
                Add(quad);
                return false;
            }

            foreach (ref readonly var piece in pieces.AsSpan())
            {
                if (piece.Bounds.Overlaps(area))
                {
                    Add(piece);
                }
            }

            return false;
        }

        private void Add(in Quad shape)
        {
            if (shape.Across(top, bottom) is { } span)
            {
                spans.Add(span);
            }
        }
    }

    /// <summary>A rectangle in a cell: its edges, its number, and the first cell that it is in.</summary>
    private readonly record struct Entry(float Left, float Top, float Right, float Bottom, int Number, int LowX, int LowY);
}
