namespace Kingpost.Engine;

/// <summary>Where a finger is in its life: it comes down, moves or rests, and lifts.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
