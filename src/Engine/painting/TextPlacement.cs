namespace Kingpost.Engine;

/// <summary>
/// Puts the text of the drawing beside what it labels, as in a textbook figure. Each text has its own place and a few
/// others around its object (<see cref="WorldText.Places"/>), and takes the nearest of them that is free: clear of
/// other text, of every sprite and line that text may not cover, and of the bars and open windows; within about two of its
/// heights of its object, and nearer to it than to any other object of its kind. A text that finds none is left out if it
/// may be, as a diagram's value is, and otherwise stands farther off with a faint leader that crosses nothing. Texts of a
/// higher rank choose first.
/// <para>
/// The places are made anew whenever what the drawing shows or the view has changed, as counted by the scene's version
/// and the picture's view. While a finger is down only the texts that changed themselves, or whose object moved, are
/// placed again, each first tried where it stood, so that nothing moves but what the drag moves and a new result costs
/// what it changed; once the fingers are up, all are placed afresh, as if there had been no drag.
/// </para>
/// </summary>
internal sealed class TextPlacement
{
    // A text looks for a free place within this many of its heights of its object, in steps of this share of its height
    // out from each of its places; one that may have a leader stands this many of its heights from its object at most.
    private const float NearHeights = 2, StepShare = 0.5f, FarHeights = 3.5f;

    // Where a crowd leaves no room even so, a text that may have a leader goes up to this many of its heights away rather
    // than lie on what is drawn, where it could not be read.
    private const float FarthestHeights = 7;

    // Room in pixels between a text and what it keeps clear of; the gap between a leader and the text, beyond its halo;
    // and the side of the squares along a leader that are tried for anything that it would cross.
    private const float Room = 2, LeaderGap = 3, LeaderProbe = 3;

    private const int None = -1;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Polyline> lines = [];
    private readonly KeptShapes spriteShapes = new(), lineShapes = new();

    // The placed texts' areas, and the objects that the texts label.
    private readonly Crowd taken = new();
    private readonly Owners owners = new();

    private readonly Dictionary<WorldText, Spot> spots = [];
    private readonly Stack<Spot> spare = [];
    private readonly List<WorldText> gone = [];
    private long[] order = [];

    // What was placed last: in which scene, at which of its versions and in which view.
    private Scene? placedScene;
    private (int Drawing, View View)? placedFor;
    private int pass;

    /// <summary>
    /// Places the texts for this picture if the drawing or the view has changed since they were last placed, and tells
    /// whether it did.
    /// </summary>
    public bool Place(Scene scene, View view, Fonts fonts)
    {
        var version = (scene.DrawingVersion, view);
        if (scene == placedScene && placedFor == version)
        {
            return false;
        }

        // Only a drag keeps what it does not move: any other change, a lift of the fingers among them, places all afresh.
        var fingerDown = scene.Host.Input.OnDrawing;
        var kept = fingerDown && scene == placedScene && placedFor?.View == view;
        (placedScene, placedFor) = (scene, version);
        pass++;

        var texts = scene.Shown<WorldText>();
        AboveText(scene.Shown<SpriteRenderer>(), sprites);
        AboveText(scene.Shown<Polyline>(), lines);
        spriteShapes.Update(sprites, view);
        lineShapes.Update(lines, view);
        GatherOwners(texts, view);
        if (!kept)
        {
            taken.Clear(view.Screen, withQuads: false);
        }

        // The texts that went give up their areas before any other is placed.
        foreach (var text in texts)
        {
            if (!spots.TryGetValue(text, out var spot))
            {
                spot = spare.Count > 0 ? spare.Pop() : new Spot();
                spot.Reset();
                spots[text] = spot;
            }

            spot.Met = pass;
        }

        Forget(kept);
        Order(texts);
        for (var index = 0; index < texts.Count; index++)
        {
            var text = texts[(int)order[index]];
            var spot = spots[text];
            if (!kept)
            {
                spot.Taken = None;
            }

            // A value left out stays out while the finger is down, as the crowd that left it out lasts.
            var now = (text.Version, HalfPixel(text.Owner.WorldPoint, view),
                HalfPixel(text.Labelled?.WorldPoint ?? default, view));
            var stays = kept && spot.Pass == pass - 1 && (spot.For == now || text.LeftOut);
            (spot.For, spot.Pass) = (now, pass);
            if (stays)
            {
                continue;
            }

            if (spot.Taken != None)
            {
                taken.Remove(spot.Taken);
                spot.Taken = None;
            }

            Place(text, spot, kept ? spot.Choice : null, view, fonts);
        }

        return true;
    }

