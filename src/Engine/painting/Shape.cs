using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>
/// Paths in pixels, built for a renderer and painted in every picture until the renderer or the view changes: building
/// and stroking a path costs more than filling it. When the renderer changes, the same paths and parts are filled again,
/// so that a drag makes no new objects for the shapes that it changes.
/// </summary>
internal sealed class Shape : IDisposable
{
    private readonly List<SKPath> paths = [];
    private Part[] parts = [];
    private int filled;

    public Part[] Parts => parts;

    /// <summary>Begins a refill: the paths are handed out again from the first.</summary>
    public void Begin() => filled = 0;

    /// <summary>
    /// The next of the kept paths, made if there are not enough, for the caller to fill: it still holds what it held
    /// before, so the caller rewinds it or replaces all of it.
    /// </summary>
    public SKPath NextPath()
    {
        if (filled == paths.Count)
        {
            paths.Add(new SKPath());
        }

        return paths[filled++];
    }

    /// <summary>
    /// Ends a refill with its parts, in the order in which they are painted, and lets go of the paths that it did not hand
    /// out. The parts' array stays the same while their number does.
    /// </summary>
    public void Finish(List<Part> made)
    {
        for (var index = filled; index < paths.Count; index++)
        {
            paths[index].Dispose();
        }

        paths.RemoveRange(filled, paths.Count - filled);
        if (parts.Length != made.Count)
        {
            parts = new Part[made.Count];
        }

        made.CopyTo(parts);
    }

    /// <summary>
    /// Works out the paths' bounds and convexity now, which the rasteriser would otherwise work out and store the first
    /// time that it draws them: so painters on several threads only read them. Asking for them also hands a refilled
    /// path's points over from the builder that took them to the path itself, which would otherwise happen on first use.
    /// </summary>
    public void Settle()
    {
        foreach (var path in paths)
        {
            _ = (path.Bounds, path.IsConvex);
        }
    }

    public void Dispose()
    {
        foreach (var path in paths)
        {
            path.Dispose();
        }

        paths.Clear();
        parts = [];
    }

    /// <summary>A path and what it is filled with; a line width above 0 strokes it instead, as a hairline.</summary>
    internal readonly record struct Part(SKPath Path, float LineWidth, Fill Fill);
}
