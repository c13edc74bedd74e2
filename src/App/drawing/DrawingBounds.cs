namespace Kingpost.App.Drawing;

/// <summary>The extent of the sheet in metres, and of the views onto it.</summary>
public static class DrawingBounds
{
    private const float Left = -71.5f, Right = 69.5f, Bottom = -112.5f, Top = -55;
    private const float ClosestZoom = 0.5f, WidestZoom = 18;

    // How far inside the bounds a typed node must stay, in m; at the top a little farther.
    private const float TypedMargin = 1.5f, TypedMarginAtTop = 2;

    /// <summary>The point that the user sees as (0, 0).</summary>
    public static Vector2 Origin { get; } = new(-10, -87);

    /// <summary>
    /// How far the grid answers to a finger: well beyond the bounds, which an oddly shaped window can look past.
    /// </summary>
    public static Rect Reach { get; } = Rect.Around(Origin, new Vector2(1000));

    /// <summary>Whether a node may be moved to typed coordinates there: a little inside the bounds, edges included.</summary>
    public static bool TakesTypedNode(Vector2 point) =>
        point.X >= Left + TypedMargin && point.X <= Right - TypedMargin
        && point.Y >= Bottom + TypedMargin && point.Y <= Top - TypedMarginAtTop;

    /// <summary>
    /// A zoom, which is half the view's height, within its limits. One that is not a number becomes the closest.
    /// </summary>
    public static float LimitZoom(float zoom) => zoom > ClosestZoom ? MathF.Min(zoom, WidestZoom) : ClosestZoom;

    /// <summary>Centres a camera on a point, as far as that keeps its whole view within the bounds.</summary>
    public static void Centre(Camera camera, Vector2 on)
    {
        static float Limit(float value, float low, float high) => value < low ? low : MathF.Min(value, MathF.Max(low, high));

        var half = camera.HalfView;
        camera.Owner.Position =
            new Vector3(Limit(on.X, Left + half.X, Right - half.X), Limit(on.Y, Bottom + half.Y, Top - half.Y), Depths.Camera);
    }
}
