using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Analysis;

/// <summary>
/// Fills a beam's result table: what its end forces and end displacements cause, plus what each load causes in a beam
/// held fast at both ends. Each term is formed in single precision and summed in double. A temperature load has no terms
/// here; it acts through the end forces and displacements alone.
/// </summary>
internal sealed class StationValues
{
    private const float Millimetres = 1000;

    // A concentrated load closer to an end than this, in m, stands on that end.
    private const float OnTheEnd = 0.01f;

    private readonly double[] n = new double[Stations], q = new double[Stations], m = new double[Stations];
    private readonly double[] w = new double[Stations], u = new double[Stations];

    // The present beam's E, I and A.
    private float modulus, inertia, area;

    /// <param name="d">The end displacements in the beam's axes.</param>
    /// <param name="f">The forces that the nodes exert on the beam, in its axes.</param>
    public ResultTable Tabulate(double[] beam, BeamLoads loads, double[] d, double[] f)
    {
        (modulus, inertia, area) = ((float)beam[BeamRow.E], (float)beam[BeamRow.I], (float)beam[BeamRow.A]);
        Array.Fill(n, -f[0]);
        Array.Fill(q, f[1]);
        Array.Fill(m, -f[2]);
        Array.Clear(w);
        Array.Clear(u);

        Each(loads.PointLoads, row => AddPointLoad(row, beam[BeamRow.Angle]));
        Each(loads.Moments, AddMoment);
        Each(loads.UniformLoads, AddUniformLoad);
        Each(loads.TriangularLoads, AddTriangularLoad);
        AddEndEffects((float)beam[BeamRow.Length], d);
        Each(loads.Moments, SquareOffJump);

        var values = new float[Rows * Stations];
        double[][] rows = [[beam[BeamRow.Number], -f[0], f[1], -f[2], f[3], -f[4], f[5]], n, q, m, w, u];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                values[row * Stations + column] = (float)rows[row][column];
            }
        }

        return new ResultTable(values);
    }

    private static void Each(IEnumerable<float[]> rows, Action<float[]> add)
    {
        foreach (var row in rows)
        {
            add(row);
        }
    }

    /// <summary>
    /// A station's distance from the start. It is counted back from the end, so the last is exactly the length.
    /// </summary>
    private static float At(int station, float l) => l - l / LastStation * (LastStation - station);

    private static float Cube(float value) => MathF.Pow(value, 3);

    /// <summary>Every station is past a load on the start, and none is past one on the end.</summary>
    private static bool IsPast(float x, float a, float l) => a < OnTheEnd || (x >= a && MathF.Abs(a - l) > OnTheEnd);

    private static (float L, float A, float B) Spans(float[] row)
    {
        var (l, a) = (row[ConcentratedRow.Length], (float)ConcentratedRow.Distance(row));
        return (l, a, l - a);
    }

    private static (float Along, float Across) Split(float size, double angle) =>
        ((float)Math.Sin(angle) * size, (float)Math.Cos(angle) * size);

    private void AddPointLoad(float[] row, double beamAngle)
    {
        var (l, a, b) = Spans(row);
        var (pa, pt) = Split(row[ConcentratedRow.Force], beamAngle - row[ConcentratedRow.Direction]);
        var bending = Cube(l) * (modulus * 6 * inertia);
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            if (IsPast(x, a, l))
            {
                n[c] += pa;
                q[c] -= pt;
                m[c] += pt * a;
                w[c] += (l - x) * (l - x) * (pt * (a * a) * (l * a - (a + b * 3) * x)) * -Millimetres / bending;
                u[c] += (x - l) * (pa * Millimetres * (a / l) / (modulus * area));
            }
            else
            {
                w[c] += b * b * (pt * (x * x) * (l * (a * 3) - (a * 3 + b) * x)) * Millimetres / bending;
                u[c] += x * (pa * -Millimetres * (b / l) / (modulus * area));
            }
        }
    }

    private void AddMoment(float[] row)
    {
        var (l, a, b) = Spans(row);
        var moment = row[ConcentratedRow.Force];
        var atEnd = -(moment * a) / (l * l) * (b * 3 - l);
        var atStart = (a * 3 - l) * (moment * b / (l * l));
        var shear = moment * -6 * a * b / Cube(l);
        var flexibility = 1 / (modulus * inertia) * -Millimetres;
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            if (IsPast(x, a, l))
            {
                m[c] += moment;
                w[c] += flexibility * (atEnd * ((l - x) * (l - x)) * 0.5f + shear * Cube(l - x) / -6);
            }
            else
            {
                w[c] += flexibility * (atStart * (x * x) * 0.5f + shear * Cube(x) / 6);
            }
        }
    }

    private void AddUniformLoad(float[] row)
    {
        var l = row[UniformRow.Length];
        var (qa, qt) = Split(row[UniformRow.Force], row[UniformRow.Direction]);
        var sag = qt * Millimetres * MathF.Pow(l, 4) / (modulus * 24 * inertia);
        var stretch = qa * Millimetres / ((modulus + modulus) * area);
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            var k = x / l;
            n[c] -= qa * x;
            q[c] -= qt * x;
            m[c] += qt * x * (x * 0.5f);
            w[c] += (k * k + (-2 * x / l + 1)) * (k * k * sag);
            u[c] += (l * x - x * x) * stretch;
        }
    }

    private void AddTriangularLoad(float[] row)
    {
        if (row[TriangleRow.AtStart] > 0)
        {
            AddFallingLoad(row[TriangleRow.Length], Split(row[TriangleRow.AtStart], row[TriangleRow.Direction]));
        }
        else if (row[TriangleRow.AtEnd] > 0)
        {
            AddRisingLoad(row[TriangleRow.Length], Split(row[TriangleRow.AtEnd], row[TriangleRow.Direction]));
        }
    }

    private void AddFallingLoad(float l, (float Along, float Across) peak)
    {
        var (pa, pt) = peak;
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            var left = 1 - x / l;
            n[c] += x * ((pa + pa * left) * -0.5);
            q[c] += x * ((pt + pt * left) * -0.5);
            m[c] += 0.5 * x * (x * (pt * left)) + x / 3.0 * (x * ((pt - pt * left) * 0.5));
            w[c] += pt * (x * x) / (l * 120) * (-Millimetres / (modulus * inertia))
                * (l * l * 7 * x + (Cube(x) - l * 5 * (x * x)) + Cube(l) * -3);
            u[c] += pa * Millimetres / (modulus * area) * (l * x / 3 - (l * (x * x) * 0.5f + Cube(x) / -6) / l);
        }
    }

    private void AddRisingLoad(float l, (float Along, float Across) peak)
    {
        var (pa, pt) = peak;
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            var resultant = x * (pt * x / l * 0.5);
            n[c] += x * (pa * x / l * -0.5);
            q[c] -= resultant;
            m[c] += 2.0 * x / 3 * resultant;
            w[c] += Millimetres / (modulus * inertia)
                * (pt * (l * l) * (x * x) / 60 + (pt * MathF.Pow(x, 5) / (l * 120) + pt * l * Cube(x) / -40));
            u[c] += pa * Millimetres / (modulus * 6 * area) * (l * x - Cube(x) / l);
        }
    }

    /// <summary>The shear force's share of the moment, and the cubic and linear interpolation of the end displacements.</summary>
    private void AddEndEffects(float l, double[] d)
    {
        for (var c = 0; c < Stations; c++)
        {
            var x = At(c, l);
            var k = x / l;
            var (k2, k3) = (k * k, Cube(k));
            var (h1, h2, h3, h4) = (1 - 3 * k2 + 2 * k3, l * (k - 2 * k2 + k3), 3 * k2 - 2 * k3, l * (k3 - k2));
            m[c] += x * q[c];
            w[c] += (float)((d[1] * h1 + d[2] * h2 + d[4] * h3 + d[5] * h4) * -Millimetres);
            u[c] += (float)((d[3] * k + d[0] * (1 - k)) * Millimetres);
        }
    }

    /// <summary>Makes the moment step by the whole applied moment between the two stations around it.</summary>
    private void SquareOffJump(float[] row)
    {
        var (l, a, b) = Spans(row);
        if (a > OnTheEnd && b > OnTheEnd)
        {
            var before = Enumerable.Range(0, LastStation).Last(station => At(station, l) < a);
            m[before] = m[before + 1] - row[ConcentratedRow.Force];
        }
    }
}
