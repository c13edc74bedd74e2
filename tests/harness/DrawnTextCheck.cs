namespace Kingpost.Tests;

/// <summary>
/// Holds the texts of a sheet to its drawn pixels, not to the shapes that the program believes it drew: inside each text's
/// box and halo the sheet drawn without its texts holds no ink; each label stands near its own object, nearer to it than
/// to any other of its kind; each text is whole in the seen part of the sheet, off the bars and panels; no two texts
/// overlap. Diagram values may be left out where the sheet is crowded, but labels of loads and reactions never are.
/// With the variable KINGPOST_PICTURES naming a folder, the pictures of each sheet are saved there, to be looked at.
/// </summary>
public static class DrawnTextCheck
{
    // A text's halo reaches this share of its height beyond its box, and hides what it covers as its letters do.
    private const float HaloShare = 0.2f;

    // A label stands within about two of its heights of its own object, measured from its box's nearest edge to the
    // nearest stroke; a load's or a reaction's label that is joined to its object by a leader may stand farther, but
    // within this many.
    private const float NearHeights = 2.5f;
    private const float LeaderHeights = 4;

    // Overlaps and differences thinner than this, in pixels, are the antialiased edges of two neighbours.
    private const float Edge = 0.5f;

    // A leader is looked for at this many points between a text and its own point, and found where the text drew at most.
    private const int LeaderSamples = 7;
    private const int LeaderFound = 5;

    public static void Check(EditorUser editor, string scene, bool crowded)
    {
        var pictures = SheetPictures.Of(editor);
        var labels = Labelled.OnSheet(editor);
        var placed = labels.Where(label => label.Area != null).ToList();
        Assert.Contains(placed, label => label.Kind == LabelKind.Load);
        var leaders = placed.ToDictionary(label => label, label => Leader(editor, pictures, label, placed));
        var seen = Seen(editor);
        List<string> faults = [];
        HashSet<(int X, int Y)> marked = [];
        foreach (var label in placed)
        {
            faults.AddRange(InkUnder(editor, pictures, label, marked));
            faults.AddRange(Covers(label, placed));
            faults.AddRange(Bound(label, labels, leaders[label] != null));
            faults.AddRange(Hidden(editor, label, seen));
        }

        faults.AddRange(LeftOut(editor, labels.Where(label => label.Area == null), seen, crowded));
        faults.AddRange(DrawnElsewhere(pictures, placed, leaders, marked));
        if (Environment.GetEnvironmentVariable("KINGPOST_PICTURES") is { Length: > 0 } folder)
        {
            pictures.Save(folder, scene, marked);
        }

        Assert.True(faults.Count == 0, $"In {scene}:\n{string.Join("\n", faults)}");
    }

    private static float Halo(Rect area) => HaloShare * area.Height;

    /// <summary>A text's box and halo, as whole pixels: every pixel that they touch.</summary>
    private static IEnumerable<(int X, int Y)> Pixels(Rect area, SheetPictures pictures)
    {
        for (var y = (int)MathF.Floor(area.Y); y < MathF.Ceiling(area.Bottom); y++)
        {
            for (var x = (int)MathF.Floor(area.X); x < MathF.Ceiling(area.Right); x++)
            {
                if (pictures.InPicture(x, y))
                {
                    yield return (x, y);
                }
            }
        }
    }

    /// <summary>Ink of anything else within a text's box and halo: the text hides it, or lies on it and cannot be read.</summary>
    private static IEnumerable<string> InkUnder(EditorUser editor, SheetPictures pictures, Labelled label, HashSet<(int X, int Y)> marked)
    {
        var area = label.Area!.Value;
        var ink = Pixels(area.Grown(Halo(area)), pictures).Where(pixel => pictures.IsInk(pixel.X, pixel.Y)).ToList();
        marked.UnionWith(ink);
        if (ink.Count > 0)
        {
            var first = new Vector2(ink[0].X, ink[0].Y);
            yield return $"\"{label.Text.Text}\" at {Show(area)} lies on {ink.Count} pixels of ink, the first at {first}, of {DrawnAt(editor, first)}.";
        }
    }

    /// <summary>Another text within a text's box and halo.</summary>
    private static IEnumerable<string> Covers(Labelled label, List<Labelled> placed)
    {
        var area = label.Area!.Value;
        var reach = area.Grown(Halo(area));
        foreach (var other in placed.Where(other => other != label && other.Area!.Value.Shrunk(Edge).Overlaps(reach)))
        {
            yield return $"\"{label.Text.Text}\" at {Show(area)} covers \"{other.Text.Text}\" at {Show(other.Area!.Value)}.";
        }
    }

