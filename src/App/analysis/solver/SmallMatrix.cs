namespace Kingpost.App.Analysis;

/// <summary>Arithmetic on the square matrices of a single beam.</summary>
/// <remarks>Plain loops over n × n arrays; each routine leaves its arguments as they are.</remarks>
internal static class SmallMatrix
{
    /// <summary>C = A·B: C[i, j] = Σ_m A[i, m]·B[m, j], summed in increasing m.</summary>
    public static double[,] MultiplyMatrix(double[,] a, double[,] b)
    {
        var size = a.GetLength(0);
        var product = new double[size, size];
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                for (var m = 0; m < size; m++)
                {
                    product[i, j] += a[i, m] * b[m, j];
                }
            }
        }

        return product;
    }

    /// <summary>Aᵀ: entry [i, j] is A[j, i].</summary>
    public static double[,] Transpose(double[,] a)
    {
        var size = a.GetLength(0);
        var transposed = new double[size, size];
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                transposed[i, j] = a[j, i];
            }
        }

        return transposed;
    }

    /// <summary>y = A·v: y[i] = Σ_j A[i, j]·v[j].</summary>
    public static double[] Apply(double[,] a, double[] vector)
    {
        var product = new double[vector.Length];
        Apply(a, vector, product);
        return product;
    }

    /// <summary>Writes y = A·v into product, y[i] = Σ_j A[i, j]·v[j] summed in increasing j.</summary>
    public static void Apply(double[,] a, ReadOnlySpan<double> vector, Span<double> product)
    {
        product.Clear();
        for (var i = 0; i < vector.Length; i++)
        {
            for (var j = 0; j < vector.Length; j++)
            {
                product[i] += a[i, j] * vector[j];
            }
        }
    }

    /// <summary>
    /// Writes Tᵀ·A·T into result, for a T that is block diagonal in blocks of three, as a beam's turn is, one block for
    /// each end: (Tᵀ·A)[i, j] = Σ_m T[m, i]·A[m, j], then times T, each sum in increasing m over the block that holds the
    /// index of T. Square arrays of one size, a multiple of three.
    /// </summary>
    /// <remarks>
    /// The terms left out are T's zeros outside the blocks times finite values, ±0. A sum that starts at +0 never becomes
    /// −0, and adding ±0 to any other sum changes no bit, so the result is that of the full sums as
    /// <see cref="MultiplyMatrix"/> forms them. Where A is not finite, it is not finite either.
    /// </remarks>
    public static void Congruence(double[,] t, double[,] a, double[,] result)
    {
        const int Block = 3;
        var size = a.GetLength(0);
        Span<double> left = stackalloc double[size * size];
        left.Clear();
        Array.Clear(result);
        for (var i = 0; i < size; i++)
        {
            var first = i - i % Block;
            for (var j = 0; j < size; j++)
            {
                for (var m = first; m < first + Block; m++)
                {
                    left[i * size + j] += t[m, i] * a[m, j];
                }
            }
        }

        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                var first = j - j % Block;
                for (var m = first; m < first + Block; m++)
                {
                    result[i, j] += left[i * size + m] * t[m, j];
                }
            }
        }
    }
}
