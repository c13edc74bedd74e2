namespace Kingpost.App.Drawing;

/// <summary>The colours of the diagrams and of the stability label. They read on the light sheet in every theme.</summary>
public static class ResultColours
{
    public static Rgba myRed { get; } = new(0.894f, 0.102f, 0.11f);

    public static Rgba myBlue { get; } = new(0.216f, 0.494f, 0.722f);

    public static Rgba myGreen { get; } = new(0.302f, 0.686f, 0.29f);

    public static Rgba myMagenta { get; } = new(0.596f, 0.306f, 0.639f);

    public static Rgba myYellow { get; } = new(0.898f, 0.592f, 0);
}