    /// <summary>A label that stands too far from its own object, or nearer to another of its kind.</summary>
    private static IEnumerable<string> Bound(Labelled label, List<Labelled> labels, bool joined)
    {
        if (label.Kind == LabelKind.Dimension)
        {
            yield break;
        }

        var area = label.Area!.Value;
        var away = Labelled.Away(area, label.Strokes);
        var farthest = (joined && label.Kind != LabelKind.Value ? LeaderHeights : NearHeights) * area.Height;
        if (away > farthest)
        {
            yield return $"\"{label.Text.Text}\" at {Show(area)} stands {away:0} px, {away / area.Height:0.0} of its heights, from its own object"
                + $" {label.Name}{(joined ? ", to which a leader joins it" : "")}.";
        }

        var others = labels.Where(other => other.Kind == label.Kind && other.Thing != label.Thing).DistinctBy(other => other.Thing);
        foreach (var other in others)
        {
            var awayFromOther = Labelled.Away(area, other.Strokes);
            if (awayFromOther < away - Edge)
            {
                yield return $"\"{label.Text.Text}\" at {Show(area)} stands nearer to {other.Name} (labelled \"{other.Text.Text}\"),"
                    + $" {awayFromOther:0} px, than to its own object {label.Name}, {away:0} px.";
            }
        }
    }

    /// <summary>The part of the window where the sheet is seen: below the bars, and outside every open panel's card.</summary>
    private static (Rect Sheet, List<Rect> Cards) Seen(EditorUser editor)
    {
        var bars = editor.Scene.Get<Widget>("Bars").ScreenBounds;
        var sheet = new Rect(0, bars.Bottom, editor.Host.ScreenSize.X, editor.Host.ScreenSize.Y - bars.Bottom);
        var cards = editor.Scene.Shown<Widget>().Where(widget => widget.Owner.Name == "Card").Select(card => card.ScreenBounds).ToList();
        return (sheet, cards);
    }

    private static bool Sees((Rect Sheet, List<Rect> Cards) seen, Vector2 point) =>
        seen.Sheet.Contains(point) && !seen.Cards.Exists(card => card.Contains(point));

    /// <summary>Whether any of a label's own object is seen; for a text without one, its own point.</summary>
    private static bool ObjectSeen(EditorUser editor, Labelled label, (Rect Sheet, List<Rect> Cards) seen) =>
        label.Strokes.Count == 0 ? Sees(seen, label.Anchor(editor))
        : label.Strokes.Any(stroke => Sees(seen, stroke.From) || Sees(seen, stroke.To) || Sees(seen, (stroke.From + stroke.To) / 2));

