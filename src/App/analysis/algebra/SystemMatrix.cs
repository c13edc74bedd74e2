namespace Kingpost.App.Analysis;

/// <summary>A structure's symmetric stiffness matrix, as values on the places of its pattern.</summary>
/// <remarks>
/// The values are those of C = P·K·Pᵀ's upper triangle (see <see cref="StiffnessPattern"/>); entries added twice at one
/// place are summed. The matrix belongs to the calculator's buffers, which clear it for the next calculation on the same
/// pattern, and holds this calculation's values until then.
/// </remarks>
public sealed class SystemMatrix
{
    private readonly CholeskyFactor factor;
    private readonly SparseSolver solver;
    private bool factorised;

    internal SystemMatrix(CholeskyFactor factor, Lanczos lanczos)
    {
        this.factor = factor;
        Values = new double[factor.Pattern.Rows.Length];
        solver = new SparseSolver(factor, lanczos);
    }

    public int Size => factor.Pattern.Size;

    /// <summary>Whether every value is finite: a value times 0 is 0 if it is, and not a number if it is not.</summary>
    public bool IsFinite
    {
        get
        {
            var sum = 0.0;
            foreach (var value in Values)
            {
                sum += value * 0;
            }

            return sum == 0;
        }
    }

    /// <summary>
    /// The solver, one Cholesky factor for every size: it is the faster route from the smallest frames up and agrees with
    /// the dense singular values within 0.1 %. Ask for it only when all entries have been added.
    /// </summary>
    public ILinearSolver Solver
    {
        get
        {
            if (!factorised)
            {
                solver.Factorise(Values);
                factorised = true;
            }

            return solver;
        }
    }

    /// <summary>
    /// Whether the displacements can be found: the matrix has no rows, or its values are finite and have a factor. Ask
    /// for it only when all entries have been added.
    /// </summary>
    internal bool Solvable
    {
        get
        {
            if (Size == 0)
            {
                return true;
            }

            if (!IsFinite)
            {
                return false;
            }

            _ = Solver;
            return solver.Factorised;
        }
    }

    internal double[] Values { get; }

    internal StiffnessPattern Pattern => factor.Pattern;

    /// <summary>Sets every value to 0 and drops the factor, ready for a new matrix on the same pattern.</summary>
    internal void Clear()
    {
        Array.Clear(Values);
        factorised = false;
    }

    /// <summary>Writes K⁻¹·rightSide into solution. Only for a matrix that is not singular.</summary>
    internal void Solve(double[] rightSide, double[] solution)
    {
        _ = Solver;
        solver.Solve(rightSide, solution);
    }

    /// <summary>Adds to K[row, column] for row ≤ column, at the place that the pattern gives it.</summary>
    internal void AddAt(int slot, double value) => Values[slot] += value;

    /// <summary>K in its own numbering, both triangles filled from the one kept.</summary>
    public double[,] ToArray()
    {
        var (order, start, rows) = (Pattern.Order, Pattern.ColumnStart, Pattern.Rows);
        var dense = new double[Size, Size];
        for (var c = 0; c < Size; c++)
        {
            for (var p = start[c]; p < start[c + 1]; p++)
            {
                dense[order[rows[p]], order[c]] = dense[order[c], order[rows[p]]] = Values[p];
            }
        }

        return dense;
    }
}
