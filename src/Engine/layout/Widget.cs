namespace Kingpost.Engine;

/// <summary>A rectangle on a canvas. Its children are the widgets of its object's active children.</summary>
public abstract class Widget : Component
{
    /// <summary>A fixed width in the canvas's units, or null for that of the content.</summary>
    public float? Width { get; set => Show(ref field, value); }

    public float? Height { get; set => Show(ref field, value); }

    /// <summary>The widget's share of what is left over in its row or column; 0 keeps its own size.</summary>
    public float Grow { get; set => Show(ref field, value); }

    public Align AlignX { get; set => Show(ref field, value); }

    public Align AlignY { get; set => Show(ref field, value); }

    /// <summary>Where the widget is in the window, in pixels.</summary>
    public Rect ScreenBounds => Canvas.ToScreen(this);

    internal Rect Bounds { get; private set; }

    /// <summary>Whether a touch on the widget stops there instead of reaching the drawing.</summary>
    internal virtual bool Solid => false;

    internal Canvas Canvas => Enclosing<Canvas>() ?? throw new InvalidOperationException($"\"{Owner.Name}\" is on no canvas.");

    private protected IEnumerable<Widget> Children =>
        Owner.Children.Where(child => child.Active).Select(child => child.Find<Widget>()).OfType<Widget>();

    /// <summary>The nearest component of a type on the widget's own object or above it.</summary>
    internal T? Enclosing<T>()
        where T : Component
    {
        for (var around = Owner; around != null; around = around.Parent)
        {
            if (around.Find<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal Vector2 FromScreen(Vector2 pixel) => pixel / Canvas.Scale;

    /// <summary>The size that the widget asks for when it may be so wide.</summary>
    internal Vector2 Measure(float available)
    {
        if (Width is { } width && Height is { } height)
        {
            return new Vector2(width, height);
        }

        var content = MeasureContent(Width ?? available);
        return new Vector2(Width ?? content.X, Height ?? content.Y);
    }

    /// <summary>Takes a place within the room given, by the widget's size and alignment.</summary>
    internal void Arrange(Rect room)
    {
        var (alignX, alignY) = (Fitting(AlignX, Width), Fitting(AlignY, Height));
        var size = alignX == Align.Stretch && alignY == Align.Stretch ? room.Size : Measure(room.Width);
        var (x, width) = Placed(alignX, room.X, room.Width, size.X);
        var (y, height) = Placed(alignY, room.Y, room.Height, size.Y);
        Bounds = new Rect(x, y, width, height);
        ArrangeChildren();
    }

    /// <summary>The topmost solid widget at a point.</summary>
    internal Widget? WidgetAt(Vector2 point) => !Bounds.Contains(point)
        ? null
        : Children.Select(child => child.WidgetAt(point)).LastOrDefault(found => found != null) ?? (Solid ? this : null);

    internal abstract void Paint(Painter painter);

    private protected abstract Vector2 MeasureContent(float available);

    private protected virtual void ArrangeChildren()
    {
    }

    private static Align Fitting(Align align, float? fixedSize) =>
        align == Align.Stretch && fixedSize != null ? Align.Centre : align;

    private static (float Start, float Length) Placed(Align align, float start, float room, float wanted)
    {
        var spare = MathF.Max(0, room - wanted);
        return align switch
        {
            Align.Start => (start, room - spare),
            Align.Centre => (start + spare / 2, room - spare),
            Align.End => (start + spare, room - spare),
            _ => (start, room),
        };
    }
}
