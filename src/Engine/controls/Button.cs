namespace Kingpost.Engine;

/// <summary>
/// A face that can be clicked. Its symbol and caption are its children, in whichever of light and dark reads on it.
/// </summary>
public sealed class Button(ColourSet colours, Flow flow = Flow.Layers) : Control(flow)
{
    private const float LightestDarkFace = 0.58f;

    public ColourSet Colours { get; set => Show(ref field, value); } = colours;

    public Action? Clicked { get; set; }

    internal override void Click() => Clicked?.Invoke();

    private protected override void PaintControl(Painter painter)
    {
        var face = !Interactable ? Colours.Normal.Towards(Colours.Disabled, 0.15f)
            : Held ? Colours.Pressed
            : Hovered ? Colours.Highlighted.Towards(Rgba.White, 0.1f)
            : Colours.Normal;
        PaintFace(painter, face, Border);
        painter.Inherited = painter.Inherited with
        {
            Ink = face.Lightness > LightestDarkFace ? ControlColours.Ink : Rgba.White,
            Paper = face,
        };
        PaintChildren(painter);
    }
}
