using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The pixels of the window: the scene's drawing with its canvases on top, four bytes each, blue first. A picture is the
/// last one with what changed drawn again: only where a renderer came, went, moved or changed, unless the view or the
/// controls changed. The tiles to draw are shared out among painters on the machine's cores, each with a canvas of its
/// own over the one bitmap's pixels, and each painter plays the controls back over its tiles; as each tile is clipped to
/// itself, which painter draws it changes no pixel. What lies beneath the texts has its paths built while the placement
/// of the texts readies, and is drawn while they are placed.
/// </summary>
public sealed class Picture : IDisposable
{
    /// <summary>The bytes of a pixel: blue, green, red and alpha.</summary>
    public const int BytesPerPixel = 4;

    // Building one renderer's paths takes a few microseconds, so a painter is woken for no fewer than this many.
    private const int ShapesWorthAPainter = 32;

    private readonly Painter painter;
    private readonly Crew crew;
    private readonly TextPlacement placement = new();
    private readonly Damage damage = new();
    private readonly ControlLayer controls = new();
    private readonly List<Renderer> building = [];
    private readonly List<Polyline> piecing = [];
    private readonly Action<Painter, int> buildShape, workBeneath, drawAbove;
    private SKBitmap bitmap = new();

    // For each painter, a bitmap over the picture's pixels. A canvas marks its bitmap's pixels as changed, under a lock, at
    // every drawing call; over bitmaps of their own the painters do not wait for one another there.
    private SKBitmap[] painterBitmaps = [];

    // The texts of each tile of the window, rows from the top.
    private TextBlobs[] blobs = [];
    private (View View, float Tolerance)? last;
    private bool shapesForgotten;

    // The pixels that the drawings since the last call of TakeChanged have changed, if any.
    private Rect? changed;

    // What the painters share while they draw one picture, and only read: the tiles to draw, of which the first ones are
    // drawn in two goes, beneath the texts while they are placed and above them after; the renderers beneath the texts
    // that reach into the first tiles and those that reach into the others, and the texts with all that follows them.
    private readonly List<Rect> tiles = [];
    private readonly List<Renderer> beneath = [], beneathLate = [], above = [];
    private int tilesBeneath;
    private View view;
    private float tolerance;

