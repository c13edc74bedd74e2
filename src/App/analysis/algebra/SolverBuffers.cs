namespace Kingpost.App.Analysis;

/// <summary>
/// What one calculation leaves for the next, so that a drag allocates no matrix again: the pattern of the stiffness
/// matrix with its ordering and the places of its factor, the arrays of its values and of the factor, and the vectors of
/// the condition estimate. A calculation whose beams have other equation numbers than the last one's gets a new pattern.
/// </summary>
/// <remarks>Owned by one calculator; one calculation at a time uses it.</remarks>
internal sealed class SolverBuffers
{
    private CholeskyFactor? factor;
    private double[] values = [];
    private int[] equations = [];

    public Lanczos Lanczos { get; } = new();

    /// <summary>
    /// The factor for beams with these equation numbers (six a beam) and this many equations, and the values of its
    /// matrix cleared, ready to be summed into. The pattern is the last one if that matches, else a new one.
    /// </summary>
    public (CholeskyFactor Factor, double[] Values) For(List<int[]> beamEquations, int size)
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

        if (factor?.Pattern.Matches(equations, size) != true)
        {
            factor = new CholeskyFactor(new StiffnessPattern(equations, size));
            values = new double[factor.Pattern.Rows.Length];
        }
        else
        {
            Array.Clear(values);
        }

        return (factor, values);
    }
}
