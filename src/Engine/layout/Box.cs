/*
 * Measures, places and paints a group of child widgets, which stand side by side, one below
 * another or all in the same rectangle, as Flow says. Measuring a row and arranging a row or
 * column divide the length through the same Shares, so a row's heights are taken at the widths its
 * children would get in that room. Painting goes from shadow to face, border and children, each
 * over the one before.
 */
namespace Kingpost.Engine;

/// <summary>A widget that holds others, with an optional face behind them.</summary>
public class Box(Flow flow = Flow.Layers) : Widget
{
    private static readonly Rgba ShadowColour = new(0, 0, 0, 0.1f);

    public Flow Flow { get; set => Show(ref field, value); } = flow;

    public float Gap { get; init; }

    public Insets Padding { get; init; }

    public Rgba? Face { get; set => Show(ref field, value); }

    public Rgba? Border { get; init; }

    public float Radius { get; init; }

    public bool Shadow { get; init; }

    /// <summary>Whether touches pass through the face to what lies beneath.</summary>
    public bool ClickThrough { get; init; }

    internal override bool Solid => Face != null && !ClickThrough;

    internal override void Paint(Painter painter)
    {
        if (Shadow)
        {
            painter.Fill(Bounds with { Y = Bounds.Y + 2 }, ShadowColour, Radius);
        }

        PaintFace(painter, Face, Border);
        PaintChildren(painter);
    }

    private protected void PaintFace(Painter painter, Rgba? face, Rgba? border)
    {
        if (face != null)
        {
            painter.Fill(Bounds, face.Value, Radius);
        }

        if (border != null)
        {
            painter.Outline(Bounds, border.Value, Radius);
        }
    }

    private protected void PaintChildren(Painter painter)
    {
        foreach (var child in Children)
        {
            child.Paint(painter);
        }
    }

    private protected override Vector2 MeasureContent(float available)
    {
        Widget[] children = [.. Children];
        // Aggregate without a seed throws on an empty sequence, so a childless box must return
        // here.
        if (children.Length == 0)
        {
            return Padding.Total;
        }

        var inner = available - Padding.Total.X;
        // Widths come first in a row, because a child's height may depend on the width it gets.
        var widths = Flow == Flow.Row ? Shares(children, inner, child => child.Measure(inner).X) : null;
        Vector2[] sizes = [.. children.Select((child, index) => child.Measure(widths?[index] ?? inner))];
        var largest = sizes.Aggregate(Vector2.Max);
        // The gaps go into both sums, but only the one along the flow is used: a row of 40 by 20
        // and 60 by 30 with a gap of 10 takes 110 by 30, plus padding.
        var total = sizes.Aggregate(Vector2.Add) + new Vector2(Gap * (children.Length - 1));
        return Padding.Total + new Vector2(Flow == Flow.Row ? total.X : largest.X, Flow == Flow.Column ? total.Y : largest.Y);
    }

    private protected override void ArrangeChildren() => ArrangeChildren(Bounds.Shrunk(Padding));

    private protected void ArrangeChildren(Rect inner)
    {
        Widget[] children = [.. Children];
        // Layers ignore the lengths; the zeros only give Zip a partner for each child.
        var lengths = Flow switch
        {
            Flow.Row => Shares(children, inner.Width, child => child.Measure(inner.Width).X),
            Flow.Column => Shares(children, inner.Height, child => child.Measure(inner.Width).Y),
            _ => new float[children.Length],
        };

        var offset = 0f;
        foreach (var (child, length) in children.Zip(lengths))
        {
            child.Arrange(Flow switch
            {
                Flow.Row => inner with { X = inner.X + offset, Width = length },
                Flow.Column => inner with { Y = inner.Y + offset, Height = length },
                _ => inner,
            });
            offset += length + Gap;
        }
    }

    /// <summary>Divides a length: each child that does not grow gets what it asks for, and the others share the rest.</summary>
    private float[] Shares(Widget[] children, float length, Func<Widget, float> asksFor)
    {
        // A growing child is not asked, so its content does not widen its share.
        float[] asked = [.. children.Select(child => child.Grow > 0 ? 0 : asksFor(child))];
        // With length 320, a gap of 10, one child asking 90 and two growing by 1 and 2, 210 is
        // left and they get 70 and 140. When the others ask for too much, growing children get 0
        // and the rest run past the end.
        var left = MathF.Max(0, length - asked.Sum() - Gap * (children.Length - 1));
        var shares = children.Sum(child => child.Grow);
        return [.. children.Select((child, index) => child.Grow > 0 ? left * child.Grow / shares : asked[index])];
    }
}
