using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Analysis;

/// <summary>
/// What all beams of one length L share at their stations: the distances x_c, the shares k = x_c/L, and the Hermite
/// functions of the end displacements there. A frame has few lengths, and these cost more than the rest of a station's sums.
/// </summary>
/// <remarks>
/// x_c = L − (L/160)·(160 − c), counted back from the end, so the last is exactly the length. With k = x_c/L:
/// H1 = 1 − 3k² + 2k³, H2 = L·(k − 2k² + k³), H3 = 3k² − 2k³ and H4 = L·(k³ − k²), in single precision.
/// </remarks>
internal sealed class StationShares
{
    public float[] X { get; } = new float[Stations];

    public float[] K { get; } = new float[Stations];

    public float[] H1 { get; } = new float[Stations];

    public float[] H2 { get; } = new float[Stations];

    public float[] H3 { get; } = new float[Stations];

    public float[] H4 { get; } = new float[Stations];

    /// <summary>
    /// A station's distance from the start of a beam of a length. The first may lie a few micrometres off the start.
    /// </summary>
    public static float At(int station, float l) => l - l / LastStation * (LastStation - station);

    /// <summary>Fills the shares of this length, in place of those of another.</summary>
    public StationShares For(float l)
    {
        for (var c = 0; c < Stations; c++)
        {
            var x = X[c] = At(c, l);
            var k = K[c] = x / l;
            var (k2, k3) = (k * k, MathF.Pow(k, 3));
            (H1[c], H2[c], H3[c], H4[c]) = (1 - 3 * k2 + 2 * k3, l * (k - 2 * k2 + k3), 3 * k2 - 2 * k3, l * (k3 - k2));
        }

        return this;
    }
}
