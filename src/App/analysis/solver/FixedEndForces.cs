namespace Kingpost.App.Analysis;

/// <summary>
/// The forces that the ends of a beam exert on it when both are held fast: axial force, transverse force and moment at
/// the start, then at the end, in the beam's axes with moments counter-clockwise.
/// </summary>
internal static class FixedEndForces
{
    public static double[] Of(double[] beam, BeamLoads loads)
    {
        var total = new double[6];
        var shares = loads.PointLoads.Select(row => PointLoad(row, beam[BeamRow.Angle]))
            .Concat(loads.Moments.Select(Moment))
            .Concat(loads.UniformLoads.Select(UniformLoad))
            .Concat(loads.TriangularLoads.Select(TriangularLoad))
            .Concat(loads.Temperatures.Select(Temperature));
        foreach (var share in shares)
        {
            for (var i = 0; i < total.Length; i++)
            {
                total[i] += share[i];
            }
        }

        return total;
    }

    // The load's direction is global, so the beam's angle decides how much of it acts along and across.
    private static double[] PointLoad(float[] row, double beamAngle)
    {
        var (l, a, b) = Spans(row);
        var (sin, cos) = Math.SinCos(beamAngle - row[ConcentratedRow.Direction]);
        var (along, across) = (sin * row[ConcentratedRow.Force], cos * row[ConcentratedRow.Force]);
        return
        [
            along * b / l, across * b * b * (3 * a + b) / Math.Pow(l, 3), across * a * b * b / (l * l),
            along * a / l, across * a * a * (a + 3 * b) / Math.Pow(l, 3), -across * a * a * b / (l * l),
        ];
    }

    // The user's moments turn clockwise, against the solver's sense.
    private static double[] Moment(float[] row)
    {
        var (l, a, b) = Spans(row);
        double g = -row[ConcentratedRow.Force];
        var shear = 6 * g * a * b / Math.Pow(l, 3);
        return [0, shear, g * b * (3 * a - l) / (l * l), 0, -shear, g * a * (3 * b - l) / (l * l)];
    }

    private static double[] UniformLoad(float[] row)
    {
        double l = row[UniformRow.Length];
        var (along, across) = Totals(row[UniformRow.Force], l, row[UniformRow.Direction]);
        return [-along / 2, across / 2, across * l / 12, -along / 2, across / 2, -across * l / 12];
    }

    // A positive ordinate at the start wins over one at the end; a triangle with neither is no load.
    private static double[] TriangularLoad(float[] row)
    {
        double l = row[TriangleRow.Length];
        var falls = row[TriangleRow.AtStart] > 0;
        var peak = falls ? row[TriangleRow.AtStart] : MathF.Max(row[TriangleRow.AtEnd], 0);
        var (along, across) = Totals(peak, l, row[TriangleRow.Direction]);
        return falls
            ? [-along / 3, 0.35 * across, across * l / 20, -along / 6, 0.15 * across, -across * l / 30]
            : [-along / 6, 0.15 * across, across * l / 30, -along / 3, 0.35 * across, -across * l / 20];
    }

    // N = α·Tm·E·A from the mean temperature, M = α·(Tu − To)·E·I / h from the difference.
    private static double[] Temperature(float[] row)
    {
        double top = row[TemperatureRow.Top], bottom = row[TemperatureRow.Bottom];
        var stressPerKelvin = (double)row[TemperatureRow.Expansion] * row[TemperatureRow.E];
        var normal = stressPerKelvin * (top + bottom) / 2 * row[TemperatureRow.A];
        var moment = stressPerKelvin * (bottom - top) * row[TemperatureRow.I] / row[TemperatureRow.Height];
        return [normal, 0, moment, -normal, 0, -moment];
    }

    /// <summary>The beam's length, and a concentrated load's distances from its start and its end.</summary>
    private static (double L, double A, double B) Spans(float[] row)
    {
        var (l, a) = (row[ConcentratedRow.Length], ConcentratedRow.Distance(row));
        return (l, a, l - a);
    }

    /// <summary>An intensity times the length, along the beam and towards its right side.</summary>
    private static (double Along, double Across) Totals(double intensity, double length, double direction) =>
        (intensity * length * Math.Sin(direction), intensity * length * Math.Cos(direction));
}
