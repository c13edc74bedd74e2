using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The pixels of the window: the scene's drawing with its canvases on top, four bytes each, blue first. A picture is the
/// last one with what changed drawn again: only where a renderer came, went, moved or changed, unless the view or the
/// controls changed. The tiles to draw are shared out among painters on the machine's cores, each with a canvas of its
/// own over the one bitmap, and each painter plays the controls back over its tiles; as each tile is clipped to itself,
/// which painter draws it changes no pixel.
/// </summary>
public sealed class Picture : IDisposable
{
    // Building one renderer's paths takes a few microseconds, so a painter is woken for no fewer than this many.
    private const int ShapesWorthAPainter = 32;

    private readonly Painter painter;
    private readonly Crew crew;
    private readonly TextPlacement placement = new();
    private readonly Damage damage = new();
    private readonly ControlLayer controls = new();
    private readonly List<Renderer> drawing = [], building = [];
    private readonly Action<Painter, int> buildShape, drawTile;
    private SKBitmap bitmap = new();

    // The glyphs of the texts of each tile of the window, rows from the top.
    private TextBlobs[] blobs = [];
    private (View View, float Tolerance)? last;
    private bool shapesForgotten;

    // What the painters share while they draw one picture, and only read.
    private List<Rect> tiles = [];
    private View view;
    private float tolerance;

    internal Picture(Fonts fonts)
    {
        painter = new Painter(fonts);
        crew = new Crew(painter, Environment.ProcessorCount);
        (buildShape, drawTile) = (BuildShape, DrawTile);
    }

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

    /// <summary>
    /// Makes the next picture draw everything afresh, as if there had been none before it: with every renderer's paths
    /// made anew too, where they would otherwise be filled again in place.
    /// </summary>
    public void Forget() => (last, shapesForgotten) = (null, true);

    public void Dispose()
    {
        crew.Dispose();
        controls.Dispose();
        DisposeCanvases();
        DisposeBlobs();
        painter.Dispose();
        bitmap.Dispose();
    }

    internal void Draw(Scene scene)
    {
        var (width, height) = ((int)scene.Host.ScreenSize.X, (int)scene.Host.ScreenSize.Y);
        if (width != Width || height != Height)
        {
            DisposeCanvases();
            DisposeBlobs();
            bitmap.Dispose();
            bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            foreach (var each in crew.Painters)
            {
                each.Canvas = new SKCanvas(bitmap);
            }

            damage.Resize(width, height);
            blobs = new TextBlobs[damage.TileCount];
            for (var index = 0; index < blobs.Length; index++)
            {
                blobs[index] = new TextBlobs();
            }

            last = null;
        }

        // Every camera covers the whole window, so only the last one shows.
        var camera = scene.Cameras.LastOrDefault();
        var screen = new Rect(0, 0, width, height);
        view = new View(camera?.ToScreen ?? Matrix3x2.Identity, screen, scene.Host.Density, camera?.Background ?? Rgba.White)
        {
            Visible = camera?.Visible ?? new SeenArea(screen, []),
        };
        tolerance = scene.Host.Pacing.CurveTolerance;
        var renderers = camera?.Layer == Layer.Drawing ? scene.Renderers : [];
        var whole = scene.InterfaceChanged || last != (view, tolerance);
        scene.InterfaceChanged = false;
        last = (view, tolerance);

        // The one moment at which the picture's layout is made: only when something in it has changed.
        if (damage.Measure(renderers, whole) && camera?.Layer == Layer.Drawing)
        {
            placement.Place(scene, view, painter.Fonts);
        }

        // From here on every renderer has been placed and measured for this picture, so drawing it only reads it.
        damage.Finish(renderers, view, whole);
        tiles = damage.Tiles(screen);
        drawing.Clear();
        building.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.LastDrawn is { } drawn && Reaches(drawn.Reach))
            {
                drawing.Add(renderer);
                if (shapesForgotten)
                {
                    renderer.ForgetShape();
                }

                if (renderer.ShapeOutdated(view, tolerance))
                {
                    building.Add(renderer);
                }
            }
        }

        shapesForgotten = false;
        crew.Run(building.Count, buildShape, share: ShapesWorthAPainter);

        // The controls change only with the interface, which makes the whole picture be drawn again.
        if (whole || controls.Missing)
        {
            controls.Record(painter, scene.Canvases, screen);
        }

        crew.Run(tiles.Count, drawTile);
    }

    private static SKRect ToSkia(Rect tile) => new(tile.X, tile.Y, tile.Right, tile.Bottom);

    private bool Reaches(Rect reach)
    {
        foreach (var tile in tiles)
        {
            if (reach.Overlaps(tile))
            {
                return true;
            }
        }

        return false;
    }

    private void BuildShape(Painter builder, int index)
    {
        builder.Tolerance = tolerance;
        building[index].BuildShape(builder, view);
    }

    /// <summary>
    /// Clears a tile and draws in it, clipped to it, every renderer that reaches into it, far before near, and the controls
    /// over them.
    /// </summary>
    private void DrawTile(Painter tilePainter, int index)
    {
        var (tile, canvas) = (tiles[index], tilePainter.Canvas);
        var texts = blobs[damage.IndexOf(tile)];
        (tilePainter.Tolerance, tilePainter.Blobs) = (tolerance, texts);
        canvas.Save();
        canvas.ClipRect(ToSkia(tile));
        canvas.Clear(Painter.ToSkia(view.Paper));
        try
        {
            foreach (var renderer in drawing)
            {
                if (renderer.LastDrawn!.Value.Reach.Overlaps(tile))
                {
                    renderer.Draw(tilePainter, view);
                }
            }

            controls.Paint(canvas);
        }
        finally
        {
            canvas.Restore();
            tilePainter.Blobs = null;
            texts.Finish();
        }
    }

    private void DisposeBlobs()
    {
        foreach (var each in blobs)
        {
            each.Dispose();
        }
    }

    private void DisposeCanvases()
    {
        foreach (var each in crew.Painters)
        {
            each.Canvas?.Dispose();
        }
    }
}
