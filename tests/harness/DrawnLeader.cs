namespace Kingpost.Tests;

/// <summary>
/// The leader that a text drew from its own point to its box, found in the pixels: the text drew along the way between
/// them. A leader crosses nothing but where it meets its own object, and begins a clear gap from its text, so that it
/// does not read as a sign of the number.
/// </summary>
public sealed record DrawnLeader(Labelled Label, Vector2 From, Vector2 To)
{
    // At least this share of the way, where no other text lies, is drawn; the rest may run along strokes of the text's
    // colour, where the leader cannot be told from them.
    private const float DrawnShare = 0.25f;

    // Where a leader meets its own object, in pixels.
    private const float Meets = 3;

    // The gap between a leader and its text, in the text's heights, beyond the halo.
    private const float GapHeights = 0.5f;

    /// <summary>Looks for the leader of a text, which is placed, among all the texts that are placed.</summary>
    public static DrawnLeader? Of(EditorUser editor, SheetPictures pictures, Labelled label, List<Labelled> placed)
    {
        var from = label.Anchor(editor);
        var to = Geometry.Nearest(label.Area!.Value, from);

        // A text this near its own point needs none, and any would be lost in its halo.
        if (Vector2.Distance(from, to) < label.Area!.Value.Height / 2)
        {
            return null;
        }

        var free = Way(from, to).Where(point => !placed.Exists(other => other.Reach.Contains(point))).ToList();
        var drawn = free.Count(point => Near(point).Any(pixel => pictures.InPicture(pixel.X, pixel.Y) && pictures.TextDrew(pixel.X, pixel.Y)));
        return free.Count > 0 && drawn >= DrawnShare * free.Count ? new DrawnLeader(label, from, to) : null;
    }

    /// <summary>Whether a pixel's centre lies on the leader, its antialiased edges included.</summary>
    public bool Passes(Vector2 point) => Geometry.Away(point, From, To) < 2;

    public IEnumerable<string> Faults(SheetPictures pictures)
    {
        var text = Label.Text.Text;
        var crossed = Way(From, To)
            .Where(point => !Label.Reach.Contains(point) && Labelled.Away(Rect.Around(point, Vector2.Zero), Label.Strokes) > Meets)
            .Count(point => pictures.InPicture((int)point.X, (int)point.Y) && pictures.IsInk((int)point.X, (int)point.Y));
        if (crossed > 0)
        {
            yield return $"The leader of \"{text}\" from {From} to {To} crosses ink at {crossed} pixels.";
        }

        var area = Label.Area!.Value;
        var gap = MathF.Max(GapHeights * area.Height, Label.Halo + Meets);
        var touching = Way(From, To)
            .Where(point => Geometry.Away(point, area) > Label.Halo + 1 && Geometry.Away(point, area) < gap)
            .Any(point => pictures.InPicture((int)point.X, (int)point.Y) && pictures.TextDrew((int)point.X, (int)point.Y));
        if (touching)
        {
            yield return $"The leader of \"{text}\" reaches within {gap:0} px of its box {Geometry.Show(area)}, and reads as part of it.";
        }
    }

    /// <summary>The points of a way a pixel apart, both ends included.</summary>
    private static IEnumerable<Vector2> Way(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to)));
        return Enumerable.Range(0, steps + 1).Select(step => Vector2.Lerp(from, to, (float)step / steps));
    }

    /// <summary>The pixel of a point and its eight neighbours, for a line that is thinner than a pixel.</summary>
    private static IEnumerable<(int X, int Y)> Near(Vector2 point) =>
        from down in Enumerable.Range(-1, 3) from across in Enumerable.Range(-1, 3) select ((int)point.X + across, (int)point.Y + down);
}
