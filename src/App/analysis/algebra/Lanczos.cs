namespace Kingpost.App.Analysis;

/// <summary>
/// Finds the largest eigenvalue of a symmetric positive definite operator from its products with vectors. Each step adds
/// a row to a small tridiagonal matrix, whose own largest eigenvalue rises quickly towards the one sought.
/// </summary>
/// <remarks>
/// <para>
/// The three-term recurrence, from a unit vector q_1 with β_1 q_0 = 0:
/// α_j = q_jᵀ·A·q_j, r = A·q_j − α_j·q_j − β_j·q_(j−1), β_(j+1) = ‖r‖, q_(j+1) = r / β_(j+1).
/// T_j is the symmetric tridiagonal matrix with α_1 … α_j on its diagonal and β_2 … β_j beside it, and equals Q_jᵀ·A·Q_j.
/// Its largest eigenvalue, the Ritz value, never exceeds A's largest (in exact arithmetic) and rises towards it, fastest
/// where that eigenvalue stands apart from the rest.
/// </para>
/// <para>
/// The vectors are not orthogonalised again. As a Ritz value settles, the vectors lose orthogonality and copies of it
/// appear, but none rises above the spectrum, so the estimate stays a lower bound that is good to about the relative
/// tolerance <see cref="Settled"/> between two estimates.
/// </para>
/// <para>Preconditions: the operator is symmetric and positive definite, and size ≥ 1.</para>
/// <para>The vectors and the tridiagonal matrix are kept from one search to the next; one search at a time.</para>
/// </remarks>
internal sealed class Lanczos
{
    // At most this many steps; an estimate every so many, and the search ends when one rises by less than this share.
    private const int MostSteps = 120;
    private const int StepsBetweenEstimates = 4;
    private const double Settled = 1e-5;

    // Halvings of the interval that holds the tridiagonal matrix's largest eigenvalue.
    private const int Bisections = 50;

    // A new vector shorter than this share of the last diagonal entry counts as nothing.
    private const double Exhausted = 1e-12;

    private readonly double[] diagonal = new double[MostSteps], beside = new double[MostSteps + 1];
    private double[] start = [], first = [], second = [], third = [];

    /// <param name="size">The number of rows of the operator.</param>
    /// <param name="apply">Writes the operator times its first argument into its second.</param>
    /// <returns>The largest eigenvalue of T_j after the last step; infinite when a product is not finite.</returns>
    public double LargestEigenvalue(int size, Action<double[], double[]> apply)
    {
        if (start.Length != size)
        {
            (start, first, second, third) = (StartVector(size), new double[size], new double[size], new double[size]);
        }

        Array.Copy(start, first, size);
        Array.Clear(second);
        var (current, previous, next) = (first, second, third);
        var estimate = 0.0;
        for (var step = 1; step <= MostSteps; step++)
        {
            apply(current, next);
            var (alpha, beta) = (diagonal[step - 1] = Dot(next, current), beside[step - 1]);
            Orthogonalise(next, alpha, current, beta, previous);
            beside[step] = Normalise(next);
            if (!double.IsFinite(beside[step]))
            {
                return double.PositiveInfinity;
            }

            // Nothing left over means that the vectors so far span an exact eigenspace.
            var exhausted = beside[step] <= Exhausted * Math.Abs(alpha);
            if (exhausted || step % StepsBetweenEstimates == 0)
            {
                var former = estimate;
                estimate = LargestOfTridiagonal(diagonal.AsSpan(0, step), beside.AsSpan(0, step + 1));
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
    /// <remarks>
    /// The pivots of σ·1 − T in the order of its rows are d_1 = σ − α_1 and d_i = σ − α_i − β_i²/d_(i−1) (beside[0] is
    /// 0); by Sylvester's law of inertia all are positive exactly when σ exceeds every eigenvalue. The search starts between
    /// max α_i, below the largest eigenvalue (a diagonal entry is a Rayleigh quotient), and max α_i + 2·max β_i, above it
    /// (Gershgorin), and halves that interval <see cref="Bisections"/> times, to about 1e-15 of its width. It returns the
    /// upper end.
    /// </remarks>
    private static double LargestOfTridiagonal(ReadOnlySpan<double> diagonal, ReadOnlySpan<double> beside)
    {
        var (low, high) = (Max(diagonal), Max(diagonal) + 2 * Max(beside));
        for (var bisection = 0; bisection < Bisections; bisection++)
        {
            var bound = (low + high) / 2;
            var pivot = 1.0;
            for (var i = 0; i < diagonal.Length && pivot > 0; i++)
            {
                pivot = bound - diagonal[i] - beside[i] * beside[i] / pivot;
            }

            (low, high) = pivot > 0 ? (low, bound) : (bound, high);
        }

        return high;
    }

    private static double Max(ReadOnlySpan<double> values)
    {
        var most = double.NegativeInfinity;
        foreach (var value in values)
        {
            most = Math.Max(most, value);
        }

        return most;
    }

    /// <summary>The sum of a_i·b_i, in the order of i, so that every search gives the same bits.</summary>
    private static double Dot(ReadOnlySpan<double> a, ReadOnlySpan<double> b)
    {
        var sum = 0.0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += a[i] * b[i];
        }

        return sum;
    }

    /// <summary>r_i −= α·q_i + β·p_i, a vector of entries at a time; each entry is formed as it would be alone.</summary>
    private static void Orthogonalise(Span<double> r, double alpha, ReadOnlySpan<double> q, double beta, ReadOnlySpan<double> p)
    {
        var (alphas, betas) = (new Vector<double>(alpha), new Vector<double>(beta));
        var whole = r.Length - (r.Length % Vector<double>.Count);
        for (var i = 0; i < whole; i += Vector<double>.Count)
        {
            var along = (alphas * new Vector<double>(q[i..])) + (betas * new Vector<double>(p[i..]));
            (new Vector<double>(r[i..]) - along).CopyTo(r[i..]);
        }

        for (var i = whole; i < r.Length; i++)
        {
            r[i] -= (alpha * q[i]) + (beta * p[i]);
        }
    }

    /// <summary>Scales a vector to length 1 and returns the length that it had.</summary>
    private static double Normalise(Span<double> vector)
    {
        var length = Math.Sqrt(Dot(vector, vector));
        var lengths = new Vector<double>(length);
        var whole = vector.Length - (vector.Length % Vector<double>.Count);
        for (var i = 0; i < whole; i += Vector<double>.Count)
        {
            (new Vector<double>(vector[i..]) / lengths).CopyTo(vector[i..]);
        }

        for (var i = whole; i < vector.Length; i++)
        {
            vector[i] /= length;
        }

        return length;
    }
}
