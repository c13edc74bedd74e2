namespace Kingpost.App.Toolbar;

/// <summary>Which tool is active and which displays are on lives nowhere but in the buttons' own colours.</summary>
public static class ToolState
{
    public static Rgba aktiveColor { get; } = new(1, 235 / 255f, 4 / 255f);

    public static Rgba inaktiveColor { get; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The face of an inactive tool that cannot be pressed, through which the bar shows: dark enough that the active yellow
    /// differs from it by a contrast of 3 : 1 or more on every theme's bar. An active tool keeps its yellow.
    /// </summary>
    public static Rgba BlockedColour { get; } = new Rgba(0.3f, 0.3f, 0.3f).Faded(Control.DimmedOpacity);

    public static bool IsActive(this Button button) => button.Colours.Highlighted.Matches(aktiveColor);

    public static void SetActive(this Button button, bool active)
    {
        var face = active ? aktiveColor : inaktiveColor;
        button.Colours = button.Colours with
        {
            Normal = face,
            Highlighted = face,
            Disabled = active ? aktiveColor : BlockedColour,
        };
    }
}
