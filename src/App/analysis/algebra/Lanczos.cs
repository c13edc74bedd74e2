namespace Kingpost.App.Analysis;

/// <summary>
/// Finds the largest eigenvalue of a symmetric positive definite operator from its products with vectors. Each step adds
/// a row to a small tridiagonal matrix, whose own largest eigenvalue rises quickly towards the one sought.
/// </summary>
internal static class Lanczos
{
    private const int MostSteps = 120;
    private const int StepsBetweenEstimates = 8;
    private const double Settled = 1e-5;
    private const int Bisections = 50;

    /// <param name="apply">Writes the operator times its first argument into its second.</param>
    public static double LargestEigenvalue(int size, Action<double[], double[]> apply)
    {
        var (previous, current, next) = (new double[size], StartVector(size), new double[size]);
        List<double> diagonal = [], beside = [0];
        var estimate = 0.0;
        for (var step = 1; step <= MostSteps; step++)
        {
            apply(current, next);
            diagonal.Add(Dot(next, current));
            for (var i = 0; i < size; i++)
            {
                next[i] -= diagonal[^1] * current[i] + beside[^1] * previous[i];
            }

            beside.Add(Normalise(next));
            if (!double.IsFinite(beside[^1]))
            {
                return double.PositiveInfinity;
            }

            // Nothing left over means that the vectors so far span an exact eigenspace.
            var exhausted = beside[^1] <= 1e-12 * Math.Abs(diagonal[^1]);
            if (exhausted || step % StepsBetweenEstimates == 0)
            {
                var former = estimate;
                estimate = LargestOfTridiagonal(diagonal, beside);
                if (exhausted || estimate - former <= Settled * estimate)
                {
                    break;
                }
            }

            (previous, current, next) = (current, next, previous);
        }

        return estimate;
    }

    /// <summary>The same irregular vector every time, so that no symmetry of a structure hides a mode from it.</summary>
    private static double[] StartVector(int size)
    {
        var random = new Random(1);
        double[] start = [.. Enumerable.Range(0, size).Select(_ => random.NextDouble() - 0.5)];
        Normalise(start);
        return start;
    }

    /// <summary>By bisection: a bound is above every eigenvalue exactly when all pivots of (bound·1 − T) are positive.</summary>
    private static double LargestOfTridiagonal(List<double> diagonal, List<double> beside)
    {
        var (low, high) = (diagonal.Max(), diagonal.Max() + 2 * beside.Max());
        for (var bisection = 0; bisection < Bisections; bisection++)
        {
            var bound = (low + high) / 2;
            var pivot = 1.0;
            for (var i = 0; i < diagonal.Count && pivot > 0; i++)
            {
                pivot = bound - diagonal[i] - beside[i] * beside[i] / pivot;
            }

            (low, high) = pivot > 0 ? (low, bound) : (bound, high);
        }

        return high;
    }

    private static double Dot(double[] a, double[] b)
    {
        var sum = 0.0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += a[i] * b[i];
        }

        return sum;
    }

    /// <summary>Scales a vector to length 1 and returns the length that it had.</summary>
    private static double Normalise(double[] vector)
    {
        var length = Math.Sqrt(Dot(vector, vector));
        for (var i = 0; i < vector.Length; i++)
        {
            vector[i] /= length;
        }

        return length;
    }
}
