namespace Kingpost.App.Analysis;

/// <summary>
/// Calculates one model after another on the same arrays: while a node is dragged, the stiffness matrix keeps its
/// pattern, and with it its ordering, the places of its factor and every array of the solver, and the tables keep their
/// arrays.
/// </summary>
/// <remarks>The editor owns one; a calculation's results do not depend on what was calculated before it.</remarks>
public sealed class Calculator
{
    private readonly SolverBuffers buffers = new();
    private readonly TableBuffers tables = new();

    /// <summary>
    /// Calculates the model. The tables of what it returns keep their values until its second calculation after this
    /// one; hold on to them no longer.
    /// </summary>
    public Calculation Calculate(SceneModel model, Action<string> log) =>
        Calculation.Calculate(model, log, buffers, tables);
}
