using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Analysis;

/// <summary>
/// Fills a beam's result table: what its end forces and end displacements cause, plus what each load causes in a beam
/// held fast at both ends. Each term is formed in single precision and summed in double. A temperature load has no terms
/// here; it acts through the end forces and displacements alone.
/// </summary>
/// <remarks>
/// <para>
/// x runs from the start (0) to the end (L) in m; u is along the beam and w to its left, rotations are counter-clockwise.
/// f are the forces that the nodes exert on the beam (kN, kNm), d its end displacements (m, rad), both in its axes.
/// A load's transverse share p_t pushes towards the beam's right side (−w).
/// </para>
/// <para>
/// The forces at a station are those on the part before it, x' ∈ [0, x]:
/// N(x) = −f0 − Σ (loads along +u on that part), positive in tension;
/// Q(x) = f1 + Σ (loads along +w on that part), so that dM/dx = Q;
/// M(x) = −f2 + x·Q(x) + Σ P_t·a + Σ M0, positive with tension on the right side, where P_t is the transverse resultant
/// of a load on that part, a its distance from the start, and M0 an applied moment (clockwise) on that part. The load
/// routines add their shares of N and Q and the terms P_t·a and M0; <see cref="AddEndEffects"/> adds x·Q.
/// </para>
/// <para>
/// The displacements superpose the beam held fast at both ends under its loads (v = v' = 0 and u = 0 at both ends),
/// which the load routines add, and the interpolation of the end displacements. The table shows them in mm: its w is
/// 1000·v, where v is the displacement towards the right side, and its u is positive towards the end. In these terms
/// EI·v'' = −M, EI·v'''' = p_t and EA·u'' = −p_u for a load p_u along +u.
/// </para>
/// <para>
/// Preconditions: L, E, I and A are positive, and a load row's length is its beam's length. A zero gives infinite or
/// undefined values in that beam's table.
/// </para>
/// </remarks>
internal sealed class StationValues
{
    private const float Millimetres = 1000;

    private const float OnTheEnd = ConcentratedLoad.OnTheEnd;

    private readonly double[] n = new double[Stations], q = new double[Stations], m = new double[Stations];
    private readonly double[] w = new double[Stations], u = new double[Stations];

    private readonly Dictionary<float, StationShares> sharesByLength = [];
    private readonly Stack<StationShares> spareShares = [];

    // The present beam's E, I and A.
    private float modulus, inertia, area;

    /// <param name="beam">The beam's row.</param>
    /// <param name="loads">The load rows that stand on the beam.</param>
    /// <param name="d">The end displacements in the beam's axes: (u1, w1, φ1, u2, w2, φ2), m and rad.</param>
    /// <param name="f">The forces that the nodes exert on the beam, in its axes: f = f_held + k·d (kN, kNm).</param>
    /// <param name="values">
    /// Receives the table's rows, one after the other, every entry written. Row 0: the beam number, then −f0, f1, −f2 (N,
    /// Q and M at the start) and f3, −f4, f5 (at the end); then N, Q, M, w and u at every station.
    /// </param>
    public void Tabulate(double[] beam, BeamLoads loads, ReadOnlySpan<double> d, ReadOnlySpan<double> f, float[] values)
    {
        (modulus, inertia, area) = ((float)beam[BeamRow.E], (float)beam[BeamRow.I], (float)beam[BeamRow.A]);
        Array.Fill(n, -f[0]);
        Array.Fill(q, f[1]);
        Array.Fill(m, -f[2]);
        Array.Clear(w);
        Array.Clear(u);

        foreach (var row in loads.PointLoads)
        {
            AddPointLoad(row, beam[BeamRow.Angle]);
        }

        foreach (var row in loads.Moments)
        {
            AddMoment(row);
        }

        foreach (var row in loads.UniformLoads)
        {
            AddUniformLoad(row);
        }

        foreach (var row in loads.TriangularLoads)
        {
            AddTriangularLoad(row);
        }

        AddEndEffects((float)beam[BeamRow.Length], d);
        foreach (var row in loads.Moments)
        {
            SquareOffJump(row);
        }

        ReadOnlySpan<double> head = [beam[BeamRow.Number], -f[0], f[1], -f[2], f[3], -f[4], f[5]];
        for (var column = 0; column < head.Length; column++)
        {
            values[column] = (float)head[column];
        }

        values.AsSpan(head.Length, Stations - head.Length).Clear();
        var index = Stations;
        foreach (var row in (ReadOnlySpan<double[]>)[n, q, m, w, u])
        {
            Round(row, values.AsSpan(index, Stations));
            index += Stations;
        }
    }

