namespace Kingpost.App.Toolbar;

/// <summary>Which tool is active and which displays are on lives nowhere but in the buttons' own colours.</summary>
public static class ToolState
{
    public static Rgba aktiveColor { get; } = new(1, 235 / 255f, 4 / 255f);

    public static Rgba inaktiveColor { get; } = new(0.5f, 0.5f, 0.5f);

    public static bool IsActive(this Button button) => button.Colours.Highlighted.Matches(aktiveColor);

    public static void SetActive(this Button button, bool active)
    {
        var face = active ? aktiveColor : inaktiveColor;
        button.Colours = button.Colours with { Normal = face, Highlighted = face };
    }
}
