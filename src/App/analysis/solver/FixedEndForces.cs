namespace Kingpost.App.Analysis;

/// <summary>
/// The forces that the ends of a beam exert on it when both are held fast: axial force, transverse force and moment at
/// the start, then at the end, in the beam's axes with moments counter-clockwise.
/// </summary>
/// <remarks>
/// f = (f0, f1, f2, f3, f4, f5): forces along u (towards the end) and w (to the beam's left) in kN, moments in kNm. The
/// loads that they balance act on the nodes as −f. L is the load row's copy of the beam's length; a concentrated load
/// stands at a from the start and b = L − a from the end. Preconditions: L &gt; 0, and a section height h &gt; 0 for a
/// temperature load.
/// </remarks>
internal static class FixedEndForces
{
    private const int PerBeam = 6;

    /// <summary>The sum of the shares of all loads on the beam; the zero vector for a beam without loads.</summary>
    /// <param name="total">Receives the six forces.</param>
    public static void Of(double[] beam, BeamLoads loads, double[] total)
    {
        Array.Clear(total);
        Span<double> share = stackalloc double[PerBeam];
        foreach (var row in loads.PointLoads)
        {
            PointLoad(row, beam[BeamRow.Angle], share);
            Add(total, share);
        }

        foreach (var row in loads.Moments)
        {
            Moment(row, share);
            Add(total, share);
        }

        foreach (var row in loads.UniformLoads)
        {
            UniformLoad(row, share);
            Add(total, share);
        }

        foreach (var row in loads.TriangularLoads)
        {
            TriangularLoad(row, share);
            Add(total, share);
        }

        foreach (var row in loads.Temperatures)
        {
            Temperature(row, share);
            Add(total, share);
        }
    }

    private static void Add(double[] total, ReadOnlySpan<double> share)
    {
        for (var i = 0; i < total.Length; i++)
        {
            total[i] += share[i];
        }
    }

    private static void Write(Span<double> share, double f0, double f1, double f2, double f3, double f4, double f5) =>
        (share[0], share[1], share[2], share[3], share[4], share[5]) = (f0, f1, f2, f3, f4, f5);

    /// <summary>A point load P of direction ρ at a, on a beam of angle α.</summary>
    /// <remarks>
    /// The load's direction is global, so the beam's angle decides how much of it acts along and across: with φ = α − ρ,
    /// P_a = P·sin φ pushes towards the start and P_t = P·cos φ towards the right side. The axial share goes to the ends
    /// by lever: f0 = P_a·b/L, f3 = P_a·a/L. The transverse one as in a beam fixed at both ends:
    /// f1 = P_t·b²·(3a + b)/L³, f2 = P_t·a·b²/L², f4 = P_t·a²·(a + 3b)/L³, f5 = −P_t·a²·b/L².
    /// </remarks>
    private static void PointLoad(float[] row, double beamAngle, Span<double> share)
    {
        var (l, a, b) = Spans(row);
        var (sin, cos) = Math.SinCos(beamAngle - row[ConcentratedRow.Direction]);
        var (along, across) = (sin * row[ConcentratedRow.Force], cos * row[ConcentratedRow.Force]);
        Write(
            share,
            along * b / l, across * b * b * (3 * a + b) / Math.Pow(l, 3), across * a * b * b / (l * l),
            along * a / l, across * a * a * (a + 3 * b) / Math.Pow(l, 3), -across * a * a * b / (l * l));
    }

    /// <summary>A moment M0 at a, clockwise as the user gives it, against the solver's sense: g = −M0.</summary>
    /// <remarks>
    /// f1 = 6g·a·b/L³ = −f4, f2 = g·b·(3a − L)/L² = g·b·(2a − b)/L², f5 = g·a·(3b − L)/L² = g·a·(2b − a)/L²; f0 = f3 = 0.
    /// They balance g: f2 + f5 + f4·L + g = 0.
    /// </remarks>
    private static void Moment(float[] row, Span<double> share)
    {
        var (l, a, b) = Spans(row);
        double g = -row[ConcentratedRow.Force];
        var shear = 6 * g * a * b / Math.Pow(l, 3);
        Write(share, 0, shear, g * b * (3 * a - l) / (l * l), 0, -shear, g * a * (3 * b - l) / (l * l));
    }

