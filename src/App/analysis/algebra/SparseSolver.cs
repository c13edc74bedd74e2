namespace Kingpost.App.Analysis;

/// <summary>
/// The solver's route for every size. A stiffness matrix K is symmetric and has no negative eigenvalue, so its singular
/// values are its eigenvalues, and κ₂(K) = λmax(K) · λmax(K⁻¹) = λmax / λmin. One Cholesky factor K = L·Lᵀ (after a
/// fill-reducing ordering) serves for the products with K⁻¹ and for the solution; a matrix that has none, because a pivot
/// is not positive, belongs to a mechanism and is infinitely ill-conditioned. Precondition: finite entries.
/// </summary>
/// <remarks>
/// K⁻¹·v is two triangular solves. Both largest eigenvalues are Lanczos estimates from below, so κ₂ is too. The search
/// for λmax(K) needs only products with K, not the factor, so on a large matrix a pool thread makes it while this one
/// factorises, each with vectors of its own; the results are those of one search after the other.
/// </remarks>
internal sealed class SparseSolver : ILinearSolver
{
    // From this many equations a search beside the factorisation pays for waking a pool thread.
    private const int BesideFrom = 500;

    private readonly CholeskyFactor factor;
    private readonly Lanczos lanczos, lanczosOfK = new();
    private readonly Action<double[], double[]> multiply, solve;
    private readonly Beside searchOfK;
    private bool factorised, searching;

    /// <summary>A solver that has no factor yet: <see cref="Factorise"/> gives it one.</summary>
    public SparseSolver(CholeskyFactor factor, Lanczos lanczos)
    {
        (this.factor, this.lanczos) = (factor, lanczos);
        (multiply, solve) = (factor.Multiply, factor.Solve);
        searchOfK = new Beside(SearchOfK);
    }

    /// <summary>
    /// Factorises the matrix with these values, in place of any factor before, and on a large matrix begins the search for
    /// λmax(K) beside it.
    /// </summary>
    public void Factorise(double[] values)
    {
        // A search beside the last factorisation reads the rows that this one takes.
        if (searching)
        {
            _ = LargestOfK();
        }

        factor.TakeRows(values);
        searching = factor.Pattern.Size >= BesideFrom;
        if (searching)
        {
            searchOfK.Start();
        }

        factorised = factor.Factorise(values);
    }

    public double ConditionNumber() => factorised
        ? LargestOfK() * lanczos.LargestEigenvalue(factor.Pattern.Size, solve)
        : double.PositiveInfinity;

    /// <summary>λmax(K): the search begun beside the last factorisation, once it is done, or else one made now.</summary>
    private double LargestOfK()
    {
        if (!searching)
        {
            return SearchOfK();
        }

        searching = false;
        return searchOfK.Result();
    }

    private double SearchOfK() => lanczosOfK.LargestEigenvalue(factor.Pattern.Size, multiply);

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
