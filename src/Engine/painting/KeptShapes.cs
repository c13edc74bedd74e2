using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The shapes on the screen of the sprites or the lines that text keeps clear of, in a crowd that is kept from one
/// placement to the next: a renderer's shapes are found anew only when it, its place or the view has changed, and those
/// of a renderer that is no longer shown are taken out. A line's pieces cost far more to find than its bounds, and few
/// texts look for a place near most lines, so a line that changed waits by its bounds, and its pieces are found only
/// when a place is counted that its bounds overlap. What the crowd counts does not depend on the order in which its
/// shapes came, so a kept crowd counts as one made afresh would.
/// </summary>
internal sealed class KeptShapes
{
    private const int NotWaiting = -1, FewestWaiting = 64;

    private readonly Crowd crowd = new();

    // The bounds on the screen of the lines whose pieces are still to be found, and what is held of each, by its number
    // there; and room for the numbers of those that a place overlaps.
    private readonly Crowd waiting = new();
    private Held?[] waitingHeld = [];
    private readonly List<int> due = [];
    private View waitingView;
    private readonly Dictionary<Renderer, Held> held = [];
    private readonly Stack<Held> spare = [];
    private readonly List<Held> changed = [];
    private readonly List<Renderer> gone = [];

    // Room for a line's points on the screen, and for those of them that are kept.
    private readonly List<Vector2> onScreen = [];
    private readonly List<SKPoint> kept = [];
    private int pass, met;

    /// <summary>
    /// How many of the shapes, as of the last update, overlap an area, up to a limit, as <see cref="Crowd.Overlapping"/>
    /// counts them; the pieces of the lines whose bounds it overlaps are found first.
    /// </summary>
    public int Overlapping(Rect area, int limit)
    {
        FindPieces(area);
        return crowd.Overlapping(area, limit);
    }

    /// <summary>
    /// How far across the shapes, or their pieces, reach between two heights, as <see cref="Crowd.Spans"/> finds it.
    /// </summary>
    public void Spans(Rect area, float top, float bottom, List<(float Left, float Right)> spans)
    {
        FindPieces(area);
        crowd.Spans(area, top, bottom, spans);
    }

    /// <inheritdoc cref="Crowd.MayBeClear"/>
    /// <remarks>The lines that still wait count for nothing here.</remarks>
    public bool MayBeClear(Rect area) => crowd.MayBeClear(area);

    /// <inheritdoc cref="Crowd.Cover"/>
    /// <remarks>The lines that still wait count for nothing here.</remarks>
    public void Cover(RegionStrips region) => crowd.Cover(region);

    /// <summary>Finds the pieces of the lines that wait and whose bounds overlap an area.</summary>
    public void FindPieces(Rect area)
    {
        if (waiting.Count > 0)
        {
            due.Clear();
            waiting.Find(area, due);
            foreach (var number in due)
            {
                var holding = waitingHeld[number]!;
                Unwait(holding);
                Put(holding, waitingView);
            }
        }
    }

    /// <summary>Brings the crowd up to the sprites of this placement.</summary>
    public void Update(List<SpriteRenderer> sprites, in View view)
    {
        Begin();
        foreach (var sprite in sprites)
        {
            // The pieces of the sprite's last shape are filled anew, as the crowd has no more use for them.
            if (Meet(sprite, view) is { } holding)
            {
                holding.Quad = Quad.Of(sprite, view, holding.Quad.Pieces);
            }
        }

        Settle(view);
    }

    /// <summary>Brings the crowd up to the lines of this placement, those that changed waiting by their bounds.</summary>
    public void Update(List<Polyline> lines, in View view)
    {
        Begin();
        foreach (var line in lines)
        {
            Meet(line, view);
        }

        waitingView = view;
        Settle(view);
    }

    /// <summary>A sprite's bounds on the screen, kept if the crowd holds them for this view.</summary>
    public Quad Of(SpriteRenderer sprite, in View view) =>
        held.TryGetValue(sprite, out var holding) && holding.For == (sprite.Version, sprite.Placement, view.ToScreen)
            ? holding.Quad
            : Quad.Of(sprite, view);

    private void Begin()
    {
        (pass, met) = (pass + 1, 0);
        changed.Clear();
    }

    /// <summary>
    /// Marks a renderer as shown in this pass, and gives what the crowd holds of it if that has to be found anew.
    /// </summary>
    private Held? Meet(Renderer renderer, in View view)
    {
        var now = (renderer.Version, renderer.Placement, view.ToScreen);
        if (!held.TryGetValue(renderer, out var holding))
        {
            holding = spare.Count > 0 ? spare.Pop() : new Held();
            (holding.Renderer, holding.Count, holding.Waiting) = (renderer, 0, NotWaiting);
            held[renderer] = holding;
        }
        else if (holding.Pass == pass)
        {
            return null;
        }
        else if (holding.For == now)
        {
            (holding.Pass, met) = (pass, met + 1);
            return null;
        }

        (holding.For, holding.Pass, met) = (now, pass, met + 1);
        changed.Add(holding);
        return holding;
    }