    internal Picture(Fonts fonts)
    {
        painter = new Painter(fonts);
        crew = new Crew(painter, Environment.ProcessorCount);
        (buildShape, workBeneath, drawAbove) = (BuildShape, WorkBeneath, DrawAbove);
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
    /// The part of the pixels that the pictures drawn since the last call have changed, or null if they changed none; at
    /// the first call after the bitmap was made, the whole of it. A window that keeps a copy of the pixels needs to copy
    /// only this part again.
    /// </summary>
    public Rect? TakeChanged()
    {
        var taken = changed;
        changed = null;
        return taken;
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
        painter.Dispose();
        bitmap.Dispose();
    }

    internal void Draw(Scene scene)
    {
        var (width, height) = ((int)scene.Host.ScreenSize.X, (int)scene.Host.ScreenSize.Y);
        if (width != Width || height != Height)
        {
            DisposeCanvases();
            bitmap.Dispose();
            bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            painterBitmaps = new SKBitmap[crew.Painters.Length];
            for (var index = 0; index < painterBitmaps.Length; index++)
            {
                painterBitmaps[index] = new SKBitmap();
                painterBitmaps[index].InstallPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
                crew.Painters[index].Canvas = new SKCanvas(painterBitmaps[index]);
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
        var drawing = camera?.Layer == Layer.Drawing;
        var renderers = drawing ? scene.Renderers : [];
        var whole = scene.InterfaceChanged || last != (view, tolerance);
        scene.InterfaceChanged = false;
        last = (view, tolerance);

        damage.Measure(renderers, whole);

        // What lies beneath the first text does not depend on where the texts stand, so its damage is known before they
        // are placed, and the painters draw it meanwhile. The texts, and the tiles that only they damaged, follow once
        // they are placed: a tile drawn in two goes is drawn by the same operations in the same order as in one.
        var all = CollectionsMarshal.AsSpan(renderers);
        var firstText = FirstText(all);
        tiles.Clear();
        damage.Record(renderers, firstText, view);
        TakeTiles(screen);
        tilesBeneath = tiles.Count;
        building.Clear();
        Select(all[..firstText], 0, tilesBeneath, beneath);
        if (drawing)
        {
            placement.OutdatedPieces(scene, view, piecing);
        }

        // The controls change only with the interface, which makes the whole picture be drawn again.
        if (whole || controls.Missing)
        {
            controls.Record(painter, scene.Canvases, screen);
        }

        // The painters first build the paths and find the lines' pieces that the placement will ask for, while it readies
        // what needs neither, and then draw the tiles while it places the texts.
        crew.Start(building.Count + piecing.Count + tilesBeneath, workBeneath, firstStage: building.Count + piecing.Count);
        try
        {
            var placing = drawing && placement.Ready(scene, view);
            crew.FinishFirstStage();

            // Texts that the placement moved are drawn again where they stood and where they stand, as a change is.
            if (placing)
            {
                placement.Place(painter.Fonts);
                damage.Unsettle();
            }

            damage.Record(renderers, renderers.Count, view);
        }
        finally
        {
            crew.Join();
            piecing.Clear();
        }

        // From here on every renderer has been placed and measured for this picture, so drawing it only reads it, and the
        // painters draw it at the placement recorded for it.
        damage.Finish(renderers);
        TakeTiles(screen);
        building.Clear();
        Select(all[..firstText], tilesBeneath, tiles.Count, beneathLate);
        Select(all[firstText..], 0, tiles.Count, above);
        shapesForgotten = false;
        crew.Run(building.Count, buildShape, share: ShapesWorthAPainter);
        crew.Run(tiles.Count, drawAbove);
    }

    /// <summary>Adds the tiles that are now known to need drawing to the list, and to the pixels changed.</summary>
    private void TakeTiles(Rect screen)
    {
        var first = tiles.Count;
        damage.TakeTiles(screen, tiles);
        foreach (var tile in CollectionsMarshal.AsSpan(tiles)[first..])
        {
            changed = changed?.Union(tile) ?? tile;
        }
    }

    private static SKRect ToSkia(Rect tile) => new(tile.X, tile.Y, tile.Right, tile.Bottom);

    /// <summary>Where the texts start among the renderers, which draw them last; their number if there is none.</summary>
    private static int FirstText(ReadOnlySpan<Renderer> renderers)
    {
        for (var index = 0; index < renderers.Length; index++)
        {
            if (renderers[index] is WorldText)
            {
                return index;
            }
        }

        return renderers.Length;
    }

    /// <summary>
    /// Fills a list with the renderers that reach into any of the tiles from <paramref name="firstTile"/> up to
    /// <paramref name="endTile"/>, in their order, and adds those of them whose paths are to be built to the building.
    /// </summary>
    private void Select(ReadOnlySpan<Renderer> renderers, int firstTile, int endTile, List<Renderer> selected)
    {
        selected.Clear();
        if (firstTile == endTile)
        {
            return;
        }

        foreach (var renderer in renderers)
        {
            if (renderer.LastDrawn is { } drawn && damage.Reaches(drawn.Reach, firstTile, endTile))
            {
                selected.Add(renderer);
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
    }

    private void BuildShape(Painter builder, int index)
    {
        builder.Tolerance = tolerance;
        building[index].BuildShape(builder, view);
    }

    /// <summary>
    /// An item of the work beneath the texts: the renderers to build, then the lines whose pieces are to be found, then
    /// the tiles of the first go.
    /// </summary>
    private void WorkBeneath(Painter tilePainter, int index)
    {
        if (index < building.Count)
        {
            BuildShape(tilePainter, index);
        }
        else if ((index -= building.Count) < piecing.Count)
        {
            tilePainter.FindPieces(piecing[index], view);
        }
        else
        {
            DrawBeneath(tilePainter, index - piecing.Count);
        }
    }

    /// <summary>Clears a tile of the first go and draws in it, clipped to it, what lies beneath the texts.</summary>
    private void DrawBeneath(Painter tilePainter, int index)
    {
        var (tile, canvas) = (tiles[index], tilePainter.Canvas);
        tilePainter.Tolerance = tolerance;
        canvas.Save();
        canvas.ClipRect(ToSkia(tile));
        canvas.Clear(Painter.ToSkia(view.Paper));
        try
        {
            Draw(beneath, tilePainter, tile);
        }
        finally
        {
            canvas.Restore();
        }
    }

    /// <summary>
    /// Draws in a tile, clipped to it, the texts and all that follows them, and the controls over them; a tile that only
    /// the texts damaged is first cleared and has what lies beneath them drawn too.
    /// </summary>
    private void DrawAbove(Painter tilePainter, int index)
    {
        var (tile, canvas) = (tiles[index], tilePainter.Canvas);
        var texts = blobs[damage.IndexOf(tile)];
        (tilePainter.Tolerance, tilePainter.Blobs) = (tolerance, texts);
        canvas.Save();
        canvas.ClipRect(ToSkia(tile));
        try
        {
            if (index >= tilesBeneath)
            {
                canvas.Clear(Painter.ToSkia(view.Paper));
                Draw(beneathLate, tilePainter, tile);
            }

            Draw(above, tilePainter, tile);
            tilePainter.PaintTexts();
            controls.Paint(canvas);
        }
        finally
        {
            canvas.Restore();
            tilePainter.Blobs = null;
            texts.Finish();
        }
    }

    private void Draw(List<Renderer> renderers, Painter tilePainter, Rect tile)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.LastDrawn!.Value.Reach.Overlaps(tile))
            {
                renderer.Draw(tilePainter, view);
            }
        }
    }

    private void DisposeCanvases()
    {
        foreach (var each in crew.Painters)
        {
            each.Canvas?.Dispose();
        }

        foreach (var each in painterBitmaps)
        {
            each.Dispose();
        }
    }
}
