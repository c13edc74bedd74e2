using CSparse;
using CSparse.Double;
using CSparse.Ordering;

namespace Kingpost.App.Analysis;

/// <summary>
/// Where a stiffness matrix can have entries, and what follows from that alone: a fill-reducing ordering, the
/// elimination tree and the place of every entry of the Cholesky factor. It depends only on the beams' equation numbers,
/// so it serves every calculation of a drag, in which a node moves but no beam, hinge or support changes.
/// </summary>
/// <remarks>
/// <para>
/// A beam couples every two of its six entries that have an equation, so K may have an entry at (a − 1, b − 1) for each
/// two equation numbers a, b of one beam, whatever the values turn out to be; an entry that happens to be 0, as the
/// coupling of x and y on an upright beam, keeps its place. Springs add to the diagonal, which every equation has.
/// </para>
/// <para>
/// The matrix is kept as C = P·K·Pᵀ, upper triangle by columns (row ≤ column), where P is the minimum degree ordering of
/// K's pattern: new index r stands for equation Order[r]. Only the entries of K's upper triangle in its own numbering
/// (a ≤ b) are summed into C; K is symmetric, and those are the ones that a Cholesky factor reads. The elimination tree
/// has Parent[j] = the least i &gt; j with L[i, j] ≠ 0, or −1; column j of L holds FactorStart[j + 1] − FactorStart[j]
/// entries, the diagonal first.
/// </para>
/// </remarks>
public sealed class StiffnessPattern
{
    private const int PerBeam = 6;

    private readonly int[] equations;

    /// <param name="equations">The beams' equation numbers, six a beam one after the other; 0 marks no equation.</param>
    /// <param name="size">The number of equations, at least the largest number among them.</param>
    public StiffnessPattern(ReadOnlySpan<int> equations, int size)
    {
        this.equations = equations.ToArray();
        Size = size;
        Order = Ordering(equations, size);
        var position = new int[size];
        for (var r = 0; r < size; r++)
        {
            position[Order[r]] = r;
        }

        // The distinct entries of C, each column's rows in increasing order.
        var rowsOf = new SortedSet<int>[size];
        for (var c = 0; c < size; c++)
        {
            rowsOf[c] = [c];
        }

        ForEachUpperEntry(equations, (_, row, column) =>
        {
            var (r, c) = (Math.Min(position[row], position[column]), Math.Max(position[row], position[column]));
            rowsOf[c].Add(r);
        });

        ColumnStart = new int[size + 1];
        for (var c = 0; c < size; c++)
        {
            ColumnStart[c + 1] = ColumnStart[c] + rowsOf[c].Count;
        }

        Rows = new int[ColumnStart[size]];
        DiagonalSlot = new int[size];
        for (var c = 0; c < size; c++)
        {
            rowsOf[c].CopyTo(Rows, ColumnStart[c]);
            DiagonalSlot[Order[c]] = ColumnStart[c + 1] - 1;
        }

        Slots = new int[equations.Length * PerBeam];
        Array.Fill(Slots, -1);
        ForEachUpperEntry(equations, (slot, row, column) =>
        {
            var (r, c) = (Math.Min(position[row], position[column]), Math.Max(position[row], position[column]));
            Slots[slot] = Array.BinarySearch(Rows, ColumnStart[c], ColumnStart[c + 1] - ColumnStart[c], r);
        });

        Parent = EliminationTree();
        FactorStart = FactorColumnStarts();
        (RowStart, RowColumns, RowSlots) = WholeRows();
    }

    public int Size { get; }

    /// <summary>Order[r] is the equation (from 0) that stands at row and column r of C.</summary>
    public int[] Order { get; }

    /// <summary>The start of each column of C in <see cref="Rows"/>, and the number of entries last.</summary>
    public int[] ColumnStart { get; }

    /// <summary>The row of each entry of C, increasing within a column; the diagonal is each column's last.</summary>
    public int[] Rows { get; }

    /// <summary>For each beam and each of its 6 × 6 entries (row-major), the place in C that it adds to, or −1.</summary>
    public int[] Slots { get; }

    /// <summary>The place in C of each equation's diagonal entry, by equation (from 0).</summary>
    public int[] DiagonalSlot { get; }

    public int[] Parent { get; }

    /// <summary>
    /// K's rows, both triangles, in its own numbering: where each row starts among the entries, and the number last.
    /// </summary>
    public int[] RowStart { get; }

    /// <summary>The column of each entry of K's rows, in its own numbering.</summary>
    public int[] RowColumns { get; }

    /// <summary>The place in C of each entry of K's rows.</summary>
    public int[] RowSlots { get; }

    /// <summary>The start of each column of L among its entries, and their number last.</summary>
    public int[] FactorStart { get; }

    /// <summary>Whether beams with these equation numbers and this many equations give this same pattern.</summary>
    public bool Matches(ReadOnlySpan<int> beamEquations, int size) => size == Size && beamEquations.SequenceEqual(equations);

