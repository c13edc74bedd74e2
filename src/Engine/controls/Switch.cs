namespace Kingpost.Engine;

/// <summary>
/// A two-position switch between the words of its two positions: its children are the first word, the switch and the
/// second word. A click on either word flips it as a click on the switch does.
/// </summary>
public sealed class Switch() : Control(Flow.Row)
{
    internal override void Click() => Owner.Children.Select(child => child.Find<Slider>()).OfType<Slider>().First().Flip();

    private protected override void PaintControl(Painter painter) => PaintChildren(painter);
}
