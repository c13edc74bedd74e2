using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// Paths in pixels, built once for a renderer and painted in every picture until the renderer or the view changes: building
/// and stroking a path costs more than filling it.
/// </summary>
internal sealed class Shape(Shape.Part[] parts) : IDisposable
{
    public static Shape None { get; } = new([]);

    public Part[] Parts => parts;

    /// <summary>
    /// Works out the paths' bounds and convexity now, which the rasteriser would otherwise work out and store the first
    /// time that it draws them: so painters on several threads only read them.
    /// </summary>
    public void Settle()
    {
        foreach (var part in parts)
        {
            _ = (part.Path.Bounds, part.Path.IsConvex);
        }
    }

    public void Dispose()
    {
        foreach (var part in parts)
        {
            part.Path.Dispose();
        }
    }

    /// <summary>A path and what it is filled with; a line width above 0 strokes it instead, as a hairline.</summary>
    internal readonly record struct Part(SKPath Path, float LineWidth, Fill Fill);
}
