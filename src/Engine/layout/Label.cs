namespace Kingpost.Engine;

/// <summary>Text on a canvas. It wraps if asked to, and otherwise shrinks to fit its box.</summary>
public sealed class Label(string text, TextStyle style) : Widget
{
    private const float LineSpacing = 1.35f;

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

    private float LineHeight => style.Size * LineSpacing;

    private float NaturalWidth => naturalWidth ??= Host.Fonts.Measure(Text, style);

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

    private List<string> Lines(float width)
    {
        // The allowance keeps a label that was given exactly its own width on one line.
        if (!Wraps || NaturalWidth <= width + 0.01f)
        {
            return [Text];
        }

        List<string> lines = [];
        foreach (var word in Text.Split(' '))
        {
            if (lines.Count > 0 && Host.Fonts.Measure($"{lines[^1]} {word}", style) <= width)
            {
                lines[^1] += $" {word}";
            }
            else
            {
                lines.Add(word);
            }
        }

        return lines;
    }
}
