namespace Kingpost.Engine;

/// <summary>Where a text stands on the screen, and the point that a leader joins it to when it has moved far.</summary>
internal readonly record struct PlacedText(Rect Area, Vector2? Leader);
