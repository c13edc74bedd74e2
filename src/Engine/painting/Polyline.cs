using System.Runtime.InteropServices;

namespace Kingpost.Engine;

/// <summary>A line through points of the world, at a depth of its own, wherever its object stands.</summary>
public sealed class Polyline(float depth) : Renderer
{
    private readonly List<Vector2> points = [];
    private Rect bounds;

    /// <summary>The width in world units.</summary>
    public float Width { get; set => Show(ref field, value); }

    public ReadOnlySpan<Vector2> Points
    {
        get => CollectionsMarshal.AsSpan(points);
        set
        {
            if (!value.SequenceEqual(Points))
            {
                points.Clear();
                points.AddRange(value);
                bounds = Rect.Holding(value);
                Redraw();
            }
        }
    }

    internal override float Depth => depth;

    internal override void Draw(Painter painter, in View view)
    {
        if (points.Count > 1 && view.Sees(bounds, view.ToScreen))
        {
            painter.Line(Points, view.ToScreen, Width * view.PixelsPerUnit, Colour);
        }
    }
}
