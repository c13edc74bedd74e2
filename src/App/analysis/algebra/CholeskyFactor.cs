namespace Kingpost.App.Analysis;

/// <summary>
/// The Cholesky factor of a symmetric matrix on a <see cref="StiffnessPattern"/>, in arrays that are kept from one
/// factorisation to the next of the same pattern, and the products with the matrix and its inverse that need it.
/// </summary>
/// <remarks>
/// <para>
/// C = P·K·Pᵀ = L·Lᵀ, row by row ("up-looking"): row k of L below the diagonal solves L[0..k−1, 0..k−1]·l = C[0..k−1, k]
/// over the columns that <see cref="StiffnessPattern.RowOfFactor"/> names, each column before its ancestors, and
/// L[k, k] = √(C[k, k] − l·l). A pivot C[k, k] − l·l that is not positive means that K is not positive definite: a
/// mechanism, or a matrix so ill-conditioned that rounding makes it one.
/// </para>
/// <para>K⁻¹·b = Pᵀ·L⁻ᵀ·L⁻¹·P·b: a forward and a backward triangular solve. Preconditions: finite values.</para>
/// </remarks>
internal sealed class CholeskyFactor(StiffnessPattern pattern)
{
    private readonly int[] factorRows = new int[pattern.FactorStart[pattern.Size]];
    private readonly double[] factorValues = new double[pattern.FactorStart[pattern.Size]];
    private readonly int[] next = new int[pattern.Size];
    // Room for a row, and for the permuted vector of a solution and of one beside it, on another thread.
    private readonly double[] row = new double[pattern.Size], permuted = new double[pattern.Size],
        permutedBeside = new double[pattern.Size];
    private readonly double[] rowValues = new double[pattern.RowSlots.Length];

    // The columns of each row of L below its diagonal, in the order in which the row's entries are formed: row k's from
    // Start[k] on. They follow from the pattern alone, so they are found once for every factorisation on it.
    private readonly (int[] Start, int[] Columns) rowsOfFactor = RowsOfFactor(pattern);

    public StiffnessPattern Pattern => pattern;

    /// <summary>
    /// Takes C's values, one for each entry of the pattern, into the whole rows that <see cref="Multiply"/> reads. That
    /// needs no factor, so a product can be formed on another thread while <see cref="Factorise"/> runs.
    /// </summary>
    public void TakeRows(double[] values)
    {
        for (var p = 0; p < rowValues.Length; p++)
        {
            rowValues[p] = values[pattern.RowSlots[p]];
        }
    }

    /// <summary>Factorises C with these values, one for each entry of the pattern.</summary>
    /// <returns>Whether every pivot was positive; if not, the factor must not be used.</returns>
    public bool Factorise(double[] values)
    {
        var (start, rows, factorStart) = (pattern.ColumnStart, pattern.Rows, pattern.FactorStart);
        Array.Copy(factorStart, next, pattern.Size);
        Array.Clear(row);
        for (var k = 0; k < pattern.Size; k++)
        {
            for (var p = start[k]; p < start[k + 1]; p++)
            {
                row[rows[p]] = values[p];
            }

            var pivot = row[k];
            row[k] = 0;
            foreach (var i in rowsOfFactor.Columns.AsSpan(rowsOfFactor.Start[k]..rowsOfFactor.Start[k + 1]))
            {
                var entry = row[i] / factorValues[factorStart[i]];
                row[i] = 0;
                var (from, to) = (factorStart[i] + 1, next[i]);
                var entryRows = factorRows.AsSpan(from..to);
                var entryValues = factorValues.AsSpan(from..to);
                for (var p = 0; p < entryRows.Length; p++)
                {
                    row[entryRows[p]] -= entryValues[p] * entry;
                }

                pivot -= entry * entry;
                var place = next[i]++;
                (factorRows[place], factorValues[place]) = (k, entry);
            }

            if (pivot <= 0)
            {
                return false;
            }

            var diagonal = next[k]++;
            (factorRows[diagonal], factorValues[diagonal]) = (k, Math.Sqrt(pivot));
        }

        return true;
    }

    /// <summary>result = K⁻¹·rightSide, in K's own numbering. Only after a factorisation that succeeded.</summary>
    public void Solve(double[] rightSide, double[] result) => Solve(rightSide, result, permuted);

    /// <summary>The same, in room of its own, so that it may run beside <see cref="Solve(double[], double[])"/>.</summary>
    public void SolveBeside(double[] rightSide, double[] result) => Solve(rightSide, result, permutedBeside);

    private void Solve(double[] rightSide, double[] result, double[] permuted)
    {
        var (order, factorStart, n) = (pattern.Order, pattern.FactorStart, pattern.Size);
        for (var r = 0; r < n; r++)
        {
            permuted[r] = rightSide[order[r]];
        }

        // L·y = P·b, column by column.
        for (var j = 0; j < n; j++)
        {
            var rows = BelowDiagonal(factorRows, j);
            var values = BelowDiagonal(factorValues, j);
            var y = permuted[j] /= factorValues[factorStart[j]];
            for (var p = 0; p < rows.Length; p++)
            {
                permuted[rows[p]] -= values[p] * y;
            }
        }

        // Lᵀ·z = y, from the last row up.
        for (var j = n - 1; j >= 0; j--)
        {
            var rows = BelowDiagonal(factorRows, j);
            var values = BelowDiagonal(factorValues, j);
            var z = permuted[j];
            for (var p = 0; p < rows.Length; p++)
            {
                z -= values[p] * permuted[rows[p]];
            }

            permuted[j] = z / factorValues[factorStart[j]];
        }

        for (var r = 0; r < n; r++)
        {
            result[order[r]] = permuted[r];
        }
    }

    /// <summary>result = K·vector, row by row over both triangles, in K's own numbering, once the rows are taken.</summary>
    public void Multiply(double[] vector, double[] result)
    {
        var starts = pattern.RowStart;
        for (var i = 0; i < pattern.Size; i++)
        {
            var columns = pattern.RowColumns.AsSpan(starts[i]..starts[i + 1]);
            var values = rowValues.AsSpan(starts[i]..starts[i + 1]);
            var sum = 0.0;
            for (var p = 0; p < columns.Length; p++)
            {
                sum += values[p] * vector[columns[p]];
            }

            result[i] = sum;
        }
    }

    /// <summary>For each row of L, the columns that <see cref="StiffnessPattern.RowOfFactor"/> names, in its order.</summary>
    private static (int[] Start, int[] Columns) RowsOfFactor(StiffnessPattern pattern)
    {
        var (stack, marks) = (new int[pattern.Size], new int[pattern.Size]);
        Array.Fill(marks, -1);
        var (starts, columns) = (new int[pattern.Size + 1], new int[pattern.FactorStart[pattern.Size] - pattern.Size]);
        for (var k = 0; k < pattern.Size; k++)
        {
            var top = pattern.RowOfFactor(k, stack, marks);
            stack.AsSpan(top).CopyTo(columns.AsSpan(starts[k]));
            starts[k + 1] = starts[k] + pattern.Size - top;
        }

        return (starts, columns);
    }

    /// <summary>The part of an array of the factor that holds column j of L below its diagonal: its rows or its values.</summary>
    /// <remarks>Slices let the loops over them go without a bounds check on every entry.</remarks>
    private ReadOnlySpan<T> BelowDiagonal<T>(T[] factor, int j) =>
        factor.AsSpan((pattern.FactorStart[j] + 1)..pattern.FactorStart[j + 1]);
}
