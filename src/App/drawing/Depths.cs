namespace Kingpost.App.Drawing;

/// <summary>How near each kind of object lies. Smaller is nearer: it is drawn on top and hit first.</summary>
public static class Depths
{
    public const float Grid = 0;
    public const float DistributedLoad = -3.5f;

    // Diagrams lie under the beams, which a diagram of zeros would otherwise hide.
    public const float ForceDiagram = -5;
    public const float Deflection = -6;
    public const float Beam = -8;
    public const float Node = -9;
    public const float HingeOrConcentratedLoad = -10;
    public const float DimensionBar = -15;
    public const float Camera = -32;
}
