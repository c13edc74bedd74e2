using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The pixels of the window: the scene's drawing with its canvases on top, four bytes each, blue first. A picture is the
/// last one with what changed drawn again: only where a renderer came, went, moved or changed, unless the view or the
/// controls changed.
/// </summary>
public sealed class Picture : IDisposable
{
    private const float ControlTolerance = 0.05f;

    private readonly Painter painter;
    private readonly TextPlacement placement = new();
    private readonly Damage damage = new();
    private SKBitmap bitmap = new();
    private (View View, float Tolerance)? last;

    internal Picture(Fonts fonts) => painter = new Painter(fonts);

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public nint Pixels => bitmap.GetPixels();

    public int BytesPerRow => bitmap.RowBytes;

    public Rgba ColourAt(Vector2 pixel) => Rgba.FromHex((int)(uint)bitmap.GetPixel((int)pixel.X, (int)pixel.Y));

    /// <summary>A copy of all the pixels, row by row.</summary>
    public byte[] CopyPixels() => bitmap.Bytes;

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Makes the next picture draw everything afresh, as if there had been none before it.</summary>
    public void Forget() => last = null;

    public void Dispose()
    {
        painter.Dispose();
        bitmap.Dispose();
    }

    internal void Draw(Scene scene)
    {
        var (width, height) = ((int)scene.Host.ScreenSize.X, (int)scene.Host.ScreenSize.Y);
        if (width != Width || height != Height)
        {
            bitmap.Dispose();
            bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            damage.Resize(width, height);
            last = null;
        }

        // Every camera covers the whole window, so only the last one shows.
        var camera = scene.Cameras.LastOrDefault();
        var screen = new Rect(0, 0, width, height);
        var view = new View(camera?.ToScreen ?? Matrix3x2.Identity, screen, scene.Host.Density, camera?.Background ?? Rgba.White)
        {
            Visible = camera?.Visible ?? new SeenArea(screen, []),
        };
        var tolerance = scene.Host.Pacing.CurveTolerance;
        var renderers = camera?.Layer == Layer.Drawing ? scene.Renderers : [];
        var whole = scene.InterfaceChanged || last != (view, tolerance);
        scene.InterfaceChanged = false;
        last = (view, tolerance);

        // The one moment at which the picture's layout is made: only when something in it has changed.
        if (damage.Measure(renderers, whole) && camera?.Layer == Layer.Drawing)
        {
            placement.Place(scene, view, painter.Fonts);
        }

        damage.Finish(renderers, view, whole);
        using var target = new SKCanvas(bitmap);
        painter.Canvas = target;
        foreach (var tile in damage.Tiles(screen))
        {
            target.Save();
            target.ClipRect(new SKRect(tile.X, tile.Y, tile.Right, tile.Bottom));
            target.Clear(Painter.ToSkia(view.Paper));
            painter.Tolerance = tolerance;
            foreach (var renderer in renderers)
            {
                if (renderer.LastDrawn?.Reach.Overlaps(tile) == true)
                {
                    renderer.Draw(painter, view);
                }
            }

            painter.Tolerance = ControlTolerance;
            foreach (var canvas in scene.Canvases)
            {
                canvas.Paint(painter);
            }

            target.Restore();
        }
    }
}
