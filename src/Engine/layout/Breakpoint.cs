namespace Kingpost.Engine;

/// <summary>Has a layout arranged anew whenever its canvas becomes narrower than a width, or wider again.</summary>
/// <param name="arrange">Is told whether the canvas is narrow.</param>
public sealed class Breakpoint(float width, Action<bool> arrange) : Behaviour
{
    private bool? wasNarrow;

    public override void Start() => Update();

    public override void Update()
    {
        var narrow = Owner.Get<Widget>().Canvas.Size.X < width;
        if (narrow != wasNarrow)
        {
            wasNarrow = narrow;
            arrange(narrow);
        }
    }
}
