using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>The pieces from which both the symbols on the sheet and the icons on the buttons are put together.</summary>
internal static class Shapes
{
    /// <summary>A head with its tip at the origin, pointing down.</summary>
    public static Sprite ArrowHead(float length) => Polygon(Fill.Ink, 0, (0, 0), (-0.36f * length, length), (0.36f * length, length));

    /// <summary>The shaft of an arrow that points down at the origin, ending inside its head.</summary>
    public static Sprite ArrowShaft(float width, float length, float head) => Line(width, (0, 0.8f * head), (0, length));

    /// <summary>An arrow with its tip at the origin, pointing down.</summary>
    public static Sprite Arrow(float width, float length, float head) => ArrowShaft(width, length, head) + ArrowHead(head);

    /// <summary>An arrow that runs clockwise about the origin, from one angle down to a smaller one.</summary>
    public static Sprite ClockwiseArrow(float width, float radius, float from, float to, float head)
    {
        var headAngle = head / radius * Plane2D.DegreesPerRadian;
        var tip = radius * Plane2D.Direction(to);
        return Arc(width, radius, from, to + 0.8f * headAngle) + ArrowHead(head).Turned(to + headAngle / 2).Moved(tip.X, tip.Y);
    }

    /// <summary>Firm ground: a level line through the origin, hatched beneath.</summary>
    public static Sprite Ground(float width, float half, int strokes = 5)
    {
        var pitch = 2 * half / strokes;
        return Line(1.3f * width, (-half, 0), (half, 0))
            + Sum(
                Enumerable.Range(1, strokes)
                    .Select(stroke => Line(0.8f * width, (0, 0), (-0.8f * pitch, -0.8f * pitch)).Moved(stroke * pitch - half, 0)));
    }

    /// <summary>A bearing: a triangle with its apex at the origin.</summary>
    public static Sprite Bearing(float width, float height) =>
        Polygon(Fill.Paper, width, (0, 0), (-0.62f * height, -height), (0.62f * height, -height));

    /// <summary>A coil spring that hangs down from the origin.</summary>
    public static Sprite Coil(float width, float length, float half)
    {
        const int Bends = 5;
        var zigzag = Enumerable.Range(0, Bends).Select(bend => new Vector2(bend % 2 == 0 ? half : -half, -length * (0.41f + 0.11f * bend)));
        return Line(width, [Vector2.Zero, new(0, -0.355f * length), .. zigzag, new(0, -0.905f * length), new(0, -length)]);
    }

    /// <summary>A curve given by its points for a parameter from 0 to 1.</summary>
    public static Sprite Curve(float width, Func<float, Vector2> at)
    {
        const int Pieces = 72;
        return Line(width, Enumerable.Range(0, Pieces + 1).Select(piece => at((float)piece / Pieces)));
    }
}
