namespace Kingpost.Tests;

/// <summary>
/// Where on the drawn sheet a label could have stood clear: a place for its box and halo that holds no ink of the sheet
/// drawn without texts, overlaps no other load's or reaction's label, lies wholly in the seen sheet, and is near its own
/// object and nearer to it than to any other of its kind, or farther, with a straight leader that crosses no ink. Found on
/// the pixels, a pixel apart, with no knowledge of the places that the program tries.
/// </summary>
public sealed class FreePlaces
{
    // Where a leader meets its own object, in pixels.
    private const float Meets = 3;

    // A place is free where it is free by this many pixels more, so that neither the rounding of a program's shapes
    // against the drawn pixels nor the few pixels between the places that it tries make the difference.
    public const float Spare = 3;

    private readonly SheetPictures pictures;
    private readonly int width, height;

    // How many pixels in the rectangle from the origin to each pixel are ink or not seen: a summed-area table, a pixel
    // wider and higher than the picture.
    private readonly int[] blocked;

    private FreePlaces(SheetPictures pictures, SeenSheet seen)
    {
        this.pictures = pictures;
        (width, height) = (pictures.Width, pictures.Height);
        blocked = new int[(width + 1) * (height + 1)];
        for (var y = 0; y < height; y++)
        {
            var row = 0;
            for (var x = 0; x < width; x++)
            {
                row += pictures.IsInk(x, y) || !seen.Sees(new Vector2(x + 0.5f, y + 0.5f)) ? 1 : 0;
                blocked[((y + 1) * (width + 1)) + x + 1] = blocked[(y * (width + 1)) + x + 1] + row;
            }
        }
    }

    public static FreePlaces Of(SheetPictures pictures, SeenSheet seen) => new(pictures, seen);

    /// <summary>
    /// A box of the label's size that would have been free, and how far from its own object it lies; null where the crowd
    /// closes over every place within the farthest bound.
    /// </summary>
    /// <param name="near">How far from its own object the label may stand without a leader, in pixels.</param>
    /// <param name="far">How far it may stand with one.</param>
    public (Rect Area, float Away)? For(Labelled label, IReadOnlyList<Labelled> placed, float near, float far)
    {
        var (box, halo) = (label.Area!.Value, label.Halo);
        if (label.Strokes.Count == 0)
        {
            return null;
        }

        var others = placed.Where(other => other != label && other.Kind is LabelKind.Load or LabelKind.Reaction).ToList();
        var rivals = placed.Where(other => other.Kind == label.Kind && other.Thing != label.Thing)
            .DistinctBy(other => other.Thing).ToList();
        var (low, high) = Bounds(label.Strokes);
        var reach = far + halo + 1;
        for (var y = (int)(low.Y - reach - box.Height); y <= (int)(high.Y + reach); y++)
        {
            for (var x = (int)(low.X - reach - box.Width); x <= (int)(high.X + reach); x++)
            {
                var area = box with { X = x, Y = y };
                if (Blocked(area.Grown(halo + Spare)) > 0 || others.Exists(other => Overlap(area, halo + Spare, other)))
                {
                    continue;
                }

                var away = Labelled.Away(area, label.Strokes);
                var free = away <= near
                    ? !rivals.Exists(rival => Labelled.Away(area, rival.Strokes) < away - 0.5f)
                    : away <= far && LeaderClear(label, area, halo);
                if (free)
                {
                    return (area, away);
                }
            }
        }

        return null;
    }

    /// <summary>Whether a straight leader from the nearest point of the label's own object to the box crosses no ink.</summary>
    private bool LeaderClear(Labelled label, Rect area, float halo)
    {
        var from = label.Strokes.Select(stroke => Geometry.Nearest(area.Centre, stroke.From, stroke.To))
            .MinBy(point => Geometry.Away(point, area));
        var to = Geometry.Nearest(area, from);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to)));
        var grown = area.Grown(halo);
        return Enumerable.Range(0, steps + 1).Select(step => Vector2.Lerp(from, to, (float)step / steps))
            .Where(point => !grown.Contains(point) && Labelled.Away(Rect.Around(point, Vector2.Zero), label.Strokes) > Meets)
            .All(point => !pictures.InPicture((int)point.X, (int)point.Y) || !pictures.IsInk((int)point.X, (int)point.Y));
    }

    /// <summary>Whether a box at a place and another label would cover each other, as texts apart are judged.</summary>
    private static bool Overlap(Rect area, float halo, Labelled other) =>
        other.Area!.Value.Shrunk(0.5f).Overlaps(area.Grown(halo)) || area.Shrunk(0.5f).Overlaps(other.Reach);

    /// <summary>How many pixels that a rectangle touches are ink or not seen, as all beyond the picture are.</summary>
    private int Blocked(Rect area)
    {
        var (left, top) = ((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y));
        var (right, bottom) = ((int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
        if (left < 0 || top < 0 || right > width || bottom > height)
        {
            return 1;
        }

        int At(int x, int y) => blocked[(y * (width + 1)) + x];
        return At(right, bottom) - At(left, bottom) - At(right, top) + At(left, top);
    }

    private static (Vector2 Low, Vector2 High) Bounds(IReadOnlyList<(Vector2 From, Vector2 To)> strokes) => (
        strokes.Aggregate(new Vector2(float.MaxValue), (low, stroke) => Vector2.Min(low, Vector2.Min(stroke.From, stroke.To))),
        strokes.Aggregate(new Vector2(float.MinValue), (high, stroke) => Vector2.Max(high, Vector2.Max(stroke.From, stroke.To))));
}
