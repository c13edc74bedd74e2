using System.Runtime.CompilerServices;

namespace Kingpost.Engine;

/// <summary>
/// Puts the text of the drawing where it is read: each text starts at its own point, and one that would cover another
/// text or a sprite (an arrow, an outline, a handle, a symbol or a beam) moves to the nearest free place along its own
/// direction, both ways, or across it where none along it is free. A text that looks far keeps clear of the lines (the
/// diagrams) as well, and goes farther. A text that belongs in view stands whole in the seen part of the window, below
/// the bars and out from under an open window. The places are kept until the layout changes;
/// while a finger is down, a text that was placed keeps its shift from its start as long as its direction holds, so that
/// only what the finger moves moves.
/// </summary>
internal sealed class TextPlacement
{
    // The search steps along a text's direction in this share of its height, up to this many of its heights away; a
    // text that looks far goes this many times as far.
    private const float StepShare = 0.5f;
    private const float FarthestHeights = 10;
    private const int FarReach = 2;

    // Room in pixels between a text and what it keeps clear of.
    private const float Room = 2;

    // Each placed text's shift from its start, and the direction along which it was shifted; and the same of the
    // placement being made, which then takes their place.
    private Dictionary<WorldText, (Vector2 Shift, Vector2 Direction)> offsets = [];
    private Dictionary<WorldText, (Vector2 Shift, Vector2 Direction)> placed = [];

    // What one placement works with, kept for the next.
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Polyline> lines = [];
    private readonly List<Rect> starts = [];
    private readonly Crowd taken = new();
    private readonly KeptShapes spriteShapes = new(), lineShapes = new();
    private bool linesCrowded;
    private int placedLayout;

    /// <summary>Places the texts for this picture, anew only when the layout differs from the one last placed.</summary>
    public void Place(Scene scene, View view, Fonts fonts)
    {
        var texts = scene.Shown<WorldText>();
        AboveText(scene.Shown<SpriteRenderer>(), sprites);
        AboveText(scene.Shown<Polyline>(), lines);
        var fingerDown = scene.Host.Input.Touches.Count > 0;
        var layout = Layout(texts, sprites, lines, view);
        if (layout == placedLayout)
        {
            return;
        }

        placedLayout = layout;
        starts.Clear();
        for (var index = 0; index < texts.Count; index++)
        {
            starts.Add(texts[index].Start(view, fonts));
        }

        spriteShapes.Update(sprites, view);
        linesCrowded = false;
        taken.Clear(view.Screen, withQuads: false);
        placed.Clear();

        // While a finger is down the texts that keep their places go first, so that a new one keeps clear of them all.
        for (var index = 0; index < texts.Count; index++)
        {
            if (Kept(texts[index], fingerDown, out _))
            {
                Place(texts[index], starts[index], fingerDown, view);
            }
        }

        for (var index = 0; index < texts.Count; index++)
        {
            if (!Kept(texts[index], fingerDown, out _))
            {
                Place(texts[index], starts[index], fingerDown, view);
            }
        }

        (offsets, placed) = (placed, offsets);

        // A renewed text is one like any other from now on, and the layout that was placed is the one without the renewal.
        var renewed = false;
        for (var index = 0; index < texts.Count; index++)
        {
            renewed |= texts[index].Renewed;
            texts[index].Renewed = false;
        }

        if (renewed)
        {
            placedLayout = Layout(texts, sprites, lines, view);
        }
    }

    private void Place(WorldText text, Rect area, bool fingerDown, in View view)
    {
        var anchor = text.Anchor(view);
        var inView = InView(text, area, anchor, view);
        if (!inView && !area.Overlaps(view.Screen))
        {
            text.Placed = null;
            return;
        }

        // The shift is kept from the start rather than from the point, so that a number that grows wider stays on its side
        // of the point.
        Rect chosen;
        if (Kept(text, fingerDown, out var shift))
        {
            chosen = area with { X = area.X + shift.X, Y = area.Y + shift.Y };
        }
        else
        {
            // Only a text that looks far keeps clear of the lines, whose crowd is brought up to date when the first one
            // needs it.
            if (text.LooksFar && !linesCrowded)
            {
                lineShapes.Update(lines, view);
                linesCrowded = true;
            }

            chosen = Free(area, inView, (text.Direction(), text.LooksFar), view);
        }

        taken.Add(chosen);
        placed[text] = (chosen.Corner - area.Corner, text.Direction());
        var far = Vector2.Distance(chosen.Centre, area.Centre) > LeaderFrom(area.Height);
        text.Placed = new PlacedText(chosen, far ? anchor : null);
    }

    /// <summary>
    /// Whether a text keeps the shift of the last placement: only while a finger is down, and only if its direction holds.
    /// A text whose direction turned, as a reaction's number does when its arrow goes to the support's other side, starts
    /// elsewhere, and a shift made from its old start would lay it on its arrow: it is placed anew. So is a renewed text.
    /// </summary>
    private bool Kept(WorldText text, bool fingerDown, out Vector2 shift)
    {
        var keeps = offsets.TryGetValue(text, out var kept) && fingerDown && !text.Renewed && kept.Direction == text.Direction();
        shift = kept.Shift;
        return keeps;
    }

    /// <summary>Fills a list with the renderers that text may not cover.</summary>
    private static void AboveText<T>(IReadOnlyList<T> shown, List<T> above)
        where T : Renderer
    {
        above.Clear();
        for (var index = 0; index < shown.Count; index++)
        {
            if (!shown[index].UnderText)
            {
                above.Add(shown[index]);
            }
        }
    }

    /// <summary>How far a text may move before a leader joins it to its point.</summary>
    public static float LeaderFrom(float height) => 1.5f * height;

