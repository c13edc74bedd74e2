namespace Kingpost.Engine;

/// <summary>A widget that answers to a finger. Points are in the canvas's units.</summary>
public abstract class Control(Flow flow = Flow.Layers) : Box(flow)
{
    /// <summary>The opacity of what a control draws while it cannot be pressed.</summary>
    public const float DimmedOpacity = 0.42f;

    public bool Interactable { get; set => Show(ref field, value); } = true;

    internal bool Usable => Interactable && Owner.Shown;

    internal bool Hovered { get; set => Show(ref field, value); }

    internal bool Held { get; set => Show(ref field, value); }

    internal override bool Solid => true;

    internal virtual void Press(Vector2 point)
    {
    }

    internal virtual void Drag(Vector2 point)
    {
    }

    /// <summary>The finger that pressed the control has lifted over it.</summary>
    internal virtual void Click()
    {
    }

    /// <summary>The opacity of what the control lies on, which its own dimming does not touch.</summary>
    private protected float OpacityAround { get; private set; } = 1;

    internal sealed override void Paint(Painter painter)
    {
        var around = painter.Inherited;
        OpacityAround = around.Opacity;
        painter.Inherited = around with { Opacity = around.Opacity * (Interactable ? 1 : DimmedOpacity) };
        PaintControl(painter);
        painter.Inherited = around;
    }

    private protected abstract void PaintControl(Painter painter);
}