    /// <summary>
    /// A point on the screen to the nearest half pixel: a text whose point and object moved less, as most of a large
    /// frame's values do while one node is dragged, keeps its place.
    /// </summary>
    private static Vector2 HalfPixel(Vector2 point, in View view) =>
        Vector2.Round(2 * Vector2.Transform(point, view.ToScreen)) / 2;

    /// <summary>Lets go of the texts that this placement did not meet, and of the areas they took.</summary>
    private void Forget(bool kept)
    {
        gone.Clear();
        foreach (var (text, spot) in spots)
        {
            if (spot.Met != pass)
            {
                gone.Add(text);
            }
        }

        foreach (var text in gone)
        {
            var spot = spots[text];
            if (kept && spot.Taken != None)
            {
                taken.Remove(spot.Taken);
            }

            spots.Remove(text);
            spare.Push(spot);
        }
    }

    /// <summary>The texts' numbers in the list, those of a higher rank first and each rank in the list's order.</summary>
    private void Order(IReadOnlyList<WorldText> texts)
    {
        if (order.Length < texts.Count)
        {
            order = new long[Math.Max(texts.Count, 2 * order.Length)];
        }

        for (var index = 0; index < texts.Count; index++)
        {
            order[index] = ((long)-texts[index].Rank << 32) | (uint)index;
        }

        Array.Sort(order, 0, texts.Count);
        for (var index = 0; index < texts.Count; index++)
        {
            order[index] &= uint.MaxValue;
        }
    }

    /// <summary>
    /// Finds the objects that texts of a kind label, so that each text can keep nearer to its own than to any other; those
    /// of the other texts are found as they are placed.
    /// </summary>
    private void GatherOwners(IReadOnlyList<WorldText> texts, in View view)
    {
        owners.Clear(view.Screen);
        foreach (var text in texts)
        {
            if (text.Kind != null && text.Labelled is { } labelled)
            {
                owners.Of(labelled, text.Kind, spriteShapes, view);
            }
        }
    }

    private void Place(WorldText text, Spot spot, (int Place, int Step)? before, in View view, Fonts fonts)
    {
        (text.Placed, text.LeftOut, spot.Choice) = (null, false, null);
        var first = text.At(0, view, fonts);
        var own = owners.Of(text.Labelled ?? text.Owner, text.Kind, spriteShapes, view);
        if (!view.Visible.Sees(first.Point) && !view.Visible.Shows(first.Area) && !owners.Seen(own, view.Visible))
        {
            return;
        }

        var height = first.Area.Height;
        var search = new Search(text, own, view, fonts, height * StepShare, text.HaloReach(view) + Room);

        // Far enough for the first place, which may stand off its object, and for the others about two heights.
        var near = MathF.Max(NearHeights * height, owners.Distance(own, first.Area) + Room);
        var nearSteps = (int)(NearHeights / StepShare);
        if (before is var (place, step) && place < text.PlaceCount && step <= nearSteps
            && Fits(search, place, step, near, out var area))
        {
            Take(text, spot, (place, step), area, null, view);
            return;
        }

        // A label that stood farther off keeps that place while it is free and its leader still crosses nothing.
        if (before is var (farPlace, farStep) && farStep > nearSteps
            && Fits(search, farPlace, farStep, FarthestHeights * height, out area, nearestOwn: false)
            && LeaderTo(search, area) is (var leader, 0))
        {
            Take(text, spot, (farPlace, farStep), area, leader, view);
            return;
        }

        for (step = 0; step <= nearSteps; step++)
        {
            for (place = 0; place < text.PlaceCount; place++)
            {
                if (Fits(search, place, step, near, out area))
                {
                    Take(text, spot, (place, step), area, null, view);
                    return;
                }
            }
        }

        if (text.MayBeLeftOut)
        {
            text.LeftOut = true;
            return;
        }

        // Farther off, the nearest free place whose leader crosses nothing: near its own object rather than another of
        // its kind, else where the leader shows which is its own, else farther off; and only where none has a clear
        // leader, the one whose leader crosses least. A leader tells which of the objects of a kind a label belongs to,
        // so a text of no kind, such as the scale bar's, never has one.
        var farther = text.Kind == null ? null
            : Farther(search, nearSteps, FarHeights, nearestOwn: true, clear: true)
            ?? Farther(search, nearSteps, FarHeights, nearestOwn: false, clear: true)
            ?? Farther(search, nearSteps, FarthestHeights, nearestOwn: false, clear: true)
            ?? Farther(search, nearSteps, FarthestHeights, nearestOwn: false, clear: false);
        if (farther is var (farArea, farLeader, farChoice))
        {
            Take(text, spot, farChoice, farArea, farLeader, view);
            return;
        }

        // Nowhere free: the place, brought into the seen area and out from under the windows, that covers the least.
        var (best, least) = (Seen(first.Area, view.Visible), int.MaxValue);
        for (place = 0; place < text.PlaceCount; place++)
        {
            var candidate = Seen(search.At(place, 0).Area, view.Visible);
            var covered = Covered(candidate, search.Clearance, least);
            (best, least) = covered < least ? (candidate, covered) : (best, least);
        }

        Take(text, spot, null, best, null, view);
    }

