namespace Kingpost.Tests;

/// <summary>
/// Holds the texts of a sheet to its drawn pixels, not to the shapes that the program believes it drew: inside each text's
/// box and halo the sheet drawn without its texts holds no ink; each label stands near its own object, nearer to it than
/// to any other of its kind; each text is whole in the seen part of the sheet, off the bars and panels; no two texts
/// overlap. Diagram values may be left out where the sheet is crowded, but labels of loads and reactions never are.
/// With the variable KINGPOST_PICTURES naming a folder, the pictures of each sheet are saved there, to be looked at, with
/// the pixels at fault marked.
/// </summary>
public static class DrawnTextCheck
{
    // A label stands within about two of its heights of its own object: two and a half, measured from its box's nearest
    // edge to the centre line of the nearest stroke, which lies half a stroke beyond the stroke's edge. A load's or a
    // reaction's label that a short leader joins to its object may stand farther, but within this many.
    private const float NearHeights = 2.5f;
    private const float LeaderHeights = 4;

    // A place is owed to a label that lies on ink where it was free within about two of the label's heights of its own
    // object, or within three and a half, where a short leader to it would cross nothing, both by a few pixels: the
    // bounds above are those with a margin.
    private const float OwedHeights = 2, OwedLeaderHeights = 3.5f;

    // Overlaps thinner than this, in pixels, are the antialiased edges of two neighbours.
    private const float Edge = 0.5f;

    /// <summary>What is wrong with the texts of the sheet as it is drawn now, in words.</summary>
    public static List<string> Faults(EditorUser editor, string scene, bool crowded)
    {
        var pictures = SheetPictures.Of(editor);
        var labels = Labelled.OnSheet(editor);
        var placed = labels.Where(label => label.Area != null).ToList();
        Assert.Contains(placed, label => label.Kind == LabelKind.Load);
        var leaders = placed.Select(DrawnLeader.Of).OfType<DrawnLeader>().ToList();
        var seen = SeenSheet.Of(editor);
        List<string> faults = [];
        HashSet<(int X, int Y)> marked = [];
        var free = FreePlaces.Of(pictures, seen);
        foreach (var label in placed)
        {
            var leader = leaders.Find(leader => leader.Label == label);
            var freeWas = leader == null ? Unless(editor, label, placed, free) : null;
            faults.AddRange(InkUnder(editor, pictures, label, marked, freeWas));
            faults.AddRange(Covers(label, placed));
            faults.AddRange(Bound(editor, pictures, label, labels, leader, seen));
            faults.AddRange(Hidden(editor, label, seen));
        }

        faults.AddRange(leaders.SelectMany(leader => leader.Faults(pictures, placed)));
        faults.AddRange(LeftOut(editor, labels.Where(label => label.Area == null), seen, crowded));
        faults.AddRange(DrawnElsewhere(pictures, placed, leaders, marked));
        if (pictures.Moved > 0)
        {
            faults.Add($"Drawn again from nothing, the sheet differs from the one shown at {pictures.Moved} pixels.");
        }

        if (Environment.GetEnvironmentVariable("KINGPOST_PICTURES") is { Length: > 0 } folder)
        {
            pictures.Save(folder, scene, marked);
        }

        return [.. faults.Select(fault => $"In {scene}: {fault}")];
    }

    /// <summary>
    /// Ink of anything else within a text's box and halo: the text hides it, or lies on it and cannot be read. Where a
    /// crowd leaves a load's or a reaction's label no free place at all, it may stand on a card over what is drawn,
    /// beside its own object: the question tells where a free place was, and the label is at fault only then.
    /// </summary>
    private static IEnumerable<string> InkUnder(
        EditorUser editor, SheetPictures pictures, Labelled label, HashSet<(int X, int Y)> marked, Func<string?>? freeWas)
    {
        var ink = Pixels(label.Reach, pictures).Where(pixel => pictures.IsInk(pixel.X, pixel.Y)).ToList();
        if (ink.Count == 0)
        {
            yield break;
        }

        var though = "";
        if (freeWas != null)
        {
            if (freeWas() is not { } free)
            {
                yield break;
            }

            though = $", though {free}";
        }

        marked.UnionWith(ink);
        var first = new Vector2(ink[0].X, ink[0].Y);
        yield return $"{Said(label)} lies on {ink.Count} pixels of ink, the first at {first}, of {DrawnAt(editor, first)}"
            + $"{though}.";
    }

    /// <summary>
    /// For a load's or a reaction's label that stands on its card, a question: where a place of its size would have been
    /// free on the pixels, in words, or null where the crowd left none within its bounds.
    /// </summary>
    private static Func<string?>? Unless(EditorUser editor, Labelled label, List<Labelled> placed, FreePlaces free) =>
        label.Kind is LabelKind.Load or LabelKind.Reaction && label.Text.Backed
            ? () => OwedPlace(editor, label, placed, free)
            : null;

