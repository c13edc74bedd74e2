namespace Kingpost.App.Analysis;

/// <summary>
/// What one calculation leaves for the next, so that a drag allocates no matrix again: the stiffness matrix on its pattern,
/// with its ordering and the places of its factor, the arrays of its values and of the factor, and the vectors of the
/// condition estimate. A calculation whose beams have other equation numbers than the last one's gets a new pattern.
/// </summary>
/// <remarks>Owned by one calculator; one calculation at a time uses it.</remarks>
internal sealed class SolverBuffers
{
    private SystemMatrix? matrix;
    private int[] equations = [];

    public Lanczos Lanczos { get; } = new();

    /// <summary>
    /// The matrix for beams with these equation numbers (six a beam) and this many equations, its values cleared, ready to
    /// be summed into. The pattern is the last one if that matches, else a new one.
    /// </summary>
    public SystemMatrix For(List<int[]> beamEquations, int size)
    {
        const int PerBeam = 6;
        if (equations.Length != beamEquations.Count * PerBeam)
        {
            equations = new int[beamEquations.Count * PerBeam];
        }

        for (var beam = 0; beam < beamEquations.Count; beam++)
        {
            beamEquations[beam].CopyTo(equations, beam * PerBeam);
        }

        if (matrix?.Pattern.Matches(equations, size) != true)
        {
            matrix = new SystemMatrix(new CholeskyFactor(new StiffnessPattern(equations, size)), Lanczos);
        }
        else
        {
            matrix.Clear();
        }

        return matrix;
    }
}
