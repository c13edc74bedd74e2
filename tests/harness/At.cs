/*
 * Lets tests write points as plain number pairs and compare them with Vector2 results, through
 * implicit conversions both ways.
 */
namespace Kingpost.Tests;

/// <summary>A point of the sheet in metres, written as a pair.</summary>
public readonly record struct At(double X, double Y)
{
    public static implicit operator At((double X, double Y) pair) => new(pair.X, pair.Y);

    public static implicit operator At(Vector2 point) => new(point.X, point.Y);

    public static implicit operator Vector2(At at) => new((float)at.X, (float)at.Y);

    /// <summary>
    /// Expected is narrowed to floats before the straight-line distance is taken; a distance equal
    /// to within passes.
    /// </summary>
    public static void Near(At expected, Vector2 actual, float within = 0.002f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {(Vector2)expected}, found {actual}.");
}