    /// <summary>Writes each value rounded to single precision, as a cast rounds it, a vector at a time.</summary>
    private static void Round(ReadOnlySpan<double> from, Span<float> into)
    {
        var step = 2 * Vector<double>.Count;
        var whole = from.Length - (from.Length % step);
        for (var i = 0; i < whole; i += step)
        {
            var (low, high) = (new Vector<double>(from[i..]), new Vector<double>(from[(i + Vector<double>.Count)..]));
            Vector.Narrow(low, high).CopyTo(into[i..]);
        }

        for (var i = whole; i < from.Length; i++)
        {
            into[i] = (float)from[i];
        }
    }

    private static float Cube(float value) => MathF.Pow(value, 3);

    /// <summary>
    /// Whether a station at x is past a concentrated load at a: x ≥ a, except that every station is past a load within
    /// <see cref="OnTheEnd"/> of the start and none is past one within it of the end. So a load on an end shows its jump
    /// in N, Q and M at that end's station and nowhere inside.
    /// </summary>
    private static bool IsPast(float x, float a, float l) => a < OnTheEnd || (x >= a && MathF.Abs(a - l) > OnTheEnd);

    /// <summary>The beam's length L, and a concentrated load's distances a from its start and b = L − a from its end.</summary>
    private static (float L, float A, float B) Spans(float[] row)
    {
        var (l, a) = (row[ConcentratedRow.Length], (float)ConcentratedRow.Distance(row));
        return (l, a, l - a);
    }

    /// <summary>
    /// A load's share along the beam, size·sin(angle), and across it towards the right side, size·cos(angle). For a
    /// uniform or triangular load the angle is its turn against the beam, and the share along pushes towards +u; for a
    /// point load it is α − ρ, the beam's angle less the load's direction, and the share along pushes towards −u.
    /// </summary>
    private static (float Along, float Across) Split(float size, double angle) =>
        ((float)Math.Sin(angle) * size, (float)Math.Cos(angle) * size);

