namespace Kingpost.Engine;

/// <summary>
/// Finds the tiles of the window that a new picture has to draw again: wherever a renderer was drawn and has since gone,
/// moved or changed, and wherever it is drawn now. Every picture, whole or not, is drawn tile by tile, each clipped to its
/// tile, because the rasteriser's anti-aliasing of a path that a clip cuts may differ by a shade from that of a path that
/// it does not: so a tile drawn again equals the same tile of a whole picture.
/// </summary>
internal sealed class Damage
{
    /// <summary>
    /// The side of a tile in pixels: small, so that a drag draws again little more than what moved and a whole picture is
    /// shared out among many painters, though a path that crosses more seams is cut and filled more often.
    /// </summary>
    public const int TileSize = 128;

    private readonly List<Renderer> drawn = [];
    private bool[] damaged = [];

    // The number of the last picture that gave each tile to draw, and where it stood in that picture's list of tiles.
    private int[] taken = [], places = [];
    // The places in the measured list of the renderers to record, and how many of them are recorded.
    private readonly List<int> toRecord = [];
    private int recorded;
    private int columns, rows, pictures;
    private bool anyChanged;

    /// <summary>
    /// Compares the renderers with what the last picture drew of them, and notes whether anything came, went, moved or
    /// changed.
    /// </summary>
    public void Measure(List<Renderer> renderers, bool whole)
    {
        anyChanged = whole;
        if (whole)
        {
            Array.Fill(damaged, true);
        }

        // Each renderer of this picture carries its number, so one that the last picture drew and that lacks it has gone.
        // Those whose reach may have changed are noted, by their places in the list, for the recording.
        pictures++;
        recorded = 0;
        toRecord.Clear();
        for (var index = 0; index < renderers.Count; index++)
        {
            var renderer = renderers[index];
            renderer.Measured = pictures;
            var same = renderer.LastDrawn is { } before && before.Version == renderer.DrawnVersion
                && before.Placement == renderer.Placement && before.Depth.Equals(renderer.Depth);
            anyChanged |= !same;
            if (whole || !same || !renderer.ReachFollowsItsVersion)
            {
                toRecord.Add(index);
            }
        }

        foreach (var renderer in drawn)
        {
            if (renderer.Measured != pictures && renderer.LastDrawn is { } before)
            {
                Add(before.Reach);
                renderer.LastDrawn = null;
                anyChanged = true;
            }
        }
    }

    /// <summary>Has the rest of the picture's recording compare every renderer: something moved that no version shows.</summary>
    public void Unsettle() => anyChanged = true;

    /// <summary>
    /// Records the state in which the renderers up to a place in the list that was measured are drawn now, from where the
    /// last recording of this picture stopped, and marks the tiles to draw.
    /// </summary>
    public void Record(List<Renderer> renderers, int end, in View view)
    {
        if (!anyChanged)
        {
            return;
        }

        for (; recorded < toRecord.Count && toRecord[recorded] < end; recorded++)
        {
            var renderer = renderers[toRecord[recorded]];
            var now = new Renderer.Drawn(renderer.Reach(view), renderer.DrawnVersion, renderer.Placement, renderer.Depth);
            if (renderer.LastDrawn is not { } before)
            {
                Add(now.Reach);
            }
            else if (before != now)
            {
                Add(before.Reach);
                Add(now.Reach);
            }

            renderer.LastDrawn = now;
        }
    }

    /// <summary>Ends the picture's measure: its renderers are those with which the next picture is compared.</summary>
    public void Finish(List<Renderer> renderers)
    {
        drawn.Clear();
        drawn.AddRange(renderers);
    }

    /// <summary>
    /// Adds to a list the tiles to draw that this picture has not yet given, in rows from the top, each within the screen.
    /// </summary>
    public void TakeTiles(Rect screen, List<Rect> tiles)
    {
        for (var index = 0; index < damaged.Length; index++)
        {
            if (damaged[index])
            {
                damaged[index] = false;
                if (taken[index] == pictures)
                {
                    continue;
                }

                (taken[index], places[index]) = (pictures, tiles.Count);
                var (x, y) = (index % columns * TileSize, index / columns * TileSize);
                tiles.Add(new Rect(x, y, MathF.Min(TileSize, screen.Width - x), MathF.Min(TileSize, screen.Height - y)));
            }
        }
    }

    /// <summary>
    /// Whether a rectangle of pixels touches a tile that this picture gave to draw, at a place in its list of tiles from
    /// <paramref name="first"/> up to <paramref name="end"/>.
    /// </summary>
    public bool Reaches(Rect reach, int first, int end)
    {
        if (!Touched(reach, out var left, out var top, out var right, out var bottom))
        {
            return false;
        }

        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                var index = row * columns + column;
                if (taken[index] == pictures && places[index] >= first && places[index] < end)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How many tiles the window has.</summary>
    public int TileCount => damaged.Length;

    /// <summary>The number of a tile of <see cref="TakeTiles"/>, rows from the top.</summary>
    public int IndexOf(Rect tile) => (int)(tile.Y / TileSize) * columns + (int)(tile.X / TileSize);

    /// <summary>Fits the tiles to a window and forgets which of them were damaged.</summary>
    public void Resize(int width, int height)
    {
        (columns, rows) = ((width + TileSize - 1) / TileSize, (height + TileSize - 1) / TileSize);
        (damaged, taken, places) = (new bool[columns * rows], new int[columns * rows], new int[columns * rows]);
    }

    /// <summary>Marks the tiles that a rectangle of pixels touches.</summary>
    private void Add(Rect reach)
    {
        if (!Touched(reach, out var left, out var top, out var right, out var bottom))
        {
            return;
        }

        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                damaged[row * columns + column] = true;
            }
        }
    }

    /// <summary>
    /// The columns and rows of the tiles that a rectangle of pixels touches, from first to last, if it touches any.
    /// </summary>
    private bool Touched(Rect reach, out int left, out int top, out int right, out int bottom)
    {
        static int Within(float pixel, int count) => Math.Clamp((int)MathF.Floor(pixel / TileSize), 0, count - 1);

        (left, top, right, bottom) = (0, 0, -1, -1);
        if (reach.Width <= 0 || reach.Height <= 0 || columns == 0
            || reach.Right < 0 || reach.Bottom < 0 || reach.X >= columns * TileSize || reach.Y >= rows * TileSize)
        {
            return false;
        }

        (left, top) = (Within(reach.X, columns), Within(reach.Y, rows));
        (right, bottom) = (Within(reach.Right, columns), Within(reach.Bottom, rows));
        return true;
    }
}
