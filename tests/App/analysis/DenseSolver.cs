using MathNet.Numerics;
using MathNet.Numerics.LinearAlgebra.Double;

namespace Kingpost.App.Analysis;

/// <summary>
/// The dense route, which the tests and the benchmark compare the solver with: a singular value decomposition, and LU
/// factors with partial pivoting. It is theirs alone; the program does not ship it.
/// </summary>
/// <remarks>
/// κ₂(K) = σ_max/σ_min from the singular values alone; infinite where σ_min = 0 or the decomposition does not converge.
/// The solution is P·K = L·U, then L·y = P·b and U·x = y. Solve only a matrix whose condition number is finite.
/// </remarks>
public sealed class DenseSolver(SystemMatrix system) : ILinearSolver
{
    private readonly DenseMatrix matrix = DenseMatrix.OfArray(system.ToArray());

    // Spares the first decomposition a search for native libraries that are not there.
    static DenseSolver() => MathNet.Numerics.Control.UseManaged();

    public double ConditionNumber()
    {
        try
        {
            return matrix.Svd(computeVectors: false).ConditionNumber;
        }
        catch (NonConvergenceException)
        {
            return double.PositiveInfinity;
        }
    }

    public double[] Solve(double[] rightSide) => matrix.LU().Solve(DenseVector.OfArray(rightSide)).ToArray();
}
