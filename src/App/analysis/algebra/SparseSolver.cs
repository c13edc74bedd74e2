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
/// factorises, and another the search for λmax(K⁻¹) once the factor is made, while this one solves; each has vectors of
/// its own, and the results are those of one search after the other.
/// </remarks>
internal sealed class SparseSolver : ILinearSolver
{
    // From this many equations the searches beside the factorisation and the solution pay for waking pool threads.
    private const int BesideFrom = 100;

    private readonly CholeskyFactor factor;
    private readonly Lanczos lanczos, lanczosOfK = new();
    private readonly Action<double[], double[]> multiply, solveBeside;
    private readonly Beside searchOfK, searchOfInverse;
    private bool factorised, searchingOfK, searchingOfInverse;

    /// <summary>A solver that has no factor yet: <see cref="Factorise"/> gives it one.</summary>
    public SparseSolver(CholeskyFactor factor, Lanczos lanczos)
    {
        (this.factor, this.lanczos) = (factor, lanczos);
        (multiply, solveBeside) = (factor.Multiply, factor.SolveBeside);
        (searchOfK, searchOfInverse) = (new Beside(SearchOfK), new Beside(SearchOfInverse));
    }

    /// <summary>Whether the last factorisation succeeded, as it does for a matrix that is positive definite.</summary>
    public bool Factorised => factorised;

    /// <summary>
    /// Factorises the matrix with these values, in place of any factor before, and on a large matrix begins the search for
    /// λmax(K) beside it, and, once the factor is made, the one for λmax(K⁻¹).
    /// </summary>
    public void Factorise(double[] values)
    {
        // The searches beside the last factorisation read the rows and the factor that this one takes.
        if (searchingOfK)
        {
            _ = LargestOfK();
        }

        if (searchingOfInverse)
        {
            _ = LargestOfInverse();
        }

        factor.TakeRows(values);
        var beside = factor.Pattern.Size >= BesideFrom;
        if (beside)
        {
            searchingOfK = true;
            searchOfK.Start();
        }

        factorised = factor.Factorise(values);
        if (beside && factorised)
        {
            searchingOfInverse = true;
            searchOfInverse.Start();
        }
    }

    public double ConditionNumber() => factorised ? LargestOfK() * LargestOfInverse() : double.PositiveInfinity;

    /// <summary>λmax(K): the search begun beside the last factorisation, once it is done, or else one made now.</summary>
    private double LargestOfK()
    {
        if (!searchingOfK)
        {
            return SearchOfK();
        }

        searchingOfK = false;
        return searchOfK.Result();
    }

    /// <summary>λmax(K⁻¹): the search begun beside the solution, once it is done, or else one made now.</summary>
    private double LargestOfInverse()
    {
        if (!searchingOfInverse)
        {
            return SearchOfInverse();
        }

        searchingOfInverse = false;
        return searchOfInverse.Result();
    }

    private double SearchOfK() => lanczosOfK.LargestEigenvalue(factor.Pattern.Size, multiply);

    private double SearchOfInverse() => lanczos.LargestEigenvalue(factor.Pattern.Size, solveBeside);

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