    /// <summary>A uniform load q turned by r against the beam, acting along (sin r, −cos r) in its axes (u, w).</summary>
    /// <remarks>
    /// With Q_a = q·L·sin r along +u and Q_t = q·L·cos r towards the right side: f0 = f3 = −Q_a/2, f1 = f4 = Q_t/2,
    /// f2 = Q_t·L/12 = q·cos r·L²/12 and f5 = −f2.
    /// </remarks>
    private static void UniformLoad(float[] row, Span<double> share)
    {
        double l = row[UniformRow.Length];
        var (along, across) = Totals(row[UniformRow.Force], l, row[UniformRow.Direction]);
        Write(share, -along / 2, across / 2, across * l / 12, -along / 2, across / 2, -across * l / 12);
    }

    /// <summary>
    /// A triangular load turned by r against the beam, like a uniform one. A positive ordinate p at the start wins over
    /// one at the end; a triangle with neither is no load.
    /// </summary>
    /// <remarks>
    /// With Q_a = p·L·sin r and Q_t = p·L·cos r (twice the resultant), falling from p at the start to 0 at the end:
    /// f0 = −Q_a/3, f3 = −Q_a/6 (the axial load's lever shares), f1 = 7/20·Q_t, f4 = 3/20·Q_t, f2 = Q_t·L/20 and
    /// f5 = −Q_t·L/30, as in a beam fixed at both ends. Rising from 0 to p at the end, the same mirrored.
    /// </remarks>
    private static void TriangularLoad(float[] row, Span<double> share)
    {
        double l = row[TriangleRow.Length];
        var falls = row[TriangleRow.AtStart] > 0;
        var peak = falls ? row[TriangleRow.AtStart] : MathF.Max(row[TriangleRow.AtEnd], 0);
        var (along, across) = Totals(peak, l, row[TriangleRow.Direction]);
        if (falls)
        {
            Write(share, -along / 3, 0.35 * across, across * l / 20, -along / 6, 0.15 * across, -across * l / 30);
        }
        else
        {
            Write(share, -along / 6, 0.15 * across, across * l / 30, -along / 3, 0.35 * across, -across * l / 20);
        }
    }

    /// <summary>A temperature To on the upper side and Tu on the lower side, the right one, of a section of height h.</summary>
    /// <remarks>
    /// The held ends keep the beam from growing and curving: N_T = α·Tm·E·A from the mean Tm = (To + Tu)/2, and
    /// M_T = α·(Tu − To)·E·I/h from the difference, with f0 = N_T = −f3 and f2 = M_T = −f5; f1 = f4 = 0. A warmer
    /// lower side, held straight, is pressed: the moment −f2 then puts tension on the upper, colder side.
    /// </remarks>
    private static void Temperature(float[] row, Span<double> share)
    {
        double top = row[TemperatureRow.Top], bottom = row[TemperatureRow.Bottom];
        var stressPerKelvin = (double)row[TemperatureRow.Expansion] * row[TemperatureRow.E];
        var normal = stressPerKelvin * (top + bottom) / 2 * row[TemperatureRow.A];
        var moment = stressPerKelvin * (bottom - top) * row[TemperatureRow.I] / row[TemperatureRow.Height];
        Write(share, normal, 0, moment, -normal, 0, -moment);
    }

    /// <summary>The beam's length, and a concentrated load's distances from its start and its end.</summary>
    private static (double L, double A, double B) Spans(float[] row)
    {
        var (l, a) = (row[ConcentratedRow.Length], ConcentratedRow.Distance(row));
        return (l, a, l - a);
    }

    /// <summary>An intensity times the length, along the beam (·sin) and towards its right side (·cos).</summary>
    private static (double Along, double Across) Totals(double intensity, double length, double direction) =>
        (intensity * length * Math.Sin(direction), intensity * length * Math.Cos(direction));
}
