using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Analysis;

/// <summary>
/// The arrays of the result tables, kept from one calculation to the next in two sets that take turns, and the stations'
/// sums that serve every beam. A calculation's tables keep their values until the second calculation after it, so that
/// the last results can still be compared with the new ones.
/// </summary>
/// <remarks>Owned by one calculator; every calculation gets new table objects over the arrays.</remarks>
internal sealed class TableBuffers
{
    private readonly List<float[]>[] sets = [[], []];
    private int current;

    public StationValues Stations { get; } = new();

    /// <summary>Turns to the other set, whose tables belong to the calculation before the last.</summary>
    public void Turn() => current = 1 - current;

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
}