    /// <summary>
    /// Whether the text belongs in view: its point is seen, or the sprite that it labels, such as an arrow, reaches into
    /// view, or it would itself be seen in part, which a text never is.
    /// </summary>
    private bool InView(WorldText text, Rect start, Vector2 anchor, in View view) =>
        view.Visible.Sees(anchor)
        || view.Visible.Shows(start)
        || (text.Owner.Parent?.Find<SpriteRenderer>() is { Owner.Shown: true } labelled
            && view.Visible.Shows(spriteShapes.Of(labelled, view).Bounds));

    private Rect Free(Rect start, bool inView, (Vector2 Direction, bool Far) looks, in View view)
    {
        var visible = view.Visible;
        // A text that a window would push farther than it may move stays with its point, under the window.
        var first = inView ? Beside(Inside(start, visible.Area), visible) : start;
        if (inView && Vector2.Distance(first.Centre, start.Centre) > FarthestHeights * start.Height)
        {
            (inView, first) = (false, start);
        }

        var step = MathF.Max(1, start.Height * StepShare);
        var farthest = (int)(FarthestHeights / StepShare) * (looks.Far ? FarReach : 1);
        var halo = Painter.HaloReach(new TextStyle(start.Height));
        var direction = looks.Direction;
        var (best, leastCovered) = (first, int.MaxValue);

        // Only where no place along its direction is free does a text look across it, as a number must whose arrow runs
        // out of the window on the side where the number would stand.
        foreach (var (way, nearest) in (ReadOnlySpan<(Vector2, int)>)[(direction, 0), (new(-direction.Y, direction.X), 1)])
        {
            for (var count = nearest; count <= farthest; count++)
            {
                for (var sign = 1; sign >= (count == 0 ? 1 : -1); sign -= 2)
                {
                    var shift = way * (sign * count * step);
                    var candidate = first with { X = first.X + shift.X, Y = first.Y + shift.Y };
                    if (inView && !visible.Holds(candidate))
                    {
                        continue;
                    }

                    var covered = Covered(candidate, halo, looks.Far, leastCovered);
                    if (covered == 0)
                    {
                        return candidate;
                    }

                    (best, leastCovered) = covered < leastCovered ? (candidate, covered) : (best, leastCovered);
                }
            }
        }

        return best;
    }

    /// <summary>
    /// How much a place covers: another text weighs more than any number of sprites and lines. Counting stops at a
    /// limit, beyond which the place is no better than one already found.
    /// </summary>
    /// <param name="halo">How far the text's halo reaches beyond its letters, in pixels.</param>
    /// <param name="withLines">Whether the lines count too.</param>
    private int Covered(Rect area, float halo, bool withLines, int limit)
    {
        const int TextWeight = 1000;
        var around = area.Grown(Room);
        var covered = TextWeight * taken.Overlapping(around, limit: (limit / TextWeight) + (limit % TextWeight > 0 ? 1 : 0));

        // A text's halo hides the lines under it, so that what is drawn keeps clear of the halo too.
        var haloed = around.Grown(halo);
        if (covered < limit)
        {
            covered += spriteShapes.Overlapping(haloed, limit - covered);
        }

        if (withLines && covered < limit)
        {
            covered += lineShapes.Overlapping(haloed, limit - covered);
        }

        return covered;
    }

    /// <summary>Moves a text that lies under a window to the nearest of the window's four sides at which it is seen.</summary>
    private static Rect Beside(Rect area, SeenArea visible)
    {
        if (visible.Holds(area) || !visible.UnderAnyWindow(area))
        {
            return area;
        }

        var (nearest, least, found) = (area, 0f, false);
        foreach (var window in visible.Covered)
        {
            ReadOnlySpan<Rect> sides =
            [
                area with { X = window.X - area.Width - Room },
                area with { X = window.Right + Room },
                area with { Y = window.Y - area.Height - Room },
                area with { Y = window.Bottom + Room },
            ];
            foreach (var side in sides)
            {
                var inside = Inside(side, visible.Area);
                var distance = Vector2.DistanceSquared(inside.Centre, area.Centre);
                if (visible.Holds(inside) && (!found || distance.CompareTo(least) < 0))
                {
                    (nearest, least, found) = (inside, distance, true);
                }
            }
        }

        return nearest;
    }

    private static Rect Inside(Rect area, Rect visible) => area with
    {
        X = Math.Clamp(area.X, visible.X, MathF.Max(visible.X, visible.Right - area.Width)),
        Y = Math.Clamp(area.Y, visible.Y, MathF.Max(visible.Y, visible.Bottom - area.Height)),
    };

    /// <summary>A number that changes when anything that the places depend on changes.</summary>
    private static int Layout(IReadOnlyList<WorldText> texts, List<SpriteRenderer> sprites, List<Polyline> lines, in View view)
    {
        var hash = new HashCode();
        hash.Add(view.ToScreen);
        hash.Add(view.Visible);
        for (var index = 0; index < texts.Count; index++)
        {
            // The text itself counts, so that a text made anew is placed even where it looks as the last one did.
            var text = texts[index];
            hash.Add(RuntimeHelpers.GetHashCode(text));
            hash.Add(text.Text);
            hash.Add(text.Owner.ToWorld);
            hash.Add(text.Away);
            hash.Add(text.Renewed);
        }

        foreach (var sprite in sprites)
        {
            hash.Add(sprite.Sprite);
            hash.Add(sprite.Owner.ToWorld);
        }

        foreach (var line in lines)
        {
            hash.Add(line.Version);
        }

        return hash.ToHashCode();
    }
}
