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
        var toScreen = Owner.ToWorld * view.ToScreen;
        if (view.Sees(Sprite.Bounds, toScreen))
        {
            painter.Sprite(Sprite, toScreen, view.PixelsPerUnit, Colour, view.Paper);
        }
    }
}