    /// <summary>
    /// The nearest free place beyond the near ones, out from the text's places and round the compass, whose leader crosses
    /// nothing, or, unless the leader must be clear, else the one whose leader crosses least; null where none is found.
    /// </summary>
    private (Rect Area, (Vector2, Vector2) Leader, (int, int) Choice)? Farther(
        in Search search, int nearSteps, float heights, bool nearestOwn, bool clear)
    {
        var farSteps = (int)(2 * heights / StepShare);
        (Rect Area, (Vector2, Vector2) Leader, (int, int) Choice)? farther = null;
        var least = int.MaxValue;
        for (var step = nearSteps + 1; step <= farSteps && least != 0; step++)
        {
            for (var place = 0; place < search.Text.PlaceCount + Compass.Length && least != 0; place++)
            {
                if (Fits(search, place, step, heights * search.Step / StepShare, out var area, nearestOwn)
                    && LeaderTo(search, area) is var (leader, crossed) && crossed < least && (!clear || crossed == 0))
                {
                    (farther, least) = ((area, leader, (place, step)), crossed);
                }
            }
        }

        return farther;
    }

    /// <summary>Whether a text's place, so many steps out, is free and near its object, and where it stands there.</summary>
    private bool Fits(in Search search, int place, int step, float near, out Rect area, bool nearestOwn = true)
    {
        (area, _) = search.At(place, step);
        // Most places that a crowd leaves are taken, which the crowd's grid tells sooner than the object's shapes.
        return search.View.Visible.Holds(area)
            && Covered(area, search.Clearance, 1) == 0
            && owners.Distance(search.Own, area) <= near
            && (!nearestOwn || owners.NearestOf(search.Own, area));
    }

    /// <summary>
    /// A leader from a gap beyond the point of the text's object nearest to it to a gap short of the text, and how many of
    /// the small squares along it cross something; null where the text is too near for one.
    /// </summary>
    private ((Vector2 From, Vector2 To) Leader, int Crossed)? LeaderTo(in Search search, Rect area)
    {
        var point = owners.NearestPoint(search.Own, area.Centre);
        var nearest = Vector2.Clamp(point, area.Corner, area.Corner + area.Size);
        var length = Vector2.Distance(point, nearest) - search.Clearance - 2 * LeaderGap;
        if (length <= LeaderProbe)
        {
            return null;
        }

        var along = Vector2.Normalize(nearest - point);
        var (from, to) = (point + along * LeaderGap, point + along * (LeaderGap + length));
        var (probes, crossed) = ((int)MathF.Ceiling(length / LeaderProbe), 0);
        for (var probe = 0; probe <= probes; probe++)
        {
            var at = Vector2.Lerp(from, to, (float)probe / probes);
            crossed += Math.Min(1, Covered(Rect.Around(at, new Vector2(LeaderProbe)), 0, 1));
        }

        return ((from, to), crossed);
    }

