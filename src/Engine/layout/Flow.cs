namespace Kingpost.Engine;

/// <summary>How a box sets out its children: on top of each other, side by side, or one below the other.</summary>
public enum Flow
{
    Layers,
    Row,
    Column,
}
