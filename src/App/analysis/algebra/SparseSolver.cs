using CSparse;
using CSparse.Double.Factorization;
using CSparse.Storage;

namespace Kingpost.App.Analysis;

/// <summary>
/// The solver's route for every size. A stiffness matrix K is symmetric and has no negative eigenvalue, so its singular
/// values are its eigenvalues, and κ₂(K) = λmax(K) · λmax(K⁻¹) = λmax / λmin. One Cholesky factor K = L·Lᵀ (after a
/// fill-reducing ordering) serves for the products with K⁻¹ and for the solution; a matrix that has none, because a pivot
/// is not positive, belongs to a mechanism and is infinitely ill-conditioned. Precondition: finite entries.
/// </summary>
/// <remarks>K⁻¹·v is two triangular solves. Both largest eigenvalues are Lanczos estimates from below, so κ₂ is too.</remarks>
public sealed class SparseSolver : ILinearSolver
{
    private readonly CompressedColumnStorage<double> matrix;
    private readonly SparseCholesky? factor;

    public SparseSolver(SystemMatrix system)
    {
        matrix = system.ToSparse();
        factor = Factorise(matrix);
    }

    public double ConditionNumber() => factor == null
        ? double.PositiveInfinity
        : Lanczos.LargestEigenvalue(matrix.RowCount, matrix.Multiply) * Lanczos.LargestEigenvalue(matrix.RowCount, factor.Solve);

    public double[] Solve(double[] rightSide)
    {
        var solution = new double[rightSide.Length];
        (factor ?? throw new InvalidOperationException("The matrix is singular.")).Solve(rightSide, solution);
        return solution;
    }

    private static SparseCholesky? Factorise(CompressedColumnStorage<double> matrix)
    {
        try
        {
            return SparseCholesky.Create(matrix, ColumnOrdering.MinimumDegreeAtPlusA);
        }
        catch (Exception fault) when (fault.GetType() == typeof(Exception))
        {
            // The library reports a pivot that is not positive with the plain exception type.
            return null;
        }
    }
}
