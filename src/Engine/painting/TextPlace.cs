namespace Kingpost.Engine;

/// <summary>
/// A place where a text may stand instead of its own: a shift from its own position, in its object's parent's axes as that
/// position is, and the direction, in its object's turned axes, in which it stands clear of the point so reached. Zero
/// centres it there.
/// </summary>
public readonly record struct TextPlace(Vector2 Shift, Vector2 Away);
