using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>Puts rectangles, lines, sprites and text on a canvas. All drawing goes through here.</summary>
internal sealed class Painter(Fonts fonts) : IDisposable
{
    private const float WashOpacity = 0.2f;
    private const float ThinnestLine = 1;

    // As a share of the text size: wide enough to close the gaps between letters.
    private const float HaloWidth = 0.4f;

    // Far beyond any window, and well within what the rasteriser can hold.
    private const float FarthestCoordinate = 1e6f;

    // From the middle of a line of digits or capitals down to its base line, as a share of the text size.
    private const float BaselineDrop = 0.36f;

    private readonly SKPaint filling = new() { IsAntialias = true };
    private readonly SKPaint stroking = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    // A path that is drawn at once, or the centre of a wide line whose outline is kept: filled again for each.
    private readonly SKPath scratch = new();
    private readonly SKTextBlobBuilder glyphs = new();
    // Room for the points of a line on the canvas, and for those of them that are kept.
    private readonly List<Vector2> placed = [];
    private readonly List<SKPoint> thinned = [];
    private readonly List<Shape.Part> parts = [];

    public SKCanvas Canvas { get; set; } = null!;

    public Fonts Fonts => fonts;

    /// <summary>
    /// The texts of the tile that is being drawn, which gather the texts to be painted together by <see cref="PaintTexts"/>;
    /// null to paint each text as it comes.
    /// </summary>
    public TextBlobs? Blobs { get; set; }

    /// <summary>How far a drawn curve may stray from the true one, in pixels.</summary>
    public float Tolerance { get; set; }

    /// <summary>The colours and opacity that a control hands down to its caption and symbol.</summary>
    public (Rgba Ink, Rgba Paper, float Opacity) Inherited { get; set; } = (ControlColours.Ink, Rgba.White, 1);

    /// <summary>Has a line find its pieces on the screen, which it keeps, in this painter's room for its points.</summary>
    public void FindPieces(Polyline line, in View view) => line.Pieces(view, placed, thinned);

    public void Fill(Rect area, Rgba colour, float radius = 0) =>
        Canvas.DrawRoundRect(ToSkia(area), radius, radius, Filling(colour));

    /// <summary>A border just inside the area.</summary>
    public void Outline(Rect area, Rgba colour, float radius, float width = 1) =>
        Canvas.DrawRoundRect(ToSkia(area.Shrunk(width / 2)), radius - width / 2, radius - width / 2, Stroking(colour, width));

    /// <summary>Strokes a line at once, as the controls do.</summary>
    public void Line(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, float width, Rgba colour)
    {
        Refill(scratch, points, toCanvas, closed: false);
        Canvas.DrawPath(scratch, Stroking(colour, width));
    }

    /// <summary>
    /// Strokes a straight line at once, as a text's leader is drawn in every picture of its tiles: the same stroke as that
    /// of a path of its two points, without making the path.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float width, Rgba colour) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroking(colour, width));

    /// <summary>Paints a sprite at once, as the controls do.</summary>
    public void Sprite(Sprite sprite, Matrix3x2 toCanvas, float lineScale, Rgba ink, Rgba paper)
    {
        foreach (var figure in sprite.Figures)
        {
            Refill(scratch, figure.Points, toCanvas, figure.Closed);
            if (figure.Fill != Engine.Fill.None)
            {
                Canvas.DrawPath(scratch, Filling(Colour(figure.Fill, ink, paper)));
            }

            if (figure.Width > 0)
            {
                Canvas.DrawPath(scratch, Stroking(ink, LineWidth(figure.Width, lineScale)));
            }
        }
    }

    /// <summary>
    /// Fills a shape with the area that a line of a width covers, in pixels, to be filled in every picture until it
    /// changes.
    /// </summary>
    public void Line(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, float width, Shape shape)
    {
        shape.Begin();
        parts.Clear();
        parts.Add(Stroke(points, toCanvas, closed: false, width, shape));
        shape.Finish(parts);
    }

    /// <summary>
    /// Fills a shape with a sprite's figures in pixels: each one's inside where it is filled, and the area of its line.
    /// </summary>
    public void Sprite(Sprite sprite, Matrix3x2 toCanvas, float lineScale, Shape shape)
    {
        shape.Begin();
        parts.Clear();
        foreach (var figure in sprite.Figures)
        {
            if (figure.Fill != Engine.Fill.None)
            {
                var inside = shape.NextPath();
                Refill(inside, figure.Points, toCanvas, figure.Closed);
                parts.Add(new Shape.Part(inside, 0, figure.Fill));
                if (figure.Width > 0)
                {
                    parts.Add(Outline(inside, LineWidth(figure.Width, lineScale), shape));
                }
            }
            else if (figure.Width > 0)
            {
                parts.Add(Stroke(figure.Points, toCanvas, figure.Closed, LineWidth(figure.Width, lineScale), shape));
            }
        }

        shape.Finish(parts);
    }

    /// <summary>
    /// Paints a shape: its inked parts in the ink, its washed ones in a pale wash of it, and the rest in the paper.
    /// </summary>
    public void Paint(Shape? shape, Rgba ink, Rgba paper)
    {
        // A renderer that has never been built has nothing to paint.
        if (shape == null)
        {
            return;
        }

        foreach (var part in shape.Parts)
        {
            var colour = Colour(part.Fill, ink, paper);
            Canvas.DrawPath(part.Path, part.LineWidth > 0 ? Stroking(colour, part.LineWidth) : Filling(colour));
        }
    }