    /// <summary>
    /// Where a place of a label's size would have been free on the pixels, within about two of its heights of its own
    /// object or a short leader's length, in words; null where the crowd left none.
    /// </summary>
    public static string? OwedPlace(EditorUser editor, Labelled label, List<Labelled> placed, FreePlaces free)
    {
        var height = label.Area!.Value.Height;
        var near = MathF.Max(Start(editor, label), OwedHeights * height) - FreePlaces.Spare;
        return free.For(label, placed, near, (OwedLeaderHeights * height) - FreePlaces.Spare) is var (area, away)
            ? $"a place was free at {Geometry.Show(area)}, {away:0} px from its object"
            : null;
    }

    /// <summary>How far the place where the sheet's drawing puts a label lies from its own object, in pixels.</summary>
    private static float Start(EditorUser editor, Labelled label) =>
        Labelled.Away(Rect.Around(label.Anchor(editor), Vector2.Zero), label.Strokes) + Edge;

    /// <summary>Another text within a text's box and halo.</summary>
    private static IEnumerable<string> Covers(Labelled label, List<Labelled> placed) =>
        placed.Where(other => other != label && other.Area!.Value.Shrunk(Edge).Overlaps(label.Reach))
            .Select(other => $"{Said(label)} covers {Said(other)}.");

    /// <summary>
    /// A label that stands too far from its own object, or nearer to another of its kind; a diagram value whose point is
    /// seen but not on a drawn line.
    /// </summary>
    private static IEnumerable<string> Bound(
        EditorUser editor, SheetPictures pictures, Labelled label, List<Labelled> labels, DrawnLeader? leader, SeenSheet seen)
    {
        var joined = leader != null;
        if (label.Kind == LabelKind.Other)
        {
            yield break;
        }

        var area = label.Area!.Value;
        if (label.Kind == LabelKind.Value && seen.Sees(label.Strokes[0].From) && !OnALine(pictures, label.Strokes[0].From))
        {
            yield return $"{Said(label)} gives the value of {label.Name}, where no line is drawn.";
        }

        // The place where the sheet's drawing puts a label is its first, even where it lies farther, as a diagram's value
        // stands off its point.
        var away = Labelled.Away(area, label.Strokes);
        var start = Start(editor, label);
        var farthest = MathF.Max(start, (joined && label.Kind != LabelKind.Value ? LeaderHeights : NearHeights) * area.Height);
        if (away > farthest)
        {
            yield return $"{Said(label)} stands {away:0} px, {away / area.Height:0.0} of its heights,"
                + $" from its own object {label.Name}"
                + (joined ? ", to which a leader joins it." : ".");
        }

        // A diagram's values are told from another diagram's by their colour, and from each other by their places. A label
        // that a leader joins to its object is told by where the leader begins, as a reader follows the line from the text
        // to what it labels: that end lies nearer its own object than any other of its kind.
        var others = labels.Where(other => other.Kind == label.Kind && other.Thing != label.Thing
            && (label.Kind != LabelKind.Value || other.Text.Colour == label.Text.Colour));
        var (told, tellingPart) = leader is { } line
            ? (Rect.Around(line.From, Vector2.Zero), "'s leader begins")
            : (area, " stands");
        var fromOwn = Labelled.Away(told, label.Strokes);
        foreach (var other in others.DistinctBy(other => other.Thing))
        {
            var awayFromOther = Labelled.Away(told, other.Strokes);
            if (awayFromOther < fromOwn - Edge)
            {
                yield return $"{Said(label)}{tellingPart} nearer to {other.Name}, labelled \"{other.Text.Text}\","
                    + $" {awayFromOther:0} px, than to its own object {label.Name}, {fromOwn:0} px.";
            }
        }
    }

    /// <summary>Whether ink is drawn within a line's half width of a point.</summary>
    private static bool OnALine(SheetPictures pictures, Vector2 point)
    {
        const int Within = 2;
        var (x, y) = ((int)point.X, (int)point.Y);
        return Enumerable.Range(-Within, (2 * Within) + 1)
            .Any(down => Enumerable.Range(-Within, (2 * Within) + 1)
                .Any(across => pictures.InPicture(x + across, y + down) && pictures.IsInk(x + across, y + down)));
    }

