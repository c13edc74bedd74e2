namespace Kingpost.Engine;

/// <summary>Sprites on a canvas, as large as fits. A sprite without a colour takes that of the control around it.</summary>
/// <param name="frame">The part of the sprites' plane that is shown.</param>
public sealed class Illustration(Rect frame, params (Sprite Sprite, Rgba? Colour)[] layers) : Widget
{
    internal override void Paint(Painter painter)
    {
        var scale = MathF.Min(Bounds.Width / frame.Width, Bounds.Height / frame.Height);
        var toCanvas = Matrix3x2.CreateTranslation(-frame.Centre) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(Bounds.Centre);
        foreach (var (sprite, colour) in layers)
        {
            painter.Sprite(sprite, toCanvas, scale, colour ?? painter.Inherited.Ink, painter.Inherited.Paper);
        }
    }

    private protected override Vector2 MeasureContent(float available) => frame.Size;
}
