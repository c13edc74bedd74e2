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

    internal abstract void Draw(Painter painter, in View view);

    /// <summary>The renderer's paths, built again only when the renderer or the view has changed since they were built.</summary>
    private protected Shape KeptShape(Painter painter, in View view)
    {
        var key = (Version, Placement, view.ToScreen, painter.Tolerance);
        if (shape == null || key != shapeFor)
        {
            shape?.Dispose();
            (shape, shapeFor) = (Build(painter, view), key);
        }

        return shape;
    }

    /// <summary>Builds the paths that <see cref="KeptShape"/> keeps.</summary>
    private protected virtual Shape Build(Painter painter, in View view) => Shape.None;

    /// <summary>The pixels that drawing may touch, anti-aliased edges included. An empty rectangle touches none.</summary>
    internal virtual Rect Reach(in View view) => view.Screen;

    /// <summary>The state in which a renderer was drawn, which tells whether its pixels have to be drawn again.</summary>
    internal readonly record struct Drawn(Rect Reach, int Version, Matrix3x2 Placement);
}
