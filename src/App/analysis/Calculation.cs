namespace Kingpost.App.Analysis;

/// <summary>
/// One run of the solver over a model, and what came of it. Nothing that it shows is carried over from one run to the
/// next; a <see cref="Calculator"/> lends it the arrays of the last one, and this object itself, which it fills anew at
/// its second calculation after this one.
/// </summary>
public sealed class Calculation
{
    private const double IllConditionedFrom = 1e7;
    private const double UnstableFrom = 1e9;

    private readonly List<ResultTable> tables;

    /// <param name="tables">The list of the buffers' set that the calculation belongs to.</param>
    internal Calculation(List<ResultTable> tables)
        : this(-1, tables)
    {
    }

    private Calculation(double conditionNumber, List<ResultTable> tables)
    {
        ConditionNumber = conditionNumber;
        this.tables = tables;
    }

    /// <summary>Stands in for a model that has not been calculated yet: no results, and nothing known against it.</summary>
    public static Calculation None { get; } = new(-1, []);

    public double ConditionNumber { get; private set; }

    /// <summary>A condition number that is not a number is unstable too.</summary>
    public Verdict Verdict => ConditionNumber switch
    {
        < IllConditionedFrom => Verdict.Stable,
        < UnstableFrom => Verdict.IllConditioned,
        _ => Verdict.Unstable,
    };

    /// <summary>One table for each live beam, in the model's order; none for an unstable structure.</summary>
    public IReadOnlyList<ResultTable> schnittkäfteList => tables;

    /// <summary>A calculation on arrays of its own.</summary>
    public static Calculation Calculate(SceneModel model, Action<string> log) =>
        Calculate(model, log, new RowTables(), new EquationSystem(new SolverBuffers(), new TableBuffers()));

    /// <summary>Reads the model into the rows and assembles it into the system, both kept from the last calculation.</summary>
    internal static Calculation Calculate(SceneModel model, Action<string> log, RowTables rows, EquationSystem system)
    {
        rows.Read(model, log);
        system.Assemble(rows);
        system.Tables.Turn();
        var results = system.Tables.Calculation;

        // The displacements and the tables are found while the condition number is searched for beside them, and a
        // structure that it finds unstable keeps none.
        var shown = system.systemsteifigkeitsmatrix.Solvable ? system.Tabulate(system.Solve()) : null;
        var conditionNumber = Statics.KonditionszahlNetNum(system.systemsteifigkeitsmatrix);
        if (conditionNumber is not < UnstableFrom || shown == null)
        {
            shown?.Clear();
            return results.Hold(conditionNumber);
        }

        // A load that is not finite, as from a section of no height, spreads into the tables, and so does an overflow.
        if (!shown.TrueForAll(static table => table.IsFinite))
        {
            shown.Clear();
            return results.Hold(double.PositiveInfinity);
        }

        return results.Hold(conditionNumber);
    }

    /// <summary>The beam's own table, or null if it has none because it is newer than this calculation.</summary>
    /// <remarks>The tables follow the beams' order, which is that of their numbers, so a halving search finds one.</remarks>
    public ResultTable? TableOf(Stab beam)
    {
        var (low, high) = (0, schnittkäfteList.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var number = schnittkäfteList[middle].BeamNumber;
            if (number == beam.number)
            {
                return schnittkäfteList[middle];
            }

            (low, high) = number < beam.number ? (middle + 1, high) : (low, middle - 1);
        }

        return null;
    }

    /// <summary>Takes the condition number of the run that has just filled this calculation's tables.</summary>
    private Calculation Hold(double conditionNumber)
    {
        ConditionNumber = conditionNumber;
        return this;
    }
}
