using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>The pixels of the window: the scene's drawing with its canvases on top. Four bytes each, blue first.</summary>
public sealed class Picture : IDisposable
{
    private const float ControlTolerance = 0.05f;

    private readonly Painter painter;
    private readonly TextPlacement placement = new();
    private SKBitmap bitmap = new();

    internal Picture(Fonts fonts) => painter = new Painter(fonts);

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public nint Pixels => bitmap.GetPixels();

    public int BytesPerRow => bitmap.RowBytes;

    public Rgba ColourAt(Vector2 pixel) => Rgba.FromHex((int)(uint)bitmap.GetPixel((int)pixel.X, (int)pixel.Y));

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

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
        }

        using var target = new SKCanvas(bitmap);
        painter.Canvas = target;

        // Every camera covers the whole window, so only the last one shows.
        var camera = scene.Cameras.LastOrDefault();
        target.Clear(Painter.ToSkia(camera?.Background ?? Rgba.White));
        if (camera?.Layer == Layer.Drawing)
        {
            var view = new View(camera.ToScreen, new Rect(0, 0, width, height), scene.Host.Density, camera.Background)
            {
                Visible = camera.Visible,
            };
            placement.Place(scene, view, painter.Fonts);
            DrawWorld(scene, view);
        }

        painter.Tolerance = ControlTolerance;
        scene.Canvases.ForEach(canvas => canvas.Paint(painter));
    }

    private void DrawWorld(Scene scene, View view)
    {
        painter.Tolerance = scene.Host.Pacing.CurveTolerance;
        foreach (var renderer in scene.Shown<Renderer>().OrderByDescending(renderer => renderer.Depth))
        {
            renderer.Draw(painter, view);
        }
    }
}
