using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Analysis;

/// <summary>
/// The arrays of the beams, kept from one calculation to the next: each beam's stiffness and transformation, the result
/// tables in two sets that take turns, and the stations' sums that serve every beam. A calculation's tables keep their values until the second calculation after it, so that
/// the last results can still be compared with the new ones.
/// </summary>
/// <remarks>Owned by one calculator; every calculation gets new table objects over the arrays.</remarks>
internal sealed class TableBuffers
{
    private readonly List<float[]>[] sets = [[], []];
    private readonly List<double[,]> rotations = [], stiffnesses = [];
    private int current;

    public StationValues Stations { get; } = new();

    /// <summary>Turns to the other set, whose tables belong to the calculation before the last.</summary>
    public void Turn() => current = 1 - current;

    /// <summary>The 6 × 6 array for the transformation of the beam at this index among the beam rows.</summary>
    public double[,] Rotation(int beam) => Square(rotations, beam);

    /// <summary>The 6 × 6 array for the stiffness in its own axes of the beam at this index among the beam rows.</summary>
    public double[,] Stiffness(int beam) => Square(stiffnesses, beam);

    /// <summary>The array for the table of the beam at this index among the beam rows, in the present set.</summary>
    public float[] For(int beam)
    {
        var set = sets[current];
        while (set.Count <= beam)
        {
            set.Add(GC.AllocateUninitializedArray<float>(Rows * ResultTable.Stations));
        }

        return set[beam];
    }

    private static double[,] Square(List<double[,]> arrays, int beam)
    {
        const int PerBeam = 6;
        while (arrays.Count <= beam)
        {
            arrays.Add(new double[PerBeam, PerBeam]);
        }

        return arrays[beam];
    }
}
