namespace Kingpost.Engine;

/// <summary>A component that shows in the drawing camera's picture. Far ones are drawn before near ones.</summary>
public abstract class Renderer : Component
{
    public Rgba Colour { get; set => Show(ref field, value); }

    /// <summary>Whether text may cover it, as it may a mark or the dimension bar.</summary>
    public bool UnderText { get; init; }

    internal virtual float Depth => Owner.WorldDepth;

    internal abstract void Draw(Painter painter, in View view);
}

/// <summary>How the world maps to the screen in the picture being drawn.</summary>
internal readonly record struct View(Matrix3x2 ToScreen, Rect Screen, float Density, Rgba Paper)
{
    // Room for the width of a line that runs just outside the window, in world units.
    private const float LineAllowance = 0.1f;

    public float PixelsPerUnit => ToScreen.M11;

    /// <summary>The part of the window in which the drawing is seen, not under a bar or a window.</summary>
    public Rect Visible { get; init; } = Screen;

    public bool Sees(Rect bounds, Matrix3x2 toScreen) =>
        bounds.Transformed(toScreen).Overlaps(Screen.Grown(LineAllowance * PixelsPerUnit));
}
