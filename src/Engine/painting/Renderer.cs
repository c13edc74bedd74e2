namespace Kingpost.Engine;

/// <summary>A component that shows in the drawing camera's picture. Far ones are drawn before near ones.</summary>
public abstract class Renderer : Component
{
    public Rgba Colour { get; set => Show(ref field, value); }

    internal virtual float Depth => Owner.WorldDepth;

    internal abstract void Draw(Painter painter, in View view);
}

/// <summary>How the world maps to the screen in the picture being drawn.</summary>
internal readonly record struct View(Matrix3x2 ToScreen, Rect Screen, float Density, Rgba Paper)
{
    // Room for the width of a line that runs just outside the window, in world units.
    private const float LineAllowance = 0.1f;

    public float PixelsPerUnit => ToScreen.M11;

    /// <summary>Where text has been put so far.</summary>
    public List<Rect> Lettered { get; } = [];

    public bool Sees(Rect bounds, Matrix3x2 toScreen) =>
        bounds.Transformed(toScreen).Overlaps(Screen.Grown(LineAllowance * PixelsPerUnit));
}
