using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>A line through points of the world, at a depth of its own, wherever its object stands.</summary>
public sealed class Polyline(float depth) : Renderer
{
    private readonly List<Vector2> points = [];
    private readonly List<Quad> pieces = [];
    private (int Version, Matrix3x2 ToScreen, Rect Screen)? piecesFor;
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

    /// <summary>The rectangle around the points, in the world.</summary>
    public Rect Bounds => bounds;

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

    /// <summary>
    /// The line's pieces on the screen, each a band of the line's width around a straight run of it, with the points that
    /// the eye would not miss left out; none while the line is out of the window. They are kept until the line or the view
    /// changes.
    /// </summary>
    /// <param name="onScreen">Room for the points on the screen, which the line fills.</param>
    /// <param name="kept">Room for the points that are kept, which the line fills.</param>
    internal ReadOnlySpan<Quad> Pieces(in View view, List<Vector2> onScreen, List<SKPoint> kept)
    {
        // Finer than a pixel, so that a text that a piece misses keeps clear of the line as it is drawn.
        const float Tolerance = 0.5f;
        if (PiecesOutdated(view))
        {
            piecesFor = (Version, view.ToScreen, view.Screen);
            pieces.Clear();
            if (points.Count > 1 && view.Sees(bounds, view.ToScreen))
            {
                onScreen.Clear();
                foreach (var point in points)
                {
                    onScreen.Add(Vector2.Transform(point, view.ToScreen));
                }

                kept.Clear();
                Thinning.Thin(CollectionsMarshal.AsSpan(onScreen), Tolerance, kept);
                var halfWidth = Width * view.PixelsPerUnit / 2;
                for (var index = 1; index < kept.Count; index++)
                {
                    var (from, to) = (kept[index - 1], kept[index]);
                    pieces.Add(Quad.Band(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), halfWidth));
                }
            }
        }

        return CollectionsMarshal.AsSpan(pieces);
    }

    /// <summary>Whether the line's pieces are to be found anew for a view.</summary>
    internal bool PiecesOutdated(in View view) => piecesFor != (Version, view.ToScreen, view.Screen);

    private protected override void Build(Painter painter, in View view, Shape shape) =>
        painter.Line(Points, view.ToScreen, Width * view.PixelsPerUnit, shape);

    // Its points and width are its values, and it stands nowhere but at them.
    internal override bool ReachFollowsItsVersion => true;

    // A round join reaches half the width beyond the points.
    internal override Rect Reach(in View view) => points.Count > 1
        ? bounds.Transformed(view.ToScreen).Grown(Width * view.PixelsPerUnit / 2 + FringePixels)
        : default;
}
