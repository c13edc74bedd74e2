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
        var face = !Interactable ? Colours.Disabled
            : Held ? Colours.Pressed
            : Hovered ? Colours.Highlighted.Towards(Rgba.White, 0.1f)
            : Colours.Normal;
        if (Interactable)
        {
            PaintFace(painter, face, Border);
        }
        else
        {
            // A face that cannot be pressed is its disabled colour as it stands, which may let what lies beneath show
            // through; only its edge and what lies on it are dimmed.
            var dimmed = painter.Inherited;
            painter.Inherited = dimmed with { Opacity = OpacityAround };
            PaintFace(painter, face, null);
            painter.Inherited = dimmed;
            PaintFace(painter, null, Border);
        }

        painter.Inherited = painter.Inherited with
        {
            Ink = face.Lightness > LightestDarkFace ? ControlColours.Ink : Rgba.White,
            Paper = face,
        };
        PaintChildren(painter);
    }
}