    /// <summary>A point load P at a: P_a = P·sin(α − ρ) pushes towards the start, P_t = P·cos(α − ρ) to the right.</summary>
    /// <remarks>
    /// Past the load N gains P_a, Q loses P_t, and M gains P_t·a.
    /// Held beam, before the load (x &lt; a): v = P_t·b²·x²·(3aL − (3a + b)·x) / (6EI·L³) and u = −P_a·b·x / (EA·L).
    /// Past it, the same with the ends swapped: v = P_t·a²·(L − x)²·(3bL − (3b + a)·(L − x)) / (6EI·L³), whose last
    /// factor is −(aL − (a + 3b)·x) as written; and u = −P_a·a·(L − x) / (EA·L).
    /// </remarks>
    private void AddPointLoad(float[] row, double beamAngle)
    {
        var (l, a, b) = Spans(row);
        var (pa, pt) = Split(row[ConcentratedRow.Force], beamAngle - row[ConcentratedRow.Direction]);
        var bending = Cube(l) * (modulus * 6 * inertia);
        var xs = Shares(l).X;
        for (var c = 0; c < Stations; c++)
        {
            var x = xs[c];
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

    /// <summary>A moment M0 at a, clockwise. It changes neither N, Q nor u.</summary>
    /// <remarks>
    /// Held beam: its end forces give M(0) = M0·b·(3a − L)/L² (atStart) and M(L) = −M0·a·(3b − L)/L² (atEnd), and a
    /// constant Q = −6·M0·a·b/L³; past the load M gains M0. Integrating EI·v'' = −M from the nearer end, where
    /// v = v' = 0: before the load v = −(M(0)·x²/2 + Q·x³/6) / EI, past it v = −(M(L)·(L − x)²/2 − Q·(L − x)³/6) / EI.
    /// </remarks>
    private void AddMoment(float[] row)
    {
        var (l, a, b) = Spans(row);
        var moment = row[ConcentratedRow.Force];
        var atEnd = -(moment * a) / (l * l) * (b * 3 - l);
        var atStart = (a * 3 - l) * (moment * b / (l * l));
        var shear = moment * -6 * a * b / Cube(l);
        var flexibility = 1 / (modulus * inertia) * -Millimetres;
        var xs = Shares(l).X;
        for (var c = 0; c < Stations; c++)
        {
            var x = xs[c];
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

    /// <summary>A uniform load q on the whole beam: q_a = q·sin r along +u, and q_t = q·cos r to the right.</summary>
    /// <remarks>
    /// N loses q_a·x, Q loses q_t·x, and M gains q_t·x·x/2, the resultant times its distance from the start.
    /// Held beam: v = q_t·x²·(L − x)² / (24EI), written as (k² − 2k + 1)·k²·q_t·L⁴ / (24EI) with k = x/L; and
    /// u = q_a·x·(L − x) / (2EA).
    /// </remarks>
    private void AddUniformLoad(float[] row)
    {
        var l = row[UniformRow.Length];
        var (qa, qt) = Split(row[UniformRow.Force], row[UniformRow.Direction]);
        var sag = qt * Millimetres * MathF.Pow(l, 4) / (modulus * 24 * inertia);
        var stretch = qa * Millimetres / ((modulus + modulus) * area);
        var xs = Shares(l).X;
        for (var c = 0; c < Stations; c++)
        {
            var x = xs[c];
            var k = x / l;
            n[c] -= qa * x;
            q[c] -= qt * x;
            m[c] += qt * x * (x * 0.5f);
            w[c] += (k * k + (-2 * x / l + 1)) * (k * k * sag);
            u[c] += (l * x - x * x) * stretch;
        }
    }

    /// <summary>
    /// A triangular load: falling from its ordinate at the start to 0 at the end when that ordinate is positive (the one at
    /// the end is then ignored), else rising from 0 to the ordinate at the end when that is positive, else nothing.
    /// </summary>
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

    /// <summary>A load p·(1 − x'/L): p_a along +u and p_t to the right; m = 1 − x/L at the station (left).</summary>
    /// <remarks>
    /// On [0, x] it is a trapezoid of ordinates p and p·m: N and Q lose x·(p + p·m)/2. M gains its moment about the
    /// start: a rectangle p_t·m·x at x/2 and a triangle (p_t − p_t·m)·x/2 at x/3.
    /// Held beam: v = p_t·x²·(L − x)²·(3L − x) / (120EI·L), expanded as −p_t·x²·(7L²x + x³ − 5Lx² − 3L³) / (120EI·L);
    /// and u = p_a·(Lx/3 − x²/2 + x³/(6L)) / EA.
    /// </remarks>
    private void AddFallingLoad(float l, (float Along, float Across) peak)
    {
        var (pa, pt) = peak;
        var xs = Shares(l).X;
        for (var c = 0; c < Stations; c++)
        {
            var x = xs[c];
            var left = 1 - x / l;
            n[c] += x * ((pa + pa * left) * -0.5);
            q[c] += x * ((pt + pt * left) * -0.5);
            m[c] += 0.5 * x * (x * (pt * left)) + x / 3.0 * (x * ((pt - pt * left) * 0.5));
            w[c] += pt * (x * x) / (l * 120) * (-Millimetres / (modulus * inertia))
                * (l * l * 7 * x + (Cube(x) - l * 5 * (x * x)) + Cube(l) * -3);
            u[c] += pa * Millimetres / (modulus * area) * (l * x / 3 - (l * (x * x) * 0.5f + Cube(x) / -6) / l);
        }
    }

    /// <summary>A load p·x'/L: p_a along +u and p_t to the right.</summary>
    /// <remarks>
    /// On [0, x] it is a triangle of resultant R = p·x²/(2L) at 2x/3: N and Q lose R, and M gains 2x/3·R.
    /// Held beam: v = p_t·x²·(L − x)²·(2L + x) / (120EI·L), expanded as p_t·(L²x²/60 + x⁵/(120L) − Lx³/40) / EI;
    /// and u = p_a·(Lx − x³/L) / (6EA).
    /// </remarks>
    private void AddRisingLoad(float l, (float Along, float Across) peak)
    {
        var (pa, pt) = peak;
        var xs = Shares(l).X;
        for (var c = 0; c < Stations; c++)
        {
            var x = xs[c];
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
    /// <remarks>
    /// Runs after every load, so that Q(x) holds them all: M gains x·Q(x). With k = x/L, the Hermite functions
    /// H1 = 1 − 3k² + 2k³, H2 = L·(k − 2k² + k³), H3 = 3k² − 2k³ and H4 = L·(k³ − k²) give the transverse displacement
    /// w1·H1 + φ1·H2 + w2·H3 + φ2·H4 of a beam without loads, shown negated, towards the right side; the axial
    /// displacement is u1·(1 − k) + u2·k. Both in mm.
    /// </remarks>
    private void AddEndEffects(float l, ReadOnlySpan<double> d)
    {
        var shares = Shares(l);
        var (u1, w1, φ1, u2, w2, φ2) = (d[0], d[1], d[2], d[3], d[4], d[5]);
        var (xs, ks, h1, h2, h3, h4) = (shares.X, shares.K, shares.H1, shares.H2, shares.H3, shares.H4);
        for (var c = 0; c < Stations; c++)
        {
            var (x, k) = (xs[c], ks[c]);
            m[c] += x * q[c];
            w[c] += (float)((w1 * h1[c] + φ1 * h2[c] + w2 * h3[c] + φ2 * h4[c]) * -Millimetres);
            u[c] += (float)((u2 * k + u1 * (1 - k)) * Millimetres);
        }
    }

    /// <summary>
    /// The stations' shares of a length, kept by length. When too many lengths are kept, as after a long drag, all are
    /// forgotten and their arrays serve the lengths to come.
    /// </summary>
    private StationShares Shares(float l)
    {
        const int MostLengths = 256;
        if (!sharesByLength.TryGetValue(l, out var shares))
        {
            if (sharesByLength.Count == MostLengths)
            {
                foreach (var forgotten in sharesByLength.Values)
                {
                    spareShares.Push(forgotten);
                }

                sharesByLength.Clear();
            }

            shares = (spareShares.TryPop(out var spare) ? spare : new StationShares()).For(l);
            sharesByLength[l] = shares;
        }

        return shares;
    }

    /// <summary>
    /// Makes the moment step by the whole applied moment between the two stations around it: the last station before
    /// the load gets the next one's value less M0, so that the line drawn between them steps by M0 and not by M0 plus the
    /// slope across the gap. Runs last, after x·Q(x). A moment within <see cref="OnTheEnd"/> of an end has no step.
    /// </summary>
    private void SquareOffJump(float[] row)
    {
        var (l, a, b) = Spans(row);
        if (a > OnTheEnd && b > OnTheEnd)
        {
            var before = LastStation - 1;
            while (before > 0 && !(StationShares.At(before, l) < a))
            {
                before--;
            }

            m[before] = m[before + 1] - row[ConcentratedRow.Force];
        }
    }
}
