namespace Kingpost.App.Analysis;

/// <summary>
/// The results kept from one calculation to the next, in two sets that take turns: each set's result tables, one for each
/// beam row, the list of those that a calculation shows, and the calculation itself; and the stations' sums that serve
/// every beam. A calculation keeps its values until the second calculation after it, so that the last results can still
/// be compared with the new ones.
/// </summary>
/// <remarks>Owned by one calculator; a calculation fills the present set's objects anew.</remarks>
internal sealed class TableBuffers
{
    private readonly ResultSet[] sets = [new(), new()];
    private int current;

    public StationValues Stations { get; } = new();

    /// <summary>The present set's list of the tables that its calculation shows.</summary>
    public List<ResultTable> Tables => sets[current].Shown;

    /// <summary>The present set's calculation.</summary>
    public Calculation Calculation => sets[current].Calculation;

    /// <summary>Turns to the other set, whose objects belong to the calculation before the last, and empties its list.</summary>
    public void Turn()
    {
        current = 1 - current;
        Tables.Clear();
    }

    /// <summary>The table of the beam at this index among the beam rows, in the present set.</summary>
    public ResultTable For(int beam)
    {
        var tables = sets[current].Tables;
        while (tables.Count <= beam)
        {
            tables.Add(new ResultTable());
        }

        return tables[beam];
    }

    private sealed class ResultSet
    {
        public ResultSet() => Calculation = new(Shown);

        public List<ResultTable> Tables { get; } = [];

        public List<ResultTable> Shown { get; } = [];

        public Calculation Calculation { get; }
    }
}
