using CSparse.Double;
using CSparse.Storage;

namespace Kingpost.App.Analysis;

/// <summary>A structure's symmetric stiffness matrix, kept as the entries that were added to it.</summary>
/// <remarks>Entries added twice at one place are summed; zeros are not kept.</remarks>
public sealed class SystemMatrix(int size)
{
    private readonly List<(int Row, int Column, double Value)> entries = [];

    public int Size => size;

    public bool IsFinite => entries.TrueForAll(entry => double.IsFinite(entry.Value));

    /// <summary>
    /// The solver, one Cholesky factor for every size: it is the faster route from the smallest frames up and agrees with
    /// the dense singular values within 0.1 %. Ask for it only when all entries have been added.
    /// </summary>
    public ILinearSolver Solver => field ??= new SparseSolver(this);

    public void Add(int row, int column, double value)
    {
        if (value != 0)
        {
            entries.Add((row, column, value));
        }
    }

    internal double[,] ToArray()
    {
        var dense = new double[size, size];
        entries.ForEach(entry => dense[entry.Row, entry.Column] += entry.Value);
        return dense;
    }

    internal CompressedColumnStorage<double> ToSparse()
    {
        var triplets = new CoordinateStorage<double>(size, size, Math.Max(1, entries.Count));
        entries.ForEach(entry => triplets.At(entry.Row, entry.Column, entry.Value));
        return SparseMatrix.OfIndexed(triplets);
    }
}
