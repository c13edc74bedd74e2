namespace Kingpost.App.Analysis;

/// <summary>
/// Calculates one model after another on the same arrays: while a node is dragged, the rows keep their arrays, the
/// stiffness matrix keeps its pattern, and with it its ordering, the places of its factor and every array of the solver,
/// and the results keep their tables, lists and calculations, in two sets that take turns.
/// </summary>
/// <remarks>The editor owns one; a calculation's results do not depend on what was calculated before it.</remarks>
public sealed class Calculator
{
    private readonly RowTables rows = new();
    private readonly EquationSystem system = new(new SolverBuffers(), new TableBuffers());

    /// <summary>
    /// Calculates the model. What it returns, the calculation and its tables, keeps its values until the second
    /// calculation after this one; hold on to it no longer.
    /// </summary>
    public Calculation Calculate(SceneModel model, Action<string> log) => Calculation.Calculate(model, log, rows, system);
}
