namespace Kingpost.Engine;

/// <summary>
/// Squared paper over the whole view: a line for each world unit, and stronger ones through its object's place.
/// </summary>
public sealed class GridRenderer(Rgba axisColour) : Renderer
{
    internal override void Draw(Painter painter, in View view)
    {
        var origin = Vector2.Transform(DrawnPlacement.Translation, view.ToScreen);
        var (step, screen) = (view.PixelsPerUnit, view.Screen);
        var thickness = MathF.Max(1, MathF.Round(view.Density));

        Rect Upright(float x) => new(MathF.Round(x - thickness / 2), 0, thickness, screen.Height);
        Rect Level(float y) => new(0, MathF.Round(y - thickness / 2), screen.Width, thickness);

        for (var x = origin.X % step; x < screen.Width; x += step)
        {
            painter.Fill(Upright(x), Colour);
        }

        for (var y = origin.Y % step; y < screen.Height; y += step)
        {
            painter.Fill(Level(y), Colour);
        }

        painter.Fill(Upright(origin.X), axisColour);
        painter.Fill(Level(origin.Y), axisColour);
    }
}