    /// <summary>
    /// Takes out the shapes of the renderers that this pass did not meet and puts in anew those of the renderers that
    /// changed, or has a changed line wait. Where the window changed, or most of the renderers are new or changed, as after
    /// an undo, the crowd is made afresh instead, which costs less than taking out each shape.
    /// </summary>
    private void Settle(in View view)
    {
        var afresh = crowd.Window != view.Screen || 2 * changed.Count > met;
        if (afresh)
        {
            crowd.Clear(view.Screen, withQuads: true, withStrips: true);
            waiting.Clear(view.Screen, withQuads: false);
        }

        if (met < held.Count)
        {
            gone.Clear();
            foreach (var (renderer, holding) in held)
            {
                if (holding.Pass != pass)
                {
                    gone.Add(renderer);
                }
            }

            foreach (var renderer in gone)
            {
                var holding = held[renderer];
                if (!afresh)
                {
                    Unwait(holding);
                    Put(holding, []);
                }

                held.Remove(renderer);
                holding.Renderer = null;
                spare.Push(holding);
            }
        }

        if (afresh)
        {
            foreach (var holding in held.Values)
            {
                (holding.Count, holding.Waiting) = (0, NotWaiting);
                Renew(holding, view);
            }
        }
        else
        {
            foreach (var holding in changed)
            {
                Unwait(holding);
                Renew(holding, view);
            }
        }
    }

    /// <summary>Puts a renderer's new shapes in, or, for a line that is seen, takes its old ones out and has it wait.</summary>
    private void Renew(Held holding, in View view)
    {
        if (holding.Renderer is not Polyline line || WaitingBounds(line, view) is not { } bounds)
        {
            Put(holding, view);
            return;
        }

        Put(holding, []);
        var number = waiting.Add(bounds);
        if (number >= waitingHeld.Length)
        {
            Array.Resize(ref waitingHeld, Math.Max(FewestWaiting, 2 * (number + 1)));
        }

        (waitingHeld[number], holding.Waiting) = (holding, number);
    }

    /// <summary>Whether a line that changed waits for its pieces to be asked for, as one that is seen does.</summary>
    public static bool Waits(Polyline line, in View view) => WaitingBounds(line, view) != null;

    /// <summary>
    /// The rectangle on the screen around all pieces that a line can have, or null where it has none or they are not
    /// bounded: each corner of a piece lies within the square root of two of the line's half widths of one of its points.
    /// </summary>
    private static Rect? WaitingBounds(Polyline line, in View view)
    {
        if (line.Points.Length < 2 || !view.Sees(line.Bounds, view.ToScreen))
        {
            return null;
        }

        // A pixel more, for the rounding of the points' own transforms against that of the bounds' corners.
        var halfWidth = line.Width * view.PixelsPerUnit / 2;
        var bounds = line.Bounds.Transformed(view.ToScreen).Grown((2 * halfWidth) + 1);
        return float.IsFinite(bounds.X + bounds.Y + bounds.Width + bounds.Height) ? bounds : null;
    }

    private void Unwait(Held holding)
    {
        if (holding.Waiting != NotWaiting)
        {
            waiting.Remove(holding.Waiting);
            (waitingHeld[holding.Waiting], holding.Waiting) = (null, NotWaiting);
        }
    }

    private void Put(Held holding, in View view) =>
        Put(holding, holding.Renderer is Polyline line ? line.Pieces(view, onScreen, kept) : [holding.Quad]);

    /// <summary>Takes out what the crowd holds of a renderer and puts in its shapes instead.</summary>
    private void Put(Held holding, ReadOnlySpan<Quad> shapes)
    {
        for (var index = 0; index < holding.Count; index++)
        {
            crowd.Remove(holding.Numbers[index]);
        }

        if (holding.Numbers.Length < shapes.Length)
        {
            holding.Numbers = new int[Math.Max(shapes.Length, 2 * holding.Numbers.Length)];
        }

        for (var index = 0; index < shapes.Length; index++)
        {
            holding.Numbers[index] = crowd.Add(shapes[index]);
        }

        holding.Count = shapes.Length;
    }

    /// <summary>What the crowd holds of one renderer, and for what state of it and of the view.</summary>
    private sealed class Held
    {
        public Renderer? Renderer { get; set; }

        public (int Version, Matrix3x2 Placement, Matrix3x2 ToScreen) For { get; set; }

        public int Pass { get; set; }

        /// <summary>The numbers of the shapes in the crowd, of which the first <see cref="Count"/> are in use.</summary>
        public int[] Numbers { get; set; } = [];

        public int Count { get; set; }

        /// <summary>A line's number among those that wait, or <see cref="NotWaiting"/>.</summary>
        public int Waiting { get; set; } = NotWaiting;

        /// <summary>A sprite's bounds on the screen with the pieces of what is drawn within them.</summary>
        public Quad Quad { get; set; }
    }
}
