using System.Runtime.InteropServices;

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
    // Farther off, a label reads as another object's, however its leader runs.
    private const float NearHeights = 2, StepShare = 0.5f, FarHeights = 3.5f;

    // Room in pixels between a text and what it keeps clear of; the gap between a leader and the text, beyond its halo;
    // and the side of the squares along a leader that are tried for anything that it would cross.
    private const float Room = 2, LeaderGap = 3, LeaderProbe = 3;

    // How far a gap between covered spans is taken to be narrower than it is, in pixels: the edges of a span touch. And
    // how far a place and its room are taken to be smaller than they are when a region's strips are asked whether they
    // may leave room for one anywhere, so that no rounding of its edges lets a place find room where they find none.
    private const float Gap = 0.01f, Rounding = 0.05f;

    private const int None = -1;

    // Where a text must lie on something, what it covers weighs so many pieces of a diagram's line: another text more than
    // any number of sprites' pieces, and a piece of a sprite more than any number of lines' pieces that a text's place
    // meets, as the frame, its loads and their arrows say what a diagram's line only shows again. That the place lies
    // nearer another object of the text's kind than its own weighs less than a sprite's piece: a label beside another's
    // object reads as that one's.
    private const int TextWeight = 1 << 16, SpriteWeight = 1000, NotOwnWeight = 500;

    // More than any place covers: the limit of a count that is to find the least.
    private const int Everything = 1 << 24;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Polyline> lines = [];
    private readonly KeptShapes spriteShapes = new(), lineShapes = new();

    // The placed texts' areas, and the objects that the texts label.
    private readonly Crowd taken = new();
    private readonly Owners owners = new();

    private readonly Dictionary<WorldText, Spot> spots = [];
    private readonly Stack<Spot> spare = [];
    private readonly List<WorldText> gone = [];
    private readonly List<(float Left, float Right)> spans = [];
    private readonly RegionStrips regionStrips = new();
    private (Rect Area, Vector2 Point, Vector2 Way)[] placesOfText = [];
    private long[] order = [];

    // What Ready readied for Place: the texts, whether what a drag does not move is kept, and the view.
    private (IReadOnlyList<WorldText> Texts, bool Kept, View View)? readied;

    // What was placed last: in which scene, at which of its versions and in which view.
    private Scene? placedScene;
    private (int Drawing, View View)? placedFor;
    private int pass;

    /// <summary>
    /// Readies the placement of the texts for this picture if the drawing or the view has changed since they were last
    /// placed, and tells whether it did: brings the shapes that text keeps clear of up to date, but for the lines' pieces,
    /// finds the objects that the texts label, and lets go of the texts that went. <see cref="Place(Fonts)"/> places them.
    /// </summary>
    public bool Ready(Scene scene, View view)
    {
        var version = (scene.DrawingVersion, view);
        if (!Due(scene, view))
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
            taken.Clear(view.Screen, withQuads: false, withStrips: true);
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
        readied = (texts, kept, view);
        return true;
    }

    /// <summary>Places the texts that <see cref="Ready"/> readied, those of a higher rank first.</summary>
    public void Place(Fonts fonts)
    {
        var (texts, kept, view) = readied ?? throw new InvalidOperationException("No placement has been readied.");
        readied = null;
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

            Place(text, spot, kept, view, fonts);
        }
    }

    /// <summary>
    /// Fills a list with the lines that text keeps clear of whose pieces on the screen are to be found anew, if the texts
    /// are to be placed for this picture: the placement asks for nearly all of them, and painters side by side find them
    /// sooner. Those are the lines that wait for their pieces while <see cref="Ready"/> readies the placement, and so it
    /// asks for none of them.
    /// </summary>
    public void OutdatedPieces(Scene scene, in View view, List<Polyline> outdated)
    {
        outdated.Clear();
        if (Due(scene, view))
        {
            foreach (var line in scene.Shown<Polyline>())
            {
                if (!line.UnderText && line.PiecesOutdated(view) && KeptShapes.Waits(line, view))
                {
                    outdated.Add(line);
                }
            }
        }
    }

    /// <summary>Whether the drawing or the view has changed since the texts were last placed.</summary>
    private bool Due(Scene scene, in View view) => scene != placedScene || placedFor != (scene.DrawingVersion, view);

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

    private void Place(WorldText text, Spot spot, bool kept, in View view, Fonts fonts)
    {
        var before = kept ? spot.Choice : null;
        (text.Placed, text.LeftOut, spot.Choice) = (null, false, null);
        var first = text.At(0, view, fonts);
        var own = owners.Of(text.Labelled ?? text.Owner, text.Kind, spriteShapes, view);
        if (!view.Visible.Sees(first.Point) && !view.Visible.Shows(first.Area) && !owners.Seen(own, view.Visible))
        {
            return;
        }

        var height = first.Area.Height;
        if (placesOfText.Length < text.PlaceCount)
        {
            placesOfText = new (Rect, Vector2, Vector2)[Math.Max(text.PlaceCount, 2 * placesOfText.Length)];
        }

        placesOfText[0] = first;
        for (var place = 1; place < text.PlaceCount; place++)
        {
            placesOfText[place] = text.At(place, view, fonts);
        }

        var search = new Search(text, own, view, placesOfText, height * StepShare, text.HaloReach(view) + Room);

        // Far enough for the first place, which may stand off its object, and for the others about two heights.
        var near = MathF.Max(NearHeights * height, owners.Distance(own, first.Area) + Room);
        var far = FarHeights * height;
        var nearSteps = (int)(NearHeights / StepShare);
        if (before is { } choice && Again(search, choice, first.Area, near, far) is var (again, againLeader))
        {
            Take(text, spot, choice, again, againLeader, view);
            return;
        }

        for (var step = 0; step <= nearSteps; step++)
        {
            for (var place = 0; place < text.PlaceCount; place++)
            {
                if (Fits(search, place, step, near, out var area))
                {
                    Take(text, spot, new Choice(Way.Near, place, step), area, null, view);
                    return;
                }
            }
        }

        // A value that finds no place near its point is left out while the crowd lasts; the values table gives it.
        if (text.MayBeLeftOut)
        {
            text.LeftOut = true;
            return;
        }

        // Room may yet lie between the places tried, where a crowd has closed over all of them: a label looks for it there,
        // and, if it is a load's or a reaction's, farther off too. A leader tells which of the objects of a kind a label
        // belongs to, so a text of no kind, such as the scale bar's, never has one.
        var leads = text.Kind != null;
        var (between, farBetween, shut) = Between(search, first.Area, leads ? far : near, near);
        if (between is { } nearBetween)
        {
            Take(text, spot, new Choice(Way.Between, Shift: nearBetween.Corner - first.Area.Corner), nearBetween, null, view);
            return;
        }

        // Farther off, the nearest free place whose leader crosses nothing, near its own object rather than another of its
        // kind if it can: first round its places, then between them. Each of those places lies in the region searched
        // between them, so none is free where that region leaves no room.
        if (leads && !shut && Farther(search, nearSteps, far) is var (farArea, farLeader, farChoice))
        {
            Take(text, spot, farChoice, farArea, farLeader, view);
            return;
        }

        if (farBetween is { } farther && LeaderTo(search, farther) is var (leader, _))
        {
            Take(text, spot, new Choice(Way.FarBetween, Shift: farther.Corner - first.Area.Corner), farther, leader, view);
            return;
        }

        // Nowhere free, as where the diagrams of a dense frame close over every place: the near place, brought into the
        // seen area and out from under the windows, that covers the least, a diagram's line before what the frame and
        // its loads draw; there the text stays beside its own object, on the paper's colour, so that it can be read.
        var (best, least) = (Seen(first.Area, view.Visible), Everything);
        for (var step = 0; step <= nearSteps && least > 0; step++)
        {
            for (var place = 0; place < text.PlaceCount && least > 0; place++)
            {
                // Most places cover more than the least so far, which a count up to it tells sooner than the distance.
                var candidate = Seen(search.At(place, step).Area, view.Visible);
                var covered = Covered(candidate, search.Clearance, least, TextWeight, SpriteWeight);
                if (covered >= least || owners.Distance(own, candidate) > near)
                {
                    continue;
                }

                covered += owners.NearestOf(own, candidate) ? 0 : NotOwnWeight;
                (best, least) = covered < least ? (candidate, covered) : (best, least);
            }
        }

        Take(text, spot, new Choice(Way.Card, Shift: best.Corner - first.Area.Corner), best, null, view);
    }

    /// <summary>
    /// The place that a text took before, while a finger is down, if it would take it now: where it is still free and near
    /// its object, or, for one on its card, still near, as the crowd that left it no room lasts; and its leader if it has
    /// one. Null where it has to look afresh.
    /// </summary>
    private (Rect Area, (Vector2, Vector2)? Leader)? Again(in Search search, Choice choice, Rect first, float near, float far)
    {
        var (way, place, step, shift) = choice;
        var area = first with { X = first.X + shift.X, Y = first.Y + shift.Y };
        switch (way)
        {
            case Way.Near when place < search.Text.PlaceCount && Fits(search, place, step, near, out var fits):
                return (fits, null);
            case Way.Far when Fits(search, place, step, far, out var farther, nearestOwn: false)
                && LeaderTo(search, farther) is (var leader, 0):
                return (farther, leader);
            case Way.Between when Free(search, area, near, near):
                return (area, null);
            case Way.FarBetween when Free(search, area, far, near) && LeaderTo(search, area) is var (between, _):
                return (area, between);
            case Way.Card when owners.Distance(search.Own, area) <= near:
                return (area, null);
            default:
                return null;
        }
    }

    /// <summary>
    /// The nearest free place beyond the near ones, out from the text's places and round the compass, whose leader crosses
    /// nothing: the nearest that is nearer its own object than any other of its kind, else the nearest; null where none
    /// is found. One pass over the places finds both.
    /// </summary>
    private (Rect Area, (Vector2, Vector2) Leader, Choice Choice)? Farther(in Search search, int nearSteps, float far)
    {
        var farSteps = (int)(2 * FarHeights / StepShare);
        var own = owners.Bounds(search.Own);
        (Rect Area, (Vector2, Vector2) Leader, Choice Choice)? nearerAnother = null;
        for (var step = nearSteps + 1; step <= farSteps; step++)
        {
            for (var place = 0; place < search.Text.PlaceCount + Compass.Length; place++)
            {
                // Many places lie farther than a leader reaches from the object's bounds, and so from the object.
                if (Nearness.Apart(search.At(place, step).Area, own) <= far
                    && Fits(search, place, step, far, out var area, nearestOwn: false)
                    && LeaderTo(search, area) is (var leader, 0))
                {
                    if (owners.NearestOf(search.Own, area))
                    {
                        return (area, leader, new Choice(Way.Far, place, step));
                    }

                    nearerAnother ??= (area, leader, new Choice(Way.Far, place, step));
                }
            }
        }

        return nearerAnother;
    }

    /// <summary>
    /// The nearest free places of a text's size between the places that it tries, within its near bound and beyond it,
    /// looked for row by row, a third of the text's height apart and outwards from the object, until a row lies farther
    /// than the nearest place found: on each row, the spans that placed texts, sprites and lines cover leave gaps, and in
    /// each gap wide enough the text stands as near its object as the gap allows, or at either end of it. Within the near
    /// bound a place is free only where it is nearer the text's object than any other of its kind, and beyond it only
    /// where a leader to it crosses nothing; none is looked for beyond the near bound once a place within it is found.
    /// Where the strips of the region that the rows fill leave no room for the text at any height, it is shut: no row is
    /// tried, nor need any other place in it be.
    /// </summary>
    private (Rect? Near, Rect? Far, bool Shut) Between(in Search search, Rect first, float farthest, float near)
    {
        var own = owners.Bounds(search.Own);
        var (height, clearance) = (first.Height, search.Clearance);
        var rowStep = MathF.Max(1, height / 3);

        // The rows lie a step apart from the one whose top is the object's lower edge; each is the band that a text's
        // place and its clearance fill.
        var lowest = (int)MathF.Floor((own.Y - height - farthest - own.Bottom) / rowStep);
        var rows = (int)MathF.Ceiling(farthest / rowStep) - lowest + 1;
        var region = new Rect(own.X - farthest - first.Width - clearance, own.Bottom + (lowest * rowStep) - clearance,
            own.Width + 2 * (farthest + first.Width + clearance), (rows * rowStep) + height + 2 * clearance);
        regionStrips.Clear(region);
        taken.Cover(regionStrips);
        spriteShapes.Cover(regionStrips);
        lineShapes.Cover(regionStrips);
        if (!regionStrips.MayLeaveAny(first.Height + (2 * clearance) - Rounding, first.Width + (2 * clearance) - Rounding))
        {
            return (null, null, true);
        }

        // The rows nearest the object first: those beside it, then one below and one above it at each step out.
        var found = new Found(near);
        var beside = (int)MathF.Floor((own.Y - height - own.Bottom) / rowStep) + 1;
        for (var row = beside; row < 0; row++)
        {
            Row(search, first, own, region, own.Bottom + (row * rowStep), farthest, ref found);
        }

        for (var step = 0; step * rowStep <= MathF.Min(farthest, found.Reach); step++)
        {
            Row(search, first, own, region, own.Bottom + (step * rowStep), farthest, ref found);
            var above = beside - 1 - step;
            if (above >= lowest)
            {
                Row(search, first, own, region, own.Bottom + (above * rowStep), farthest, ref found);
            }
        }

        return (found.Near?.Area, found.Near == null ? found.Far?.Area : null, false);
    }

    /// <summary>
    /// Tries the gaps of one row between what covers it, with the text's top at a height, round its object's bounds, if
    /// the strips that lie in the row leave one. Most rows of a crowd leave none, so only those are spanned exactly, by
    /// what lies in the row within the region that all of the text's rows fill.
    /// </summary>
    private void Row(in Search search, Rect first, Rect own, Rect region, float y, float farthest, ref Found found)
    {
        var (clearance, width) = (search.Clearance, first.Width);
        var (top, bottom) = (y - clearance, y + first.Height + clearance);
        if (!regionStrips.Leave(top, bottom, width + (2 * clearance)))
        {
            return;
        }

        // A pixel above and below the band, so that what its spans meet is found whatever the rounding of the bounds.
        var band = region with { Y = top - 1, Height = bottom - top + 2 };
        spans.Clear();
        taken.Spans(band, top, bottom, spans);
        spriteShapes.Spans(band, top, bottom, spans);
        lineShapes.Spans(band, top, bottom, spans);
        var (left, right) = (own.X - farthest - width, own.Right + farthest);
        var middle = own.Centre.X - (width / 2);

        CollectionsMarshal.AsSpan(spans).Sort(static (one, other) => one.Left.CompareTo(other.Left));

        // The text's left edge may lie from one covered span's reach to the next one's, up to the right of its reach.
        var from = left;
        for (var index = 0; index <= spans.Count && from <= right; index++)
        {
            var to = index < spans.Count ? spans[index].Left - clearance - width - Gap : right;
            if (to >= from)
            {
                Try(search, first with { X = Math.Clamp(middle, from, to), Y = y }, farthest, ref found);
                Try(search, first with { X = from, Y = y }, farthest, ref found);
                Try(search, first with { X = to, Y = y }, farthest, ref found);
            }

            if (index < spans.Count)
            {
                from = MathF.Max(from, spans[index].Right + clearance + Gap);
            }
        }
    }

    /// <summary>
    /// Whether a place may be clear of the placed texts, the sprites and the lines, as their strips tell; those of the
    /// lines first, which cover most of what a crowd covers.
    /// </summary>
    private bool MayBeClear(Rect area) =>
        lineShapes.MayBeClear(area) && spriteShapes.MayBeClear(area) && taken.MayBeClear(area);

    /// <summary>Whether a place and the room round it are clear of all: first as the strips tell, then exactly.</summary>
    private bool Clear(Rect area, float clearance) =>
        MayBeClear(area.Grown(clearance)) && Covered(area, clearance, 1) == 0;

    /// <summary>Takes a place as the nearest found so far within the near bound or beyond it, if it is free.</summary>
    private void Try(in Search search, Rect area, float farthest, ref Found found)
    {
        var distance = owners.Distance(search.Own, area);
        var isNear = distance <= found.NearBound;
        if (distance < ((isNear ? found.Near?.Distance : found.Far?.Distance) ?? float.MaxValue)
            && (isNear || found.Near == null) && Free(search, area, farthest, found.NearBound, distance))
        {
            if (isNear)
            {
                found.Near = (area, distance);
            }
            else
            {
                found.Far = (area, distance);
            }
        }
    }

    /// <summary>The nearest free places found between a text's places, within its near bound and beyond it.</summary>
    private struct Found(float nearBound)
    {
        public readonly float NearBound = nearBound;

        public (Rect Area, float Distance)? Near, Far;

        /// <summary>How far out rows may still hold a nearer place than one found.</summary>
        public readonly float Reach => Near?.Distance ?? Far?.Distance ?? float.MaxValue;
    }

    /// <summary>
    /// Whether a place within a distance of a text's object is free, in view and clear of all; within the near bound,
    /// where it lies nearer the text's object than any other of its kind, and beyond it, where a leader to it crosses
    /// nothing.
    /// </summary>
    private bool Free(in Search search, Rect area, float farthest, float near, float? distance = null)
    {
        var away = distance ?? owners.Distance(search.Own, area);
        return away <= farthest && search.View.Visible.Holds(area) && Covered(area, search.Clearance, 1) == 0
            && (away <= near ? owners.NearestOf(search.Own, area) : LeaderTo(search, area) is (_, 0));
    }

    /// <summary>Whether a text's place, so many steps out, is free and near its object, and where it stands there.</summary>
    private bool Fits(in Search search, int place, int step, float near, out Rect area, bool nearestOwn = true)
    {
        (area, _) = search.At(place, step);
        // Most places that a crowd leaves are taken, which the strips and the crowd's grid tell sooner than the object's
        // shapes.
        return search.View.Visible.Holds(area)
            && Clear(area, search.Clearance)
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

    /// <summary>Puts a text where it chose, on its card if it chose that, and has its area taken.</summary>
    private void Take(WorldText text, Spot spot, Choice choice, Rect area, (Vector2, Vector2)? leader, in View view)
    {
        text.Placed = new PlacedText(area, text.HaloReach(view), leader, Backed: choice.Way == Way.Card);
        spot.Choice = choice;
        spot.Taken = taken.Add(area);
    }

    /// <summary>
    /// How much a place covers, up to a limit, each text, sprite's piece and line's piece by its weight; by default, another
    /// text weighs more than most sprites and lines. A text's halo hides what lies under it, so what is drawn keeps clear
    /// of the halo too.
    /// </summary>
    private int Covered(Rect area, float clearance, int limit, int textWeight = 1000, int spriteWeight = 1)
    {
        var around = area.Grown(clearance);
        var covered = textWeight * taken.Overlapping(around, limit: (limit + textWeight - 1) / textWeight);
        if (covered < limit)
        {
            covered += spriteWeight * spriteShapes.Overlapping(around, (limit - covered + spriteWeight - 1) / spriteWeight);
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

    /// <summary>
    /// What one text's search works with: the text, its object's number, the view, the text's places at its point as
    /// <see cref="WorldText.At"/> gives them, and its sizes in pixels.
    /// </summary>
    private readonly record struct Search(
        WorldText Text, int Own, View View, (Rect Area, Vector2 Point, Vector2 Way)[] Places, float Step, float Clearance)
    {
        /// <summary>
        /// A place of the text moved so many steps out from its point, and that point; the numbers beyond the text's
        /// places stand for its own place moved round the compass.
        /// </summary>
        public (Rect Area, Vector2 Point) At(int place, int step)
        {
            var (area, point, way) = Places[place < Text.PlaceCount ? place : 0];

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

    /// <summary>How a text found its place: near or farther off round its places, between them, or on its card.</summary>
    private enum Way
    {
        Near,
        Far,
        Between,
        FarBetween,
        Card,
    }

    /// <summary>
    /// A text's choice of place: which of its places and how many steps out, or, for a place found between them, how far
    /// it lies from the text's first place, in pixels.
    /// </summary>
    private readonly record struct Choice(Way Way, int Place = 0, int Step = 0, Vector2 Shift = default);

    /// <summary>What a placement knows of one text: for which state of it, when, where it stands and by which choice.</summary>
    private sealed class Spot
    {
        public (int Version, Vector2 Point, Vector2 Labelled) For { get; set; }

        /// <summary>The last placement that placed the text or kept its place; and the last that found it shown.</summary>
        public int Pass { get; set; }

        public int Met { get; set; }

        /// <summary>The text's number in the crowd of placed areas, or <see cref="None"/>.</summary>
        public int Taken { get; set; } = None;

        /// <summary>How the text took its place, if it took one.</summary>
        public Choice? Choice { get; set; }

        public void Reset() => (For, Pass, Met, Taken, Choice) = (default, 0, 0, None, null);
    }
}
