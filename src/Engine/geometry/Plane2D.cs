namespace Kingpost.Engine;

/// <summary>Small geometry of the plane. Angles are in degrees, counter-clockwise from the x axis.</summary>
public static class Plane2D
{
    public const float RadiansPerDegree = 0.017453292f;
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>The unit vector at an angle.</summary>
    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * RadiansPerDegree), MathF.Sin(degrees * RadiansPerDegree));

    public static Matrix3x2 Turn(float degrees) => Matrix3x2.CreateRotation(degrees * RadiansPerDegree);

    /// <summary>The same direction as an angle from −180 to 180.</summary>
    public static float Reduced(float degrees)
    {
        if (MathF.Abs(degrees) > 360)
        {
            degrees -= 360 * MathF.Round(degrees / 360);
        }

        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point, NearestOnSegment(point, from, to));

    /// <summary>The point of a segment nearest to a point.</summary>
    public static Vector2 NearestOnSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var share = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0, 1) : 0;
        return from + along * share;
    }

    /// <summary>The least and the greatest of the points' projections onto a direction.</summary>
    public static (float Low, float High) Span(ReadOnlySpan<Vector2> points, Vector2 direction)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector2.Dot(point, direction);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (low, high);
    }
}
