namespace Kingpost.Engine;

/// <summary>One finger in one frame. The position is in pixels from the window's top left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    /// <summary>
    /// Whether rays through this touch hit nothing: it began on a bar, window or control, it was lost, or it only stands
    /// for the mouse wheel.
    /// </summary>
    public bool Blind { get; init; }
}
