using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The shapes on the screen of the sprites or the lines that text keeps clear of, in a crowd that is kept from one
/// placement to the next: a renderer's shapes are found anew only when it, its place or the view has changed, and those
/// of a renderer that is no longer shown are taken out. What the crowd counts does not depend on the order in which its
/// shapes came, so a kept crowd counts as one made afresh would.
/// </summary>
internal sealed class KeptShapes
{
    private readonly Crowd crowd = new();
    private readonly Dictionary<Renderer, Held> held = [];
    private readonly Stack<Held> spare = [];
    private readonly List<Held> changed = [];
    private readonly List<Renderer> gone = [];

    // Room for a line's points on the screen, and for those of them that are kept.
    private readonly List<Vector2> onScreen = [];
    private readonly List<SKPoint> kept = [];
    private int pass, met;

    /// <summary>The crowd of the shapes, as of the last update.</summary>
    public Crowd Crowd => crowd;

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

    /// <summary>Brings the crowd up to the lines of this placement.</summary>
    public void Update(List<Polyline> lines, in View view)
    {
        Begin();
        foreach (var line in lines)
        {
            Meet(line, view);
        }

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
            (holding.Renderer, holding.Count) = (renderer, 0);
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
    /// changed. Where the window changed, or most of the renderers are new or changed, as after an undo, the crowd is made
    /// afresh instead, which costs less than taking out each shape.
    /// </summary>
    private void Settle(in View view)
    {
        var afresh = crowd.Window != view.Screen || 2 * changed.Count > met;
        if (afresh)
        {
            crowd.Clear(view.Screen, withQuads: true);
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
                holding.Count = 0;
                Put(holding, view);
            }
        }
        else
        {
            foreach (var holding in changed)
            {
                Put(holding, view);
            }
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

        /// <summary>A sprite's bounds on the screen with the pieces of what is drawn within them.</summary>
        public Quad Quad { get; set; }
    }
}
