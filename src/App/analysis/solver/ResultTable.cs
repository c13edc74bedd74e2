using System.Runtime.InteropServices;

namespace Kingpost.App.Analysis;

/// <summary>
/// The results of one beam at 161 equally spaced stations. Row 0 holds the beam's number and then N, Q and M at its
/// start and at its end.
/// </summary>
public sealed class ResultTable
{
    public const int Rows = 6, Stations = 161, LastStation = Stations - 1;

    private readonly float[] values = GC.AllocateUninitializedArray<float>(Rows * Stations);

    /// <summary>The rows, one after the other, for the calculation that fills them.</summary>
    internal float[] Values => values;

    public int BeamNumber => (int)values[0];

    internal bool IsFinite
    {
        get
        {
            // x·0 is 0 for a finite x and not a number for any other, and a sum with a value that is not a number is none.
            var whole = MemoryMarshal.Cast<float, Vector<float>>(values);
            var sums = Vector<float>.Zero;
            foreach (var block in whole)
            {
                sums += block * 0;
            }

            var sum = Vector.Sum(sums);
            for (var index = whole.Length * Vector<float>.Count; index < values.Length; index++)
            {
                sum += values[index] * 0;
            }

            return sum == 0;
        }
    }

    public ReadOnlySpan<float> this[Quantity row] => values.AsSpan((int)row * Stations, Stations);

    /// <summary>The internal forces right at an end, outside any load that stands on it.</summary>
    public (float N, float Q, float M) EndForces(BeamEnd end) =>
        end == BeamEnd.Start ? (values[1], values[2], values[3]) : (values[4], values[5], values[6]);
}