    /// <summary>One line of text, from the middle of its left edge.</summary>
    public void Text(string text, Vector2 leftMiddle, TextStyle style, Rgba colour) =>
        Text(text, leftMiddle, style, colour, haloWidth: 0);

    /// <summary>A rim around the letters that clears them of whatever lies beneath.</summary>
    public void Halo(string text, Vector2 leftMiddle, TextStyle style, Rgba colour) =>
        Text(text, leftMiddle, style, colour, style.Size * HaloWidth);

    /// <summary>Paints the texts that the tile's texts have gathered since this was last called.</summary>
    public void PaintTexts() => Blobs?.Paint(Canvas, glyphs, filling, stroking);

    /// <summary>Paints only within an area.</summary>
    public void Clipped(Rect area, Action paint)
    {
        Canvas.Save();
        Canvas.ClipRect(ToSkia(area));
        paint();
        Canvas.Restore();
    }

    public void Dispose()
    {
        filling.Dispose();
        stroking.Dispose();
        scratch.Dispose();
        glyphs.Dispose();
    }

    /// <summary>The width in pixels of a sprite's line, which never gets thinner than a pixel.</summary>
    public static float LineWidth(float width, float lineScale) => MathF.Max(width * lineScale, ThinnestLine);

    /// <summary>How far the halo of a text reaches beyond its letters, in pixels.</summary>
    public static float HaloReach(TextStyle style) => style.Size * HaloWidth / 2;

    public static SKColor ToSkia(Rgba colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);

    private static Rgba Colour(Fill fill, Rgba ink, Rgba paper) => fill switch
    {
        Engine.Fill.Ink => ink,
        Engine.Fill.Wash => ink.Faded(WashOpacity),
        _ => paper,
    };

    private static SKRect ToSkia(Rect area) => new(area.X, area.Y, area.Right, area.Bottom);

    /// <summary>A text's letters, or with a width its halo, either painted now or gathered with the tile's texts.</summary>
    private void Text(string text, Vector2 leftMiddle, TextStyle style, Rgba colour, float haloWidth)
    {
        var (font, baseline) = (fonts.For(text, style), leftMiddle.Y + style.Size * BaselineDrop);
        var paint = haloWidth > 0 ? Stroking(colour, haloWidth) : Filling(colour);
        if (Blobs == null)
        {
            Canvas.DrawText(text, leftMiddle.X, baseline, SKTextAlign.Left, font, paint);
        }
        else
        {
            Blobs.Add(text, style, font, new SKPoint(leftMiddle.X, baseline), paint.Color, haloWidth);
        }
    }

    /// <summary>
    /// The points on the canvas, kept within the rasteriser's reach and with those the eye would not miss left out.
    /// </summary>
    private ReadOnlySpan<SKPoint> Placed(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas)
    {
        var limit = new Vector2(FarthestCoordinate);
        placed.Clear();
        foreach (var point in points)
        {
            placed.Add(Vector2.Clamp(Vector2.Transform(point, toCanvas), -limit, limit));
        }

        thinned.Clear();
        Thinning.Thin(CollectionsMarshal.AsSpan(placed), Tolerance, thinned);
        return CollectionsMarshal.AsSpan(thinned);
    }

    // Refilling a kept path in place takes the path's own calls, which are marked as giving way to the path builder: a
    // builder makes a new path each time that it hands one over.
#pragma warning disable CS0618

    /// <summary>Fills a path, in place of what it held, with points placed on the canvas and thinned.</summary>
    private void Refill(SKPath path, ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, bool closed)
    {
        path.Rewind();
        path.AddPoly(Placed(points, toCanvas), closed);
    }

    /// <summary>
    /// The area that a line through points covers, to be filled. A wide line's centre is drawn in the painter's scratch
    /// path, which the next line reuses; a hairline's is kept in the shape.
    /// </summary>
    private Shape.Part Stroke(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, bool closed, float width, Shape shape)
    {
        var line = width <= ThinnestLine ? shape.NextPath() : scratch;
        Refill(line, points, toCanvas, closed);
        return Outline(line, width, shape);
    }

    /// <summary>
    /// The area that the stroke of a path covers, to be filled, in the next of the shape's paths. A line no wider than a
    /// pixel stays a line, which the rasteriser draws as a hairline of that weight: such a path has to be the shape's own.
    /// </summary>
    private Shape.Part Outline(SKPath line, float width, Shape shape)
    {
        if (width <= ThinnestLine)
        {
            return new Shape.Part(line, width, Engine.Fill.Ink);
        }

        var area = shape.NextPath();
        if (!Stroking(Rgba.White, width).GetFillPath(line, area))
        {
            area.Rewind();
        }

        return new Shape.Part(area, 0, Engine.Fill.Ink);
    }
#pragma warning restore CS0618

    private SKPaint Filling(Rgba colour)
    {
        filling.Color = ToSkia(colour.Faded(Inherited.Opacity));
        return filling;
    }

    private SKPaint Stroking(Rgba colour, float width)
    {
        stroking.Color = ToSkia(colour.Faded(Inherited.Opacity));
        stroking.StrokeWidth = width;
        return stroking;
    }
}
