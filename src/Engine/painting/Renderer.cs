namespace Kingpost.Engine;

/// <summary>A component that shows in the drawing camera's picture. Far ones are drawn before near ones.</summary>
public abstract class Renderer : Component
{
    // Room for the anti-aliased fringe of an edge, in pixels.
    private protected const float FringePixels = 2;

    private Shape? shape;
    private (int Version, Matrix3x2 Placement, Matrix3x2 ToScreen, float Tolerance) shapeFor;

    public Rgba Colour { get; set => Show(ref field, value); }

    /// <summary>Whether text may cover it, as it may a mark or the dimension bar.</summary>
    public bool UnderText { get; init; }

    internal virtual float Depth => Owner.WorldDepth;

    /// <summary>What decides this renderer's pixels besides its own values and the view: by default its object's place.</summary>
    internal virtual Matrix3x2 Placement => Owner.ToWorld;

    /// <summary>What the last picture drew of this renderer, or null if it drew none of it.</summary>
    internal Drawn? LastDrawn { get; set; }

    /// <summary>
    /// The placement that the main thread recorded for the picture being drawn, from which painters draw: they never read
    /// the object's own, which it works out when it is first asked.
    /// </summary>
    private protected Matrix3x2 DrawnPlacement => LastDrawn!.Value.Placement;

    /// <summary>The number of the last picture whose damage was measured with this renderer among its renderers.</summary>
    internal int Measured { get; set; }

    /// <summary>
    /// Draws the renderer with the paths that <see cref="BuildShape"/> has made for this view. Painters on other threads
    /// may draw it at the same time, in other tiles, so drawing changes nothing but pixels, and takes the renderer's place
    /// from <see cref="DrawnPlacement"/>, as building its paths does.
    /// </summary>
    internal abstract void Draw(Painter painter, in View view);

    /// <summary>
    /// Whether the renderer's paths have to be built before it is drawn in this view: they are missing, or the renderer or
    /// the view has changed since they were built.
    /// </summary>
    internal bool ShapeOutdated(in View view, float tolerance) =>
        (shape == null || shapeFor != (Version, Placement, view.ToScreen, tolerance)) && Shaped(view);

    /// <summary>
    /// Builds the paths that the renderer keeps, and settles what the rasteriser would otherwise work out about them while
    /// it draws, so that painters on several threads can draw them at once.
    /// </summary>
    internal void BuildShape(Painter painter, in View view)
    {
        shape ??= new Shape();
        Build(painter, view, shape);
        shape.Settle();
        shapeFor = (Version, DrawnPlacement, view.ToScreen, painter.Tolerance);
    }

    /// <summary>Lets go of the kept paths, so that the next <see cref="BuildShape"/> makes them anew.</summary>
    internal void ForgetShape()
    {
        shape?.Dispose();
        shape = null;
    }

    /// <summary>The paths that <see cref="BuildShape"/> made last, or null before it first has.</summary>
    private protected Shape? KeptShape => shape;

    /// <summary>Whether <see cref="Draw"/> paints kept paths in this view.</summary>
    private protected virtual bool Shaped(in View view) => false;

    /// <summary>Fills the shape that <see cref="KeptShape"/> keeps with the renderer's paths, in place of what it held.</summary>
    private protected virtual void Build(Painter painter, in View view, Shape shape)
    {
    }

    /// <summary>The pixels that drawing may touch, anti-aliased edges included. An empty rectangle touches none.</summary>
    internal virtual Rect Reach(in View view) => view.Screen;

    /// <summary>
    /// Whether <see cref="Reach"/> depends on nothing but the renderer's values, its <see cref="Placement"/> and the view,
    /// so that it stays what it was while these do.
    /// </summary>
    internal virtual bool ReachFollowsItsVersion => false;

    /// <summary>
    /// What the picture compares to tell whether the renderer changed since it was drawn: its version, and for a renderer
    /// whose look depends on more than its values, that too.
    /// </summary>
    internal virtual int DrawnVersion => Version;

    /// <summary>
    /// The state in which a renderer was drawn, which tells whether its pixels have to be drawn again. A new depth changes
    /// which of two renderers covers the other, which happens only within the reach of the one that moved in depth.
    /// </summary>
    internal readonly record struct Drawn(Rect Reach, int Version, Matrix3x2 Placement, float Depth);
}
