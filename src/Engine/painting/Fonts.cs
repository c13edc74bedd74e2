using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// Finds the system's typeface and measures text in it. A font takes the size of each text that it serves, so a thread
/// that draws beside another has fonts of its own.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private static readonly string[] Families = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];

    private readonly SKFont regular, bold;
    private readonly Dictionary<int, SKFont?> standIns = [];

    public Fonts()
    {
        regular = Font(Installed(SKFontStyleWeight.Medium));
        bold = Font(Installed(SKFontStyleWeight.SemiBold));
    }

    /// <summary>Fonts of the same typefaces as others, for another thread.</summary>
    public Fonts(Fonts like)
    {
        regular = Font(like.regular.Typeface);
        bold = Font(like.bold.Typeface);
    }

    public float Measure(string text, TextStyle style) => For(text, style).MeasureText(text);

    /// <summary>
    /// The font for a text. A text in another script, such as a name that the user typed, gets one that has it.
    /// </summary>
    public SKFont For(string text, TextStyle style)
    {
        var font = style.Bold ? bold : regular;
        if (!System.Text.Ascii.IsValid(text) && !font.ContainsGlyphs(text))
        {
            font = StandIn(FirstMissing(text, font)) ?? font;
        }

        // Setting a font's size costs a call into the library each time, which most texts in a row need not make.
        if (font.Size != style.Size)
        {
            font.Size = style.Size;
        }

        return font;
    }

    /// <summary>The first character of a text that a font has no glyph for.</summary>
    private static int FirstMissing(string text, SKFont font)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!font.ContainsGlyph(rune.Value))
            {
                return rune.Value;
            }
        }

        return default(System.Text.Rune).Value;
    }

    public void Dispose()
    {
        foreach (var font in standIns.Values.Append(regular).Append(bold))
        {
            font?.Dispose();
        }
    }

    private static SKFont Font(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    private static SKTypeface Installed(SKFontStyleWeight weight)
    {
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return Families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(typeface => typeface != null && Families.Contains(typeface.FamilyName)) ?? SKTypeface.Default;
    }

    private SKFont? StandIn(int character)
    {
        if (!standIns.TryGetValue(character, out var font))
        {
            standIns[character] = font = SKFontManager.Default.MatchCharacter(character) is { } typeface ? Font(typeface) : null;
        }

        return font;
    }
}
