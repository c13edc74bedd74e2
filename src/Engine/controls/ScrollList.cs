namespace Kingpost.Engine;

/// <summary>A column that shows as much of its rows as fits, and scrolls with the wheel, a drag or its bar.</summary>
public sealed class ScrollList : Control
{
    private const float UnitsPerNotch = 60;
    private const float BarWidth = 6;
    private const float BarRoom = 16;

    private float contentHeight;
    private (float Y, float Offset, bool OnBar) grabbed;

    public ScrollList()
        : base(Flow.Column) => Padding = new Insets(0, 0, BarRoom, 0);

    internal bool CanScroll => Overflow > 0;

    private float Overflow => MathF.Max(0, contentHeight - Bounds.Height);

    /// <summary>How far the rows are scrolled up, in the list's units.</summary>
    public float Offset { get => MathF.Min(field, Overflow); private set => Show(ref field, Math.Clamp(value, 0, Overflow)); }

    /// <summary>The height in which rows are seen, in the list's units; 0 before the first layout.</summary>
    public float ViewHeight => Bounds.Height;

    internal void Scroll(float notches) => Offset -= notches * UnitsPerNotch;

    internal override void Press(Vector2 point) => grabbed = (point.Y, Offset, point.X > Bounds.Right - BarRoom);

    internal override void Drag(Vector2 point) =>
        Offset = grabbed.Offset + (point.Y - grabbed.Y) * (grabbed.OnBar ? contentHeight / Bounds.Height : -1);

    private protected override void ArrangeChildren()
    {
        contentHeight = MeasureContent(Bounds.Width).Y;
        ArrangeChildren((Bounds with { Y = Bounds.Y - Offset, Height = contentHeight }).Shrunk(Padding));
    }

    private protected override void PaintControl(Painter painter)
    {
        painter.Clipped(Bounds, () => PaintChildren(painter));
        if (CanScroll)
        {
            var shown = Bounds.Height / contentHeight;
            var bar = new Rect(Bounds.Right - BarWidth, Bounds.Y + Offset * shown, BarWidth, Bounds.Height * shown);
            painter.Fill(bar, ControlColours.Edge, BarWidth / 2);
        }
    }
}
