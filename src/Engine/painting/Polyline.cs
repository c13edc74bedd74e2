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

    internal override Matrix3x2 Placement => Matrix3x2.Identity;

    internal override void Draw(Painter painter, in View view)
    {
        if (Shaped(view))
        {
            painter.Paint(KeptShape, Colour, view.Paper);
        }
    }

    private protected override bool Shaped(in View view) => points.Count > 1 && view.Sees(bounds, view.ToScreen);

    private protected override Shape Build(Painter painter, in View view) =>
        painter.Line(Points, view.ToScreen, Width * view.PixelsPerUnit);

    // A round join reaches half the width beyond the points.
    internal override Rect Reach(in View view) => points.Count > 1
        ? bounds.Transformed(view.ToScreen).Grown(Width * view.PixelsPerUnit / 2 + FringePixels)
        : default;
}
