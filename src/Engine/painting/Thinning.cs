using SkiaSharp;

namespace Kingpost.Engine;

/// <summary>Drops the points of a line that the eye would not miss (Douglas and Peucker); each one costs time to draw.</summary>
internal static class Thinning
{
    /// <summary>Appends the points that keep the line within the tolerance of its true course.</summary>
    public static void Thin(ReadOnlySpan<Vector2> points, float tolerance, List<SKPoint> kept)
    {
        kept.Add(points[0]);
        KeepBetween(points, tolerance, kept);
    }

    private static void KeepBetween(ReadOnlySpan<Vector2> points, float tolerance, List<SKPoint> kept)
    {
        var farthest = 0;
        var distance = tolerance;
        for (var index = 1; index < points.Length - 1; index++)
        {
            var off = Plane2D.DistanceToSegment(points[index], points[0], points[^1]);
            if (off > distance)
            {
                (farthest, distance) = (index, off);
            }
        }

        if (farthest == 0)
        {
            kept.Add(points[^1]);
            return;
        }

        KeepBetween(points[..(farthest + 1)], tolerance, kept);
        KeepBetween(points[farthest..], tolerance, kept);
    }
}
