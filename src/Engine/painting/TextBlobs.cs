using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// The texts that one tile drew when it was drawn last, each made once into glyphs for its style. A tile is mostly drawn
/// again with the same texts, and making a text's glyphs anew makes objects each time. Whichever painter draws the tile
/// uses them, one at a time: every painter's fonts are of the same typefaces, so a text and its style decide its glyphs.
/// </summary>
internal sealed class TextBlobs : IDisposable
{
    private Dictionary<(string Text, TextStyle Style), SKTextBlob> drawing = [], before = [];

    /// <summary>
    /// The glyphs of a text in a style, made with the font for both and the painter's builder if needed, or null for a text
    /// without any.
    /// </summary>
    public SKTextBlob? For(string text, TextStyle style, SKFont font, SKTextBlobBuilder builder)
    {
        var key = (text, style);
        if (drawing.TryGetValue(key, out var blob))
        {
            return blob;
        }

        if (!before.Remove(key, out blob))
        {
            blob = Made(text, font, builder);
            if (blob == null)
            {
                return null;
            }
        }

        drawing[key] = blob;
        return blob;
    }

    /// <summary>Ends a drawing of the tile, and lets go of the texts that it did not draw again.</summary>
    public void Finish()
    {
        Release(before);
        (drawing, before) = (before, drawing);
    }

    public void Dispose()
    {
        Release(drawing);
        Release(before);
    }

    /// <summary>
    /// A text's glyphs in a font as one run, each glyph at its own place along the base line from the origin, made with a
    /// builder that is kept for the next text; null if the text has no glyphs.
    /// </summary>
    private static SKTextBlob? Made(string text, SKFont font, SKTextBlobBuilder builder)
    {
        var count = font.CountGlyphs(text);
        if (count <= 0)
        {
            return null;
        }

        var run = builder.AllocateRawPositionedRun(font, count);
        font.GetGlyphs(text, run.Glyphs);
        font.GetGlyphPositions(run.Glyphs, run.Positions);
        return builder.Build();
    }

    private static void Release(Dictionary<(string, TextStyle), SKTextBlob> blobs)
    {
        foreach (var blob in blobs.Values)
        {
            blob.Dispose();
        }

        blobs.Clear();
    }
}
