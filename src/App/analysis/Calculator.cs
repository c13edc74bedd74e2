namespace Kingpost.App.Analysis;

/// <summary>
/// Calculates one model after another on the same arrays: while a node is dragged, the stiffness matrix keeps its
/// pattern, and with it its ordering, the places of its factor and every array of the solver.
/// </summary>
/// <remarks>The editor owns one; a calculation's results do not depend on what was calculated before it.</remarks>
public sealed class Calculator
{
    private readonly SolverBuffers buffers = new();

    public Calculation Calculate(SceneModel model, Action<string> log) => Calculation.Calculate(model, log, buffers);
}
