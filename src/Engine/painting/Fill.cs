namespace Kingpost.Engine;

/// <summary>What a closed figure is filled with: nothing, the sprite's colour, a pale wash of it, or its background.</summary>
public enum Fill
{
    None,
    Ink,
    Wash,
    Paper,
}
