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
    private readonly SKPathBuilder builder = new();
    private readonly List<Vector2> placed = [];
    private readonly List<SKPoint> thinned = [];

    public SKCanvas Canvas { get; set; } = null!;

    public Fonts Fonts => fonts;

    /// <summary>How far a drawn curve may stray from the true one, in pixels.</summary>
    public float Tolerance { get; set; }

    /// <summary>The colours and opacity that a control hands down to its caption and symbol.</summary>
    public (Rgba Ink, Rgba Paper, float Opacity) Inherited { get; set; } = (ControlColours.Ink, Rgba.White, 1);

    public void Fill(Rect area, Rgba colour, float radius = 0) =>
        Canvas.DrawRoundRect(ToSkia(area), radius, radius, Filling(colour));

    /// <summary>A border just inside the area.</summary>
    public void Outline(Rect area, Rgba colour, float radius, float width = 1) =>
        Canvas.DrawRoundRect(ToSkia(area.Shrunk(width / 2)), radius - width / 2, radius - width / 2, Stroking(colour, width));

    public void Line(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, float width, Rgba colour)
    {
        using var path = Path(points, toCanvas, closed: false);
        Canvas.DrawPath(path, Stroking(colour, width));
    }

    public void Sprite(Sprite sprite, Matrix3x2 toCanvas, float lineScale, Rgba ink, Rgba paper)
    {
        foreach (var figure in sprite.Figures)
        {
            using var path = Path(figure.Points, toCanvas, figure.Closed);
            if (figure.Fill != Engine.Fill.None)
            {
                var colour = figure.Fill switch
                {
                    Engine.Fill.Ink => ink,
                    Engine.Fill.Wash => ink.Faded(WashOpacity),
                    _ => paper,
                };
                Canvas.DrawPath(path, Filling(colour));
            }

            if (figure.Width > 0)
            {
                Canvas.DrawPath(path, Stroking(ink, MathF.Max(figure.Width * lineScale, ThinnestLine)));
            }
        }
    }

    /// <summary>One line of text, from the middle of its left edge.</summary>
    public void Text(string text, Vector2 leftMiddle, TextStyle style, Rgba colour) =>
        Text(text, leftMiddle, style, Filling(colour));

    /// <summary>A rim around the letters that clears them of whatever lies beneath.</summary>
    public void Halo(string text, Vector2 leftMiddle, TextStyle style, Rgba colour) =>
        Text(text, leftMiddle, style, Stroking(colour, style.Size * HaloWidth));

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
        builder.Dispose();
    }

    public static SKColor ToSkia(Rgba colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);

    private static SKRect ToSkia(Rect area) => new(area.X, area.Y, area.Right, area.Bottom);

    private void Text(string text, Vector2 leftMiddle, TextStyle style, SKPaint paint) =>
        Canvas.DrawText(
            text, leftMiddle.X, leftMiddle.Y + style.Size * BaselineDrop, SKTextAlign.Left, fonts.For(text, style), paint);

    private SKPath Path(ReadOnlySpan<Vector2> points, Matrix3x2 toCanvas, bool closed)
    {
        var limit = new Vector2(FarthestCoordinate);
        placed.Clear();
        foreach (var point in points)
        {
            placed.Add(Vector2.Clamp(Vector2.Transform(point, toCanvas), -limit, limit));
        }

        thinned.Clear();
        Thinning.Thin(CollectionsMarshal.AsSpan(placed), Tolerance, thinned);
        builder.AddPoly(CollectionsMarshal.AsSpan(thinned), closed);
        return builder.Detach();
    }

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
