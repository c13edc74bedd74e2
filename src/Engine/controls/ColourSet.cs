namespace Kingpost.Engine;

/// <summary>A button's face at rest, under the pointer, under a finger, and what it fades to when it cannot be pressed.</summary>
public readonly record struct ColourSet(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Disabled);
