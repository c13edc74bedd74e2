namespace Kingpost.App.Analysis;

/// <summary>
/// The solver's route for every size. A stiffness matrix K is symmetric and has no negative eigenvalue, so its singular
/// values are its eigenvalues, and κ₂(K) = λmax(K) · λmax(K⁻¹) = λmax / λmin. One Cholesky factor K = L·Lᵀ (after a
/// fill-reducing ordering) serves for the products with K⁻¹ and for the solution; a matrix that has none, because a pivot
/// is not positive, belongs to a mechanism and is infinitely ill-conditioned. Precondition: finite entries.
/// </summary>
/// <remarks>K⁻¹·v is two triangular solves. Both largest eigenvalues are Lanczos estimates from below, so κ₂ is too.</remarks>
internal sealed class SparseSolver : ILinearSolver
{
    private readonly CholeskyFactor factor;
    private readonly Lanczos lanczos;
    private readonly Action<double[], double[]> multiply, solve;
    private bool factorised;

    /// <summary>A solver that has no factor yet: <see cref="Factorise"/> gives it one.</summary>
    public SparseSolver(CholeskyFactor factor, Lanczos lanczos)
    {
        (this.factor, this.lanczos) = (factor, lanczos);
        (multiply, solve) = (factor.Multiply, factor.Solve);
    }

    /// <summary>Factorises the matrix with these values, in place of any factor before.</summary>
    public void Factorise(double[] values) => factorised = factor.Factorise(values);

    public double ConditionNumber() => factorised
        ? lanczos.LargestEigenvalue(factor.Pattern.Size, multiply) * lanczos.LargestEigenvalue(factor.Pattern.Size, solve)
        : double.PositiveInfinity;

    public double[] Solve(double[] rightSide)
    {
        var solution = new double[rightSide.Length];
        Solve(rightSide, solution);
        return solution;
    }

    /// <summary>Writes K⁻¹·rightSide into solution.</summary>
    public void Solve(double[] rightSide, double[] solution)
    {
        if (!factorised)
        {
            throw new InvalidOperationException("The matrix is singular.");
        }

        factor.Solve(rightSide, solution);
    }
}
