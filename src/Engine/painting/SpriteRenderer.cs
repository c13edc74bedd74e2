/*
 * Turns a sprite into kept paths in pixels, which Draw paints in the renderer's colour while the
 * sprite's bounds are in view.
 */
namespace Kingpost.Engine;

/// <summary>Shows a sprite at its object's place, turn and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer(Sprite sprite, Rgba colour)
    {
        Sprite = sprite;
        Colour = colour;
    }

    public Sprite Sprite { get; set => Show(ref field, value); }

    internal override void Draw(Painter painter, in View view)
    {
        // Out of view, ShapeOutdated asks for no build, so the kept paths may be missing or
        // outdated.
        if (Shaped(view))
        {
            painter.Paint(KeptShape, Colour, view.Paper);
        }
    }

    /// <summary>
    /// LastDrawn must be set before this is asked, as DrawnPlacement reads it.
    /// </summary>
    private protected override bool Shaped(in View view) => view.Sees(Sprite.Bounds, DrawnPlacement * view.ToScreen);

    private protected override void Build(Painter painter, in View view, Shape shape) =>
        painter.Sprite(Sprite, DrawnPlacement * view.ToScreen, view.PixelsPerUnit, shape);

    internal override bool ReachFollowsItsVersion => true;

    /// <summary>
    /// The bounds hold only the figures' points, so half the widest line is added: 6 pixels wide
    /// grows them by 3 + 2 = 5.
    /// </summary>
    internal override Rect Reach(in View view) => Sprite.Bounds.Transformed(Owner.ToWorld * view.ToScreen)
        .Grown(Painter.LineWidth(Sprite.Widest, view.PixelsPerUnit) / 2 + FringePixels);
}