    /// <summary>A text under a bar, a panel or the window's edge: in part, or wholly while its object is seen.</summary>
    private static IEnumerable<string> Hidden(EditorUser editor, Labelled label, (Rect Sheet, List<Rect> Cards) seen)
    {
        var area = label.Area!.Value.Shrunk(Edge);
        var whole = area.X >= seen.Sheet.X && area.Y >= seen.Sheet.Y && area.Right <= seen.Sheet.Right && area.Bottom <= seen.Sheet.Bottom
            && !seen.Cards.Exists(area.Overlaps);
        var corners = new[] { area.Corner, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom) };
        var partly = !whole && corners.Any(corner => Sees(seen, corner));
        if (partly || (!whole && ObjectSeen(editor, label, seen)))
        {
            yield return $"\"{label.Text.Text}\" at {Show(area)} lies {(partly ? "partly" : "wholly")} under a bar, a panel or the window's edge;"
                + $" the sheet is seen in {Show(seen.Sheet)}{string.Concat(seen.Cards.Select(card => $" but for the card at {Show(card)}"))}.";
        }
    }

    /// <summary>
    /// A text without a place while its object is seen: only a diagram value may be left out, and only in a crowd.
    /// </summary>
    private static IEnumerable<string> LeftOut(EditorUser editor, IEnumerable<Labelled> unplaced, (Rect Sheet, List<Rect> Cards) seen, bool crowded) =>
        unplaced.Where(label => label.Kind != LabelKind.Dimension && (label.Kind != LabelKind.Value || !crowded) && ObjectSeen(editor, label, seen))
            .Select(label => $"\"{label.Text.Text}\", the label of {label.Name}, is left out though its object is seen.");

    /// <summary>
    /// The leader that a text drew to its own point, as a segment from that point to the text's box, if it drew one: the
    /// text's pixels lie along the way between them.
    /// </summary>
    private static (Vector2 From, Vector2 To)? Leader(EditorUser editor, SheetPictures pictures, Labelled label, List<Labelled> placed)
    {
        var area = label.Area!.Value;
        var from = label.Anchor(editor);
        var to = Geometry.Nearest(area.Grown(Halo(area)), from);
        if (Vector2.Distance(from, to) < area.Height / 2)
        {
            return null;
        }

        var drawn = 0;
        for (var sample = 1; sample <= LeaderSamples; sample++)
        {
            var point = Vector2.Lerp(from, to, (float)sample / (LeaderSamples + 1));
            var otherText = placed.Exists(other => other.Area!.Value.Grown(Halo(other.Area.Value)).Contains(point));
            drawn += !otherText && Near(point, 1).Any(pixel => pictures.InPicture(pixel.X, pixel.Y) && pictures.TextDrew(pixel.X, pixel.Y)) ? 1 : 0;
        }

        return drawn >= LeaderFound ? (from, Geometry.Nearest(area, from)) : null;
    }

    /// <summary>
    /// Pixels that the texts drew outside every text's box and halo and every leader: a text drawn where its box does not
    /// say, which the other checks would then judge in the wrong place.
    /// </summary>
    private static IEnumerable<string> DrawnElsewhere(SheetPictures pictures, List<Labelled> placed, Dictionary<Labelled, (Vector2 From, Vector2 To)?> leaders, HashSet<(int X, int Y)> marked)
    {
        var reaches = placed.Select(label => label.Area!.Value.Grown(Halo(label.Area.Value) + 1)).ToList();
        var joins = leaders.Values.OfType<(Vector2 From, Vector2 To)>().ToList();
        var stray = new List<(int X, int Y)>();
        for (var y = 0; y < pictures.Height; y++)
        {
            for (var x = 0; x < pictures.Width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (pictures.TextDrew(x, y) && !reaches.Exists(reach => reach.Contains(point))
                    && !joins.Exists(join => Geometry.Away(point, join.From, join.To) < 2))
                {
                    stray.Add((x, y));
                }
            }
        }

        marked.UnionWith(stray);
        if (stray.Count > 0)
        {
            yield return $"The texts drew {stray.Count} pixels outside their boxes, halos and leaders, the first at ({stray[0].X}, {stray[0].Y}).";
        }
    }

    private static IEnumerable<(int X, int Y)> Near(Vector2 point, int by)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        for (var down = -by; down <= by; down++)
        {
            for (var across = -by; across <= by; across++)
            {
                yield return (x + across, y + down);
            }
        }
    }

    /// <summary>
    /// The names of the shown sprites and lines that pass within a few pixels of a point, to say what lies there; a filled
    /// shape is found by its outline.
    /// </summary>
    private static string DrawnAt(EditorUser editor, Vector2 pixel)
    {
        const float Within = 3;
        var sprites = editor.Scene.Shown<SpriteRenderer>()
            .Where(sprite => sprite.Sprite.Pieces.Any(piece => Geometry.Away(
                pixel,
                editor.Pixel(Vector2.Transform(piece.From, sprite.Owner.ToWorld)),
                editor.Pixel(Vector2.Transform(piece.To, sprite.Owner.ToWorld))) < Within))
            .Select(sprite => sprite.Owner.Name);
        var lines = editor.Scene.Shown<Polyline>()
            .Where(line => line.Points.Length > 1 && Enumerable.Range(1, line.Points.Length - 1).Any(index => Geometry.Away(
                pixel, editor.Pixel(line.Points[index - 1]), editor.Pixel(line.Points[index])) < Within + (line.Width * PixelsPerMetre(editor) / 2)))
            .Select(line => $"a diagram line ({line.Owner.Name})");
        var names = sprites.Concat(lines).Distinct().ToList();
        return names.Count == 0 ? "something unnamed" : string.Join(", ", names);
    }

    private static float PixelsPerMetre(EditorUser editor) => Vector2.Distance(editor.Pixel((0, 0)), editor.Pixel((1, 0)));

    private static string Show(Rect area) => $"({area.X:0}, {area.Y:0}, {area.Width:0} x {area.Height:0})";
}
