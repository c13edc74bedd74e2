using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The texts of one tile of the window: the glyphs of each text that the tile drew when it was drawn last, made once for
/// its style, and the texts of the drawing under way, gathered to be painted together. A tile is mostly drawn again with
/// the same texts, and making a text's glyphs anew costs time. Whichever painter draws the tile uses them, one at a time:
/// every painter's fonts are of the same typefaces, so a text and its style decide its glyphs.
/// </summary>
/// <remarks>
/// Each call to paint a text costs the rasteriser a look-up of the font's glyphs, under a lock that all painters share,
/// which costs more than the few letters of a number. So the texts of a tile are painted in runs, one for each font,
/// size, colour and halo: all halos first, then all letters, each run in the order in which its first text came. A text's
/// letters then lie above every halo, its neighbours' too.
/// </remarks>
internal sealed class TextBlobs
{
    private Dictionary<(string Text, TextStyle Style), Glyphs?> drawing = [], before = [];

    // The runs of the drawing under way, then room for more; a run keeps its lists from one drawing to the next.
    private readonly List<Run> runs = [];
    private int used;

    /// <summary>
    /// Adds a text to be painted with the others of the tile: its glyphs in a font, with the left end of its base line at
    /// a point, in a colour, as letters or, with a width, as the halo around them.
    /// </summary>
    public void Add(string text, TextStyle style, SKFont font, SKPoint origin, SKColor colour, float haloWidth)
    {
        if (GlyphsOf(text, style, font) is not { } glyphs)
        {
            return;
        }

        var run = RunFor(font, style.Size, colour, haloWidth);
        run.Glyphs.AddRange(glyphs.Identities);
        foreach (var position in glyphs.Positions)
        {
            run.Positions.Add(origin + position);
        }
    }

    /// <summary>Paints the texts added since the last call, each run at once with the painter's builder and paints.</summary>
    public void Paint(SKCanvas canvas, SKTextBlobBuilder builder, SKPaint filling, SKPaint stroking)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var halos = pass == 0;
            foreach (var run in CollectionsMarshal.AsSpan(runs)[..used])
            {
                if (run.HaloWidth > 0 == halos)
                {
                    var paint = halos ? stroking : filling;
                    (paint.Color, run.Font.Size) = (run.Colour, run.Size);
                    if (halos)
                    {
                        paint.StrokeWidth = run.HaloWidth;
                    }

                    var raw = builder.AllocateRawPositionedRun(run.Font, run.Glyphs.Count);
                    CollectionsMarshal.AsSpan(run.Glyphs).CopyTo(raw.Glyphs);
                    CollectionsMarshal.AsSpan(run.Positions).CopyTo(raw.Positions);
                    using var blob = builder.Build();
                    canvas.DrawText(blob, 0, 0, paint);
                }
            }
        }

        Drop();
    }

    /// <summary>
    /// Ends a drawing of the tile: lets go of the glyphs of the texts that it did not draw again, and of any texts that
    /// were not painted.
    /// </summary>
    public void Finish()
    {
        before.Clear();
        (drawing, before) = (before, drawing);
        Drop();
    }

    /// <summary>
    /// The glyphs of a text in a style, each at its own place along the base line from its left end, made with the font for
    /// both if needed; null for a text without any.
    /// </summary>
    private Glyphs? GlyphsOf(string text, TextStyle style, SKFont font)
    {
        var key = (text, style);
        if (drawing.TryGetValue(key, out var glyphs))
        {
            return glyphs;
        }

        if (!before.Remove(key, out glyphs))
        {
            var count = font.CountGlyphs(text);
            if (count > 0)
            {
                var (identities, positions) = (new ushort[count], new SKPoint[count]);
                font.GetGlyphs(text, identities);
                font.GetGlyphPositions(identities, positions);
                glyphs = new Glyphs(identities, positions);
            }
        }

        drawing[key] = glyphs;
        return glyphs;
    }

    /// <summary>The run of the drawing under way for a font, size, colour and halo, begun if there is none yet.</summary>
    private Run RunFor(SKFont font, float size, SKColor colour, float haloWidth)
    {
        foreach (var run in CollectionsMarshal.AsSpan(runs)[..used])
        {
            if (run.Font == font && run.Size == size && run.Colour == colour && run.HaloWidth == haloWidth)
            {
                return run;
            }
        }

        if (used == runs.Count)
        {
            runs.Add(new Run());
        }

        var begun = runs[used++];
        (begun.Font, begun.Size, begun.Colour, begun.HaloWidth) = (font, size, colour, haloWidth);
        return begun;
    }

    /// <summary>Empties the runs of the drawing under way, keeping their lists for the next one.</summary>
    private void Drop()
    {
        foreach (var run in CollectionsMarshal.AsSpan(runs)[..used])
        {
            run.Glyphs.Clear();
            run.Positions.Clear();
        }

        used = 0;
    }

    private readonly record struct Glyphs(ushort[] Identities, SKPoint[] Positions);

    /// <summary>Glyphs that are painted together: in one font, size and colour, as letters or as a halo of a width.</summary>
    private sealed class Run
    {
        public SKFont Font { get; set; } = null!;

        public float Size { get; set; }

        public SKColor Colour { get; set; }

        public float HaloWidth { get; set; }

        public List<ushort> Glyphs { get; } = [];

        public List<SKPoint> Positions { get; } = [];
    }
}
