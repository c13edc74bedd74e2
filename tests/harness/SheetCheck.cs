using Kingpost.App.Drawing;
using Kingpost.App.Results;

namespace Kingpost.Tests;

/// <summary>Holds the text on the sheet readable: apart, off handles and arrows, and within what is seen of the sheet.</summary>
public static class SheetCheck
{
    // Overlaps thinner than this, in pixels, are the anti-aliased edges of two neighbours.
    private const float Edge = 0.5f;

    // A text's halo reaches this share of its height beyond it, and hides what it covers as the letters do.
    private const float Halo = 0.2f;

    private static readonly string[] Arrows = [SupportReactions.Horizontal, SupportReactions.Vertical, SupportReactions.Turning];

    public static void TextsAreApartAndInView(EditorUser editor, string scene)
    {
        editor.Host.Draw();
        // Below the bars, and not under a panel's card.
        var bars = editor.Scene.Get<Widget>("Bars").ScreenBounds;
        var sheet = new Rect(0, bars.Bottom, editor.Host.ScreenSize.X, editor.Host.ScreenSize.Y - bars.Bottom);
        var cards = Within(editor.Scene.Root).Where(card => card.Name == "Card" && card.Shown)
            .Select(card => card.Get<Widget>().ScreenBounds).ToList();
        bool Seen(Vector2 point) => sheet.Contains(point) && !cards.Exists(card => card.Contains(point));
        var texts = editor.Scene.Shown<WorldText>().Where(text => text.ScreenArea != null && text.Text != "").ToList();
        var sprites = editor.Scene.Shown<SpriteRenderer>().Where(sprite => !sprite.UnderText).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var area = text.ScreenArea!.Value.Shrunk(Edge);
            var others = texts.Where(other => other != text && other.ScreenArea!.Value.Overlaps(area))
                .Select(other => other.Text);
            Assert.True(!others.Any(), $"In {scene}, \"{text.Text}\" covers \"{string.Join("\", \"", others)}\".");

            // A handle, and any labelled arrow, the text's own included: a number on its own arrow hides it.
            var covered = sprites.Where(sprite =>
                (sprite.Owner.Tag == Tags.PointLoadHandle
                    || (IsArrow(sprite) && texts.Exists(label => label.Owner.Parent == sprite.Owner)))
                && Covers(editor, sprite, area.Grown(Halo * area.Height)));
            if (covered.Any() && Unexcused(editor, text) is { } fault)
            {
                Assert.Fail(
                    $"In {scene}, \"{text.Text}\" covers {string.Join(", ", covered.Select(sprite => sprite.Owner.Name))},"
                        + $" and {fault}.");
            }

            // A text that is seen at all is seen whole.
            var partlySeen = area.Overlaps(sheet)
                && !cards.Exists(card => card.Contains(area.Corner) && card.Contains(area.Corner + area.Size));
            if (partlySeen || Seen(editor.Pixel(text.Owner.WorldPoint)) || LabelledInView(editor, text, sheet, cards))
            {
                Assert.True(
                    area.X >= sheet.X && area.Y >= sheet.Y && area.Right <= sheet.Right && area.Bottom <= sheet.Bottom
                        && !cards.Exists(area.Overlaps),
                    $"In {scene}, \"{text.Text}\" at {area} leaves the visible sheet {sheet} or lies under a panel.");
            }
        }
    }

    /// <summary>
    /// No diagram line crosses a reaction's arrow, a reaction's number, or the label of a load or a temperature: each one
    /// stands where the lines leave it free.
    /// </summary>
    public static void DiagramsLeaveReactionsAndLoadsFree(EditorUser editor, string scene)
    {
        editor.Host.Draw();
        var lines = editor.Scene.Shown<Polyline>().Where(line => line.Points.Length > 1).ToList();
        Assert.NotEmpty(lines);
        var pixelsPerMetre = Vector2.Distance(editor.Pixel((0, 0)), editor.Pixel((1, 0)));
        var shownArrows = editor.Scene.Shown<SpriteRenderer>()
            .Where(sprite => Arrows.Contains(sprite.Owner.Name) && sprite.Owner.Parent?.Name == Nodes.ReactionDisplay);
        foreach (var arrow in shownArrows)
        {
            // In the arrow's own axes, in which a unit is a metre.
            Matrix3x2.Invert(arrow.Owner.ToWorld, out var toArrow);
            var bounds = arrow.Sprite.Bounds;
            var crossing = lines.Where(
                line => Crosses(line, point => Geometry.Away(Vector2.Transform(point, toArrow), bounds), line.Width / 2));
            Assert.True(
                !crossing.Any(),
                $"In {scene}, a diagram line crosses the reaction arrow {arrow.Owner.Name} of the support at "
                    + $"{arrow.Owner.Parent!.Parent!.WorldPoint}.");
        }

        // A label that a crowd left no free place stands on a card of the paper's colour, which hides the lines beneath;
        // it is at fault only where the drawn sheet shows that a place was free.
        var labels = editor.Scene.Shown<WorldText>()
            .Where(text => text.ScreenArea != null && text.Text != "" && (IsReactionNumber(text) || LabelsALoad(text)))
            .ToList();
        foreach (var text in labels)
        {
            var area = text.ScreenArea!.Value.Shrunk(Edge);
            var crossing = lines.Where(
                line => Crosses(line, point => Geometry.Away(editor.Pixel(point), area), line.Width / 2 * pixelsPerMetre));
            if (crossing.Any() && Unexcused(editor, text) is { } fault)
            {
                Assert.Fail($"In {scene}, a diagram line crosses \"{text.Text}\", and {fault}.");
            }
        }
    }

    /// <summary>
    /// Why a label that lies on something is at fault, in words: it stands on no card, or the drawn sheet shows that a
    /// place of its size was free near its object. Null where a crowd left it none, so that it stands on its card over
    /// the least that it could.
    /// </summary>
    private static string? Unexcused(EditorUser editor, WorldText text)
    {
        if (!text.Backed)
        {
            return "it stands on no card";
        }

        var placed = Labelled.OnSheet(editor).Where(label => label.Area != null).ToList();
        var free = FreePlaces.Of(SheetPictures.Of(editor), SeenSheet.Of(editor));
        return DrawnTextCheck.OwedPlace(editor, placed.Single(label => label.Text == text), placed, free);
    }

    private static bool IsReactionNumber(WorldText text) =>
        Arrows.Any(arrow => text.Owner.Name == SupportReactions.NumberOf(arrow));

    private static bool LabelsALoad(WorldText text)
    {
        string[] loads = [Tags.PointLoad, Tags.Moment, Tags.UniformLoad, Tags.TriangularLoad, Tags.Temperature];
        for (var around = text.Owner.Parent; around != null; around = around.Parent)
        {
            if (loads.Contains(around.Tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a point of the line, walked in steps of a quarter of its width, comes nearer than its half width to a shape.
    /// </summary>
    /// <param name="away">How far a point of the world lies from the shape, in the units of the half width.</param>
    private static bool Crosses(Polyline line, Func<Vector2, float> away, float halfWidth)
    {
        var points = line.Points.ToArray();
        for (var index = 1; index < points.Length; index++)
        {
            var (from, to) = (points[index - 1], points[index]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (line.Width / 4)));
            for (var step = 0; step <= steps; step++)
            {
                if (away(Vector2.Lerp(from, to, (float)step / steps)) < halfWidth)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether the sprite that a text labels, such as a reaction's arrow, reaches into the visible sheet.</summary>
    private static bool LabelledInView(EditorUser editor, WorldText text, Rect sheet, List<Rect> cards)
    {
        if (text.Owner.Parent?.Find<SpriteRenderer>() is not { } labelled)
        {
            return false;
        }

        var bounds = labelled.Sprite.Bounds;
        Vector2[] corners =
            [bounds.Corner, new(bounds.Right, bounds.Y), new(bounds.Right, bounds.Bottom), new(bounds.X, bounds.Bottom)];
        var shown = Rect.Holding([.. corners.Select(corner => editor.Pixel(Vector2.Transform(corner, labelled.Owner.ToWorld)))]);
        return shown.Overlaps(sheet)
            && !cards.Exists(card => card.Contains(shown.Corner) && card.Contains(shown.Corner + shown.Size));
    }

    private static IEnumerable<SceneObject> Within(SceneObject around) =>
        around.Children.SelectMany(child => Within(child).Prepend(child));

    /// <summary>A force's, a moment's or a reaction's arrow; a distributed load's outline is not one.</summary>
    private static bool IsArrow(SpriteRenderer sprite) => sprite.Owner.Tag is not (Tags.UniformLoad or Tags.TriangularLoad);

    /// <summary>
    /// Whether a text's area holds a point of what is drawn of the sprite, sampled a pixel apart along its pieces.
    /// </summary>
    private static bool Covers(EditorUser editor, SpriteRenderer sprite, Rect area)
    {
        foreach (var (from, to) in sprite.Sprite.Pieces)
        {
            var toWorld = sprite.Owner.ToWorld;
            var (start, end) = (editor.Pixel(Vector2.Transform(from, toWorld)), editor.Pixel(Vector2.Transform(to, toWorld)));
            var steps = (int)MathF.Ceiling(Vector2.Distance(start, end));
            for (var step = 0; step <= steps; step++)
            {
                if (area.Contains(Vector2.Lerp(start, end, steps == 0 ? 0 : (float)step / steps)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
