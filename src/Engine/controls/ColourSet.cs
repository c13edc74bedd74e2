namespace Kingpost.Engine;

/// <summary>
/// A button's face at rest, under the pointer, under a finger, and while it cannot be pressed: the last as it is drawn,
/// without the dimming of the symbol and caption on it.
/// </summary>
public readonly record struct ColourSet(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Disabled);
