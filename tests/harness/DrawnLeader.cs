namespace Kingpost.Tests;

/// <summary>
/// The leader that joins a text to its own object, held to the pixels: it is drawn where the text says, crosses nothing
/// but where it meets its own object, begins a clear gap from its text so that it does not read as a sign of the number,
/// and is fainter than the text's letters.
/// </summary>
public sealed record DrawnLeader(Labelled Label, Vector2 From, Vector2 To)
{
    // Where a leader meets its own object, in pixels.
    private const float Meets = 3;

    // The clear gap between a leader and its text's halo, in pixels.
    private const float Gap = 1.5f;

    // At least this share of the way, where no other text lies, is drawn; the rest may run along strokes of the text's
    // colour, where the leader cannot be told from them.
    private const float DrawnShare = 0.25f;

    public static DrawnLeader? Of(Labelled label) =>
        label.Text.Leader is { } leader ? new DrawnLeader(label, leader.From, leader.To) : null;

    /// <summary>Whether a pixel's centre lies on the leader, its antialiased edges included.</summary>
    public bool Passes(Vector2 point) => Geometry.Away(point, From, To) < 2;

    public IEnumerable<string> Faults(SheetPictures pictures, List<Labelled> placed)
    {
        var text = $"The leader of \"{Label.Text.Text}\" from {From} to {To}";
        var way = Way(From, To).Where(point => pictures.InPicture((int)point.X, (int)point.Y)).ToList();
        var free = way.Where(point => !placed.Exists(other => other.Reach.Contains(point))).ToList();
        var drawn = free.Count(point =>
            Near(point).Any(pixel => pictures.InPicture(pixel.X, pixel.Y) && pictures.TextDrew(pixel.X, pixel.Y)));
        if (drawn < DrawnShare * free.Count)
        {
            yield return $"{text} is not drawn there.";
        }

        var crossed = way
            .Where(point => !Label.Reach.Contains(point))
            .Where(point => Labelled.Away(Rect.Around(point, Vector2.Zero), Label.Strokes) > Meets)
            .Count(point => pictures.IsInk((int)point.X, (int)point.Y));
        if (crossed > 0)
        {
            yield return $"{text} crosses ink at {crossed} pixels.";
        }

        // Onwards from its end towards the box, the text draws nothing until its halo.
        var area = Label.Area!.Value;
        var onwards = Vector2.Normalize(To - From);
        var touching = Enumerable.Range(0, 2 * (int)MathF.Ceiling(Geometry.Away(To, area)))
            .Select(step => To + (step / 2f * onwards))
            .Where(point => Geometry.Away(point, area) > Label.Halo + 1 && Geometry.Away(point, area) < Label.Halo + 1 + Gap)
            .Any(point => pictures.InPicture((int)point.X, (int)point.Y) && pictures.TextDrew((int)point.X, (int)point.Y));
        if (Geometry.Away(To, area) < Label.Halo + 1 + Gap || touching)
        {
            yield return $"{text} reaches to {Geometry.Away(To, area):0} px of its box {Geometry.Show(area)},"
                + $" within its halo and a gap of {Gap} px.";
        }

        // Both over the paper, where the halo hides nothing.
        var strongest = free.Where(point => !pictures.IsInk((int)point.X, (int)point.Y))
            .Max(point => (int?)pictures.TextStrength((int)point.X, (int)point.Y)) ?? 0;
        var letters = Pixels(area, pictures).Where(pixel => !pictures.IsInk(pixel.X, pixel.Y))
            .Max(pixel => (int?)pictures.TextStrength(pixel.X, pixel.Y)) ?? 0;
        if (strongest >= letters)
        {
            yield return $"{text} is as strong as its letters, {strongest} against {letters} of 255.";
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
        from down in Enumerable.Range(-1, 3)
        from across in Enumerable.Range(-1, 3)
        select ((int)point.X + across, (int)point.Y + down);

    private static IEnumerable<(int X, int Y)> Pixels(Rect area, SheetPictures pictures) =>
        from y in Enumerable.Range((int)area.Y, (int)area.Height)
        from x in Enumerable.Range((int)area.X, (int)area.Width)
        where pictures.InPicture(x, y)
        select (x, y);
}
