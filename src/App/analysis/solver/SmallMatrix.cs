namespace Kingpost.App.Analysis;

/// <summary>Arithmetic on the square matrices of a single beam.</summary>
internal static class SmallMatrix
{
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

    public static double[] Apply(double[,] a, double[] vector)
    {
        var product = new double[vector.Length];
        for (var i = 0; i < vector.Length; i++)
        {
            for (var j = 0; j < vector.Length; j++)
            {
                product[i] += a[i, j] * vector[j];
            }
        }

        return product;
    }
}