    /// <summary>
    /// The row of L below the diagonal at row k, as the columns j &lt; k with L[k, j] ≠ 0: the union of the paths up the
    /// elimination tree from each row of C's column k to k. They are left in <paramref name="stack"/>[top..], each
    /// column before every one of its ancestors, which is the order in which row k's entries can be formed.
    /// </summary>
    /// <param name="marks">Per column: k once it has been reached for row k. Rows are visited in increasing k.</param>
    /// <returns>top.</returns>
    internal int RowOfFactor(int k, int[] stack, int[] marks)
    {
        var top = Size;
        marks[k] = k;
        for (var p = ColumnStart[k]; p < ColumnStart[k + 1]; p++)
        {
            var length = 0;
            for (var i = Rows[p]; marks[i] != k; i = Parent[i])
            {
                stack[length++] = i;
                marks[i] = k;
            }

            while (length > 0)
            {
                stack[--top] = stack[--length];
            }
        }

        return top;
    }

    /// <summary>The minimum degree ordering of K + Kᵀ, whose pattern alone it reads.</summary>
    private static int[] Ordering(ReadOnlySpan<int> equations, int size)
    {
        if (size == 0)
        {
            return [];
        }

        var triplets = new CSparse.Storage.CoordinateStorage<double>(size, size, Math.Max(1, size + equations.Length * 6));
        for (var i = 0; i < size; i++)
        {
            triplets.At(i, i, 1);
        }

        ForEachUpperEntry(equations, (_, row, column) =>
        {
            triplets.At(row, column, 1);
            triplets.At(column, row, 1);
        });
        return AMD.Generate(SparseMatrix.OfIndexed(triplets), ColumnOrdering.MinimumDegreeAtPlusA)[..size];
    }

    /// <summary>Each beam entry (slot, row, column) with two equations and row ≤ column, in K's own numbering from 0.</summary>
    private static void ForEachUpperEntry(ReadOnlySpan<int> equations, Action<int, int, int> visit)
    {
        for (var beam = 0; beam < equations.Length / PerBeam; beam++)
        {
            for (var i = 0; i < PerBeam; i++)
            {
                for (var j = 0; j < PerBeam; j++)
                {
                    var (a, b) = (equations[beam * PerBeam + i], equations[beam * PerBeam + j]);
                    if (a != 0 && b != 0 && a <= b)
                    {
                        visit((beam * PerBeam + i) * PerBeam + j, a - 1, b - 1);
                    }
                }
            }
        }
    }

    /// <summary>Parent[i] from C's upper triangle, with path compression through each node's last ancestor.</summary>
    private int[] EliminationTree()
    {
        var (parent, ancestor) = (new int[Size], new int[Size]);
        for (var k = 0; k < Size; k++)
        {
            (parent[k], ancestor[k]) = (-1, -1);
            for (var p = ColumnStart[k]; p < ColumnStart[k + 1]; p++)
            {
                for (var i = Rows[p]; i != -1 && i < k;)
                {
                    var next = ancestor[i];
                    ancestor[i] = k;
                    if (next == -1)
                    {
                        parent[i] = k;
                    }

                    i = next;
                }
            }
        }

        return parent;
    }

    /// <summary>K's rows from C: an entry off the diagonal stands in the rows of both of its equations.</summary>
    private (int[] Starts, int[] Columns, int[] Slots) WholeRows()
    {
        var starts = new int[Size + 1];
        for (var c = 0; c < Size; c++)
        {
            for (var p = ColumnStart[c]; p < ColumnStart[c + 1]; p++)
            {
                starts[Order[Rows[p]] + 1]++;
                starts[Order[c] + 1] += Rows[p] == c ? 0 : 1;
            }
        }

        for (var i = 0; i < Size; i++)
        {
            starts[i + 1] += starts[i];
        }

        var (next, columns, slots) = (starts[..Size], new int[starts[Size]], new int[starts[Size]]);
        for (var c = 0; c < Size; c++)
        {
            for (var p = ColumnStart[c]; p < ColumnStart[c + 1]; p++)
            {
                var (row, column) = (Order[Rows[p]], Order[c]);
                (columns[next[row]], slots[next[row]++]) = (column, p);
                if (row != column)
                {
                    (columns[next[column]], slots[next[column]++]) = (row, p);
                }
            }
        }

        return (starts, columns, slots);
    }

    /// <summary>Counts each column's entries of L from the rows of L: row k adds one to every column in its pattern.</summary>
    private int[] FactorColumnStarts()
    {
        var (counts, stack, marks) = (new int[Size], new int[Size], new int[Size]);
        Array.Fill(marks, -1);
        for (var k = 0; k < Size; k++)
        {
            counts[k]++;
            for (var top = RowOfFactor(k, stack, marks); top < Size; top++)
            {
                counts[stack[top]]++;
            }
        }

        var starts = new int[Size + 1];
        for (var j = 0; j < Size; j++)
        {
            starts[j + 1] = starts[j] + counts[j];
        }

        return starts;
    }
}
