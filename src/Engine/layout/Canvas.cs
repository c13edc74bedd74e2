namespace Kingpost.Engine;

/// <summary>Lays the widget on its object out against the window, wherever that object stands in the world.</summary>
public sealed class Canvas : Component
{
    // Below this scale captions get too small to read; the layout has to make do with less room instead.
    private const float SmallestScale = 0.85f;

    private bool laidOut;

    /// <summary>The size in canvas units for which the layout is made.</summary>
    public Vector2 ReferenceSize { get; init; }

    /// <summary>The room in canvas units that the layout has at least, whatever the window's size and shape.</summary>
    public Vector2 SmallestSize { get; init; }

    /// <summary>What the scale follows: 0 the window's width, 1 its height.</summary>
    public float Match { get; set => Show(ref field, value); }

    /// <summary>The camera through whose world touches on this canvas are located.</summary>
    public Camera? EventCamera { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var toReference = Host.ScreenSize / ReferenceSize;
            var toSmallest = Host.ScreenSize / SmallestSize;
            var wanted = MathF.Max(float.Lerp(toReference.X, toReference.Y, Match), SmallestScale * Host.Density);
            return MathF.Min(wanted, MathF.Min(toSmallest.X, toSmallest.Y));
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => Host.ScreenSize / Scale;

    internal void ForgetLayout() => laidOut = false;

    internal Rect ToScreen(Widget widget)
    {
        LaidOut();
        return widget.Bounds.Transformed(Matrix3x2.CreateScale(Scale));
    }

    internal Widget? WidgetAt(Vector2 pixel) => Owner.Shown ? LaidOut().WidgetAt(pixel / Scale) : null;

    internal void Paint(Painter painter)
    {
        if (Owner.Shown)
        {
            painter.Canvas.Save();
            painter.Canvas.Scale(Scale);
            LaidOut().Paint(painter);
            painter.Canvas.Restore();
        }
    }

    private Widget LaidOut()
    {
        var root = Owner.Get<Widget>();
        if (!laidOut)
        {
            root.Arrange(new Rect(0, 0, Size.X, Size.Y));
            laidOut = true;
        }

        return root;
    }
}
