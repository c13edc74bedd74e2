namespace Kingpost.Engine;

/// <summary>How the world maps to the screen in the picture being drawn.</summary>
internal readonly record struct View(Matrix3x2 ToScreen, Rect Screen, float Density, Rgba Paper)
{
    // Room for the width of a line that runs just outside the window, in world units.
    private const float LineAllowance = 0.1f;

    public float PixelsPerUnit => ToScreen.M11;

    /// <summary>The part of the window in which the drawing is seen, not under a bar or a window.</summary>
    public SeenArea Visible { get; init; } = new(Screen, []);

    public bool Sees(Rect bounds, Matrix3x2 toScreen) =>
        bounds.Transformed(toScreen).Overlaps(Screen.Grown(LineAllowance * PixelsPerUnit));
}