    private void Take(
        WorldText text, Spot spot, (int Place, int Step)? choice, Rect area, (Vector2, Vector2)? leader, in View view)
    {
        text.Placed = new PlacedText(area, text.HaloReach(view), leader);
        spot.Choice = choice;
        spot.Taken = taken.Add(area);
    }

    /// <summary>
    /// How much a place covers, up to a limit: another text weighs more than any number of sprites and lines. A text's halo
    /// hides what lies under it, so what is drawn keeps clear of the halo too.
    /// </summary>
    private int Covered(Rect area, float clearance, int limit)
    {
        const int TextWeight = 1000;
        var around = area.Grown(clearance);
        var covered = TextWeight * taken.Overlapping(around, limit: (limit + TextWeight - 1) / TextWeight);
        if (covered < limit)
        {
            covered += spriteShapes.Overlapping(around, limit - covered);
        }

        if (covered < limit)
        {
            covered += lineShapes.Overlapping(around, limit - covered);
        }

        return covered;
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

    /// <summary>
    /// A rectangle brought into the seen area, and from under a window to the nearest of the window's four sides at which
    /// it is seen.
    /// </summary>
    private static Rect Seen(Rect area, SeenArea visible)
    {
        area = Inside(area, visible.Area);
        if (visible.Holds(area) || !visible.UnderAnyWindow(area))
        {
            return area;
        }

        var (nearest, least) = (area, float.MaxValue);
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
                if (visible.Holds(inside) && distance < least)
                {
                    (nearest, least) = (inside, distance);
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

    /// <summary>
    /// The ways, on the screen, in which a text that may have a leader moves farther from its own point besides those of
    /// its places: round the compass, as a crowd may leave room only on one side.
    /// </summary>
    private static readonly Vector2[] Compass =
    [
        -Vector2.UnitY, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX,
        Vector2.Normalize(new Vector2(1, -1)), Vector2.Normalize(new Vector2(-1, -1)),
        Vector2.Normalize(new Vector2(1, 1)), Vector2.Normalize(new Vector2(-1, 1)),
    ];

    /// <summary>What one text's search works with: the text, its object's number, the view, and its sizes in pixels.</summary>
    private readonly record struct Search(WorldText Text, int Own, View View, Fonts Fonts, float Step, float Clearance)
    {
        /// <summary>
        /// A place of the text moved so many steps out from its point, and that point; the numbers beyond the text's
        /// places stand for its own place moved round the compass.
        /// </summary>
        public (Rect Area, Vector2 Point) At(int place, int step)
        {
            var (area, point, way) = place < Text.PlaceCount ? Text.At(place, View, Fonts) : Text.At(0, View, Fonts);

            if (place >= Text.PlaceCount)
            {
                // From its own place as it is seen, so that a text whose point lies out of view finds room within it.
                way = Compass[place - Text.PlaceCount];
                var seen = Seen(area, View.Visible);
                area = seen with { X = seen.X + way.X * Step, Y = seen.Y + way.Y * Step };
            }

            var shift = (way == Vector2.Zero ? -Vector2.UnitY : way) * (step * Step);
            return (area with { X = area.X + shift.X, Y = area.Y + shift.Y }, point);
        }
    }

    /// <summary>What a placement knows of one text: for which state of it, when, where it stands and by which choice.</summary>
    private sealed class Spot
    {
        public (int Version, Vector2 Point, Vector2 Labelled) For { get; set; }

        /// <summary>The last placement that placed the text or kept its place; and the last that found it shown.</summary>
        public int Pass { get; set; }

        public int Met { get; set; }

        /// <summary>The text's number in the crowd of placed areas, or <see cref="None"/>.</summary>
        public int Taken { get; set; } = None;

        /// <summary>Which place and how many steps out the text took, if it took one that it chose.</summary>
        public (int Place, int Step)? Choice { get; set; }

        public void Reset() => (For, Pass, Met, Taken, Choice) = (default, 0, 0, None, null);
    }
}
