namespace Kingpost.Engine;

/// <summary>
/// Text on a canvas. It wraps if asked to, between words, at a soft hyphen within a word and at a zero-width space, and
/// otherwise shrinks to fit its box.
/// </summary>
public sealed class Label(string text, TextStyle style) : Widget
{
    private const float LineSpacing = 1.35f;
    private const char SoftHyphen = '\u00AD', ZeroWidthSpace = '\u200B';

    private float? naturalWidth;

    public string Text
    {
        get;
        set
        {
            naturalWidth = value == field ? naturalWidth : null;
            Show(ref field, value);
        }
    } = text;

    /// <summary>The colour, or null for that of the control around the label.</summary>
    public Rgba? Colour { get; set => Show(ref field, value); }

    public Align TextAlign { get; set => Show(ref field, value); }

    public bool Wraps { get; init; }

    /// <summary>The height of a line against the size of the letters.</summary>
    public float Spacing { get; init; } = LineSpacing;

    /// <summary>Whether every line is shown at the label's own size, none shrunk to fit.</summary>
    public bool Fits => Lines(Bounds.Width).TrueForAll(line => Host.Fonts.Measure(line, style) <= Bounds.Width + 0.01f);

    private float LineHeight => style.Size * Spacing;

    private float NaturalWidth => naturalWidth ??= Host.Fonts.Measure(Shown(Text), style);

    internal override void Paint(Painter painter)
    {
        var lines = Lines(Bounds.Width);
        var y = Bounds.Centre.Y - LineHeight * (lines.Count - 1) / 2;
        foreach (var line in lines)
        {
            var width = lines.Count == 1 ? NaturalWidth : Host.Fonts.Measure(line, style);
            var fit = width > Bounds.Width ? Bounds.Width / width : 1;
            var spare = Bounds.Width - width * fit;
            var x = Bounds.X + TextAlign switch { Align.Centre => spare / 2, Align.End => spare, _ => 0 };
            painter.Text(line, new Vector2(x, y), style with { Size = style.Size * fit }, Colour ?? painter.Inherited.Ink);
            y += LineHeight;
        }
    }

    private protected override Vector2 MeasureContent(float available) =>
        new(MathF.Min(NaturalWidth, available), Lines(available).Count * LineHeight);

    /// <summary>The text without the soft hyphens and zero-width spaces at which it did not break.</summary>
    private static string Shown(string text) => text.Replace(SoftHyphen.ToString(), "").Replace(ZeroWidthSpace.ToString(), "");

    private List<string> Lines(float width)
    {
        // The allowance keeps a label that was given exactly its own width on one line.
        if (!Wraps || NaturalWidth <= width + 0.01f)
        {
            return [Shown(Text)];
        }

        List<string> lines = [];
        foreach (var word in Text.Split(' '))
        {
            var parts = word.Split([SoftHyphen, ZeroWidthSpace]);
            var (at, hyphened) = (0, false);
            foreach (var (index, part) in parts.Index())
            {
                at += part.Length;
                var ending = at < word.Length && word[at++] == SoftHyphen ? "-" : "";
                var joiner = index == 0 ? " " : "";
                var joined = lines.Count > 0 ? $"{(hyphened ? lines[^1][..^1] : lines[^1])}{joiner}{part}{ending}" : "";
                if (lines.Count > 0 && Host.Fonts.Measure(joined, style) <= width)
                {
                    lines[^1] = joined;
                }
                else
                {
                    lines.Add(part + ending);
                }

                hyphened = ending != "";
            }
        }

        return lines;
    }
}