    /// <summary>A text under a bar, a panel or the window's edge: in part, or wholly while its object is seen.</summary>
    private static IEnumerable<string> Hidden(EditorUser editor, Labelled label, SeenSheet seen)
    {
        var area = label.Area!.Value.Shrunk(Edge);
        if (seen.Holds(area))
        {
            yield break;
        }

        Vector2[] corners = [area.Corner, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom)];
        var partly = corners.Any(seen.Sees);
        if (partly || ObjectSeen(editor, label, seen))
        {
            yield return $"{Said(label)} lies {(partly ? "partly" : "wholly")} under a bar, a panel or the window's edge;"
                + $" the sheet is seen in {seen}.";
        }
    }

    /// <summary>
    /// A text without a place while its object is seen: only a diagram value may be left out, and only in a crowd.
    /// </summary>
    private static IEnumerable<string> LeftOut(EditorUser editor, IEnumerable<Labelled> unplaced, SeenSheet seen, bool crowded) =>
        unplaced.Where(label =>
                label.Kind != LabelKind.Other && (label.Kind != LabelKind.Value || !crowded) && ObjectSeen(editor, label, seen))
            .Select(label => $"\"{label.Text.Text}\", the label of {label.Name}, is left out though its object is seen.");

    /// <summary>Whether any of a label's own object is seen; for a text without one, its own point.</summary>
    private static bool ObjectSeen(EditorUser editor, Labelled label, SeenSheet seen) =>
        label.Strokes.Count == 0 ? seen.Sees(label.Anchor(editor))
        : label.Strokes.Any(stroke => seen.Sees(stroke.From) || seen.Sees(stroke.To) || seen.Sees((stroke.From + stroke.To) / 2));

    /// <summary>
    /// Pixels that the texts drew outside every text's box and halo and every leader: a text drawn where its box does not
    /// say, which the other checks would then judge in the wrong place.
    /// </summary>
    private static IEnumerable<string> DrawnElsewhere(
        SheetPictures pictures, List<Labelled> placed, List<DrawnLeader> leaders, HashSet<(int X, int Y)> marked)
    {
        // The halo's antialiased edge reaches a pixel farther.
        var reaches = placed.Select(label => label.Reach.Grown(1)).ToList();
        var stray = new List<(int X, int Y)>();
        for (var y = 0; y < pictures.Height; y++)
        {
            for (var x = 0; x < pictures.Width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (pictures.TextDrew(x, y) && !reaches.Exists(reach => reach.Contains(point))
                    && !leaders.Exists(leader => leader.Passes(point)))
                {
                    stray.Add((x, y));
                }
            }
        }

        marked.UnionWith(stray);
        if (stray.Count > 0)
        {
            var first = new Vector2(stray[0].X, stray[0].Y);
            var nearest = placed.MinBy(label => Geometry.Away(first, label.Reach))!;
            yield return $"The texts drew {stray.Count} pixels outside their boxes, halos and leaders, the first at {first},"
                + $" {Geometry.Away(first, nearest.Reach):0} px beyond the halo of {Said(nearest)}.";
        }
    }

    /// <summary>The pixels that a rectangle touches, within the picture.</summary>
    private static IEnumerable<(int X, int Y)> Pixels(Rect area, SheetPictures pictures) =>
        from y in Enumerable.Range((int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Bottom) - (int)MathF.Floor(area.Y))
        from x in Enumerable.Range((int)MathF.Floor(area.X), (int)MathF.Ceiling(area.Right) - (int)MathF.Floor(area.X))
        where pictures.InPicture(x, y)
        select (x, y);

    /// <summary>
    /// The names of the shown sprites and lines that pass within a few pixels of a point, to say what lies there; a filled
    /// shape is found by its outline.
    /// </summary>
    private static string DrawnAt(EditorUser editor, Vector2 pixel)
    {
        const float Within = 3;
        var pixelsPerMetre = Vector2.Distance(editor.Pixel((0, 0)), editor.Pixel((1, 0)));
        var sprites = editor.Scene.Shown<SpriteRenderer>()
            .Where(sprite => sprite.Sprite.Pieces.Any(piece => Geometry.Away(
                pixel,
                editor.Pixel(Vector2.Transform(piece.From, sprite.Owner.ToWorld)),
                editor.Pixel(Vector2.Transform(piece.To, sprite.Owner.ToWorld))) < Within))
            .Select(sprite => sprite.Owner.Name);
        var lines = editor.Scene.Shown<Polyline>()
            .Where(line => Enumerable.Range(1, Math.Max(0, line.Points.Length - 1)).Any(index => Geometry.Away(
                pixel, editor.Pixel(line.Points[index - 1]), editor.Pixel(line.Points[index]))
                < Within + (line.Width * pixelsPerMetre / 2)))
            .Select(line => "a diagram line");
        var names = sprites.Concat(lines).Distinct().ToList();
        return names.Count == 0 ? "something unnamed" : string.Join(", ", names);
    }

    private static string Said(Labelled label) => $"\"{label.Text.Text}\" at {Geometry.Show(label.Area!.Value)}";
}
