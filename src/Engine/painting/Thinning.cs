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
        // Each point's distance to the chord, as Plane2D.DistanceToSegment finds it, the chord's own sums found once. A
        // point whose square distance lies clearly below the square of the farthest so far lies nearer, and needs no root.
        var (from, along) = (points[0], points[^1] - points[0]);
        var lengthSquared = along.LengthSquared();
        var farthest = 0;
        var (distance, clearlyNearer) = (tolerance, Nearer(tolerance));
        for (var index = 1; index < points.Length - 1; index++)
        {
            var share = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(points[index] - from, along) / lengthSquared, 0, 1) : 0;
            var offSquared = Vector2.DistanceSquared(points[index], from + along * share);
            if (offSquared >= clearlyNearer && MathF.Sqrt(offSquared) is var off && off > distance)
            {
                (farthest, distance, clearlyNearer) = (index, off, Nearer(off));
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

    /// <summary>
    /// A square below which a distance's square lies only for a distance shorter than one, whatever the roundings: the
    /// rounded square is within a millionth of the true one, and a root of what lies below it rounds below the distance.
    /// </summary>
    private static float Nearer(float distance) => distance * distance * (1 - 1e-5f);
}
