namespace Kingpost.App.Drawing;

/// <summary>The direction from one point of the sheet to another.</summary>
public static class Directions
{
    /// <summary>In degrees from 0 up to 360, counter-clockwise from the x axis. Two equal points give 90.</summary>
    public static float Quotient(Vector2 from, Vector2 to)
    {
        if (from == to)
        {
            return 90;
        }

        var degrees = double.RadiansToDegrees(Math.Atan2(to.Y - from.Y, to.X - from.X));
        return (float)(degrees < 0 ? degrees + 360 : degrees) % 360;
    }
}
