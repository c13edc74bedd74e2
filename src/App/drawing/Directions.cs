namespace Kingpost.App.Drawing;

/// <summary>Directions in the plane of the sheet, in degrees counter-clockwise from the x axis.</summary>
public static class Directions
{
    /// <summary>The direction of a vector, from 0 up to 360. The zero vector gives 90.</summary>
    public static float Of(Vector2 along)
    {
        if (along == Vector2.Zero)
        {
            return 90;
        }

        var degrees = double.RadiansToDegrees(Math.Atan2(along.Y, along.X));
        return (float)(degrees < 0 ? degrees + 360 : degrees) % 360;
    }

    /// <summary>
    /// The direction from one point to another, from 0 up to 360; two equal points give 90. It keeps the name by which the
    /// editor's routines know it, though it holds an angle, not a quotient.
    /// </summary>
    public static float Quotient(Vector2 from, Vector2 to) => Of(to - from);
}
