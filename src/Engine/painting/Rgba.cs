namespace Kingpost.Engine;

/// <summary>A colour with red, green, blue and opacity from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    private const float SquaredTolerance = 9.9999994e-11f;

    public static Rgba White => new(1, 1, 1);

    /// <summary>How light the colour looks, from 0 to 1.</summary>
    public float Lightness => 0.299f * R + 0.587f * G + 0.114f * B;

    private Vector4 Parts => new(R, G, B, A);

    public static Rgba FromHex(int rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Whether two colours are equal but for rounding.</summary>
    public bool Matches(Rgba other) => Vector4.DistanceSquared(Parts, other.Parts) < SquaredTolerance;

    public Rgba Faded(float opacity) => this with { A = A * opacity };

    public Rgba Towards(Rgba other, float share)
    {
        var mixed = Vector4.Lerp(Parts, other.Parts, share);
        return new Rgba(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }
}
