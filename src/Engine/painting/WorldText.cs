namespace Kingpost.Engine;

/// <summary>
/// Text at a point of the drawing. It stays upright and readable whatever its object's turn and scale and the zoom, has a
/// halo, and is drawn last.
/// </summary>
public sealed class WorldText : Renderer
{
    private const float HeightInWorld = 0.3f;
    private const float FewestPixels = 11;
    private const float MostPixels = 22;

    public string Text { get; set => Show(ref field, value); } = "";

    public bool Bold { get; init; }

    /// <summary>
    /// The direction, in the object's turned axes, in which the text stands clear of its point. Zero centres it there.
    /// </summary>
    public Vector2 Away { get; set => Show(ref field, value); }

    internal override float Depth => float.NegativeInfinity;

    internal override void Draw(Painter painter, in View view)
    {
        // Whole pixels, so that zooming reuses the letters that have been rasterised.
        var height = MathF.Round(
            Math.Clamp(HeightInWorld * view.PixelsPerUnit, FewestPixels * view.Density, MostPixels * view.Density));
        var style = new TextStyle(height, Bold);
        var size = new Vector2(painter.Fonts.Measure(Text, style), height);
        var area = Rect.Around(Vector2.Transform(Owner.WorldPoint, view.ToScreen) + Clearance(size), size);
        if (area.Overlaps(view.Screen))
        {
            area = ClearOf(view.Lettered, area);
            view.Lettered.Add(area);
            var leftMiddle = Vector2.Round(new Vector2(area.X, area.Centre.Y));
            painter.Halo(Text, leftMiddle, style, view.Paper);
            painter.Text(Text, leftMiddle, style, Colour);
        }
    }

    /// <summary>Two numbers on top of each other are both unreadable, so the later one steps up or down past the other.</summary>
    private static Rect ClearOf(List<Rect> taken, Rect area)
    {
        var blocking = taken.FindIndex(area.Overlaps);
        if (blocking < 0)
        {
            return area;
        }

        var above = area with { Y = taken[blocking].Y - area.Height - 1 };
        var below = area with { Y = taken[blocking].Bottom + 1 };
        var (nearer, farther) = area.Y < taken[blocking].Y ? (above, below) : (below, above);
        return !taken.Exists(nearer.Overlaps) ? nearer : !taken.Exists(farther.Overlaps) ? farther : area;
    }

    /// <summary>The shift on the screen that brings the text's nearest edge or corner to its point.</summary>
    private Vector2 Clearance(Vector2 size)
    {
        if (Away == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        var away = Vector2.Normalize(Vector2.TransformNormal(Away, Plane2D.Turn(Owner.WorldRotation))) * new Vector2(1, -1);
        return Vector2.Clamp(2 * away, -Vector2.One, Vector2.One) * size / 2;
    }
}
