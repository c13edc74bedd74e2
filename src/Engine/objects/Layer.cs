namespace Kingpost.Engine;

/// <summary>What a camera sees: the areas of a canvas, or the objects of the drawing.</summary>
public enum Layer
{
    Interface,
    Drawing,
}
