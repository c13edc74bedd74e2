namespace Kingpost.Engine;

/// <summary>The size and weight of a piece of text.</summary>
public readonly record struct TextStyle(float Size, bool Bold = false);
