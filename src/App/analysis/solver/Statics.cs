using static Kingpost.App.Analysis.SmallMatrix;

namespace Kingpost.App.Analysis;

/// <summary>
/// The steps of the direct stiffness method. A beam has six degrees of freedom: x, y and rotation at its start, then at
/// its end. Every per-beam list is in the order of the beam rows.
/// </summary>
/// <remarks>
/// For each beam with local stiffness k, transformation T and fixed-end forces f_held: its stiffness in node axes is
/// Tᵀ·k·T and its load Tᵀ·f_held, both summed by equation number into K and F. K·u = −F gives the free displacements u
/// (m, rad); a beam's end forces are then f = f_held + k·T·u_beam, where u_beam are its six entries of u (0 where
/// restrained). Translations along the nodes' axes, rotations counter-clockwise, forces in kN, moments in kNm.
/// </remarks>
public static class Statics
{
    private const int PerEnd = 3, PerBeam = 6, Rotation = 2;

    /// <summary>
    /// Numbers the equations from 1, in the order in which the beams meet them, and gives each beam its six numbers; 0
    /// marks a restrained direction. All ends at a node share its x and y and the rigid ones its rotation. A hinged end
    /// has a rotation of its own, at any support. The shared numbers are also written into the node rows.
    /// </summary>
    public static List<int[]> AssembelSystem(List<float[]> knoten, List<double[]> connectivity)
    {
        List<int[]> numbers = [];
        AssembelSystem(knoten, connectivity, numbers);
        return numbers;
    }

    /// <summary>The same numbering, into the arrays of a list that is kept from one calculation to the next.</summary>
    internal static void AssembelSystem(List<float[]> knoten, List<double[]> connectivity, List<int[]> numbers)
    {
        var last = 0;

        int Shared(float[] node, int direction)
        {
            if (node[NodeRow.Restraints + direction] != 0)
            {
                return 0;
            }

            ref var equation = ref node[NodeRow.Equations + direction];
            equation = equation > 0 ? equation : ++last;
            return (int)equation;
        }

        void End(int[] equations, int first, double nodeNumber, double rigid)
        {
            var node = knoten[(int)nodeNumber];
            equations[first] = Shared(node, 0);
            equations[first + 1] = Shared(node, 1);
            equations[first + Rotation] = rigid != 0 ? Shared(node, Rotation) : ++last;
        }

        Resize(numbers, connectivity.Count, static () => new int[PerBeam]);
        for (var e = 0; e < connectivity.Count; e++)
        {
            var beam = connectivity[e];
            End(numbers[e], 0, beam[BeamRow.StartNode], beam[BeamRow.StartRigid]);
            End(numbers[e], PerEnd, beam[BeamRow.EndNode], beam[BeamRow.EndRigid]);
        }
    }

    /// <summary>Gives a kept list of per-beam arrays this many, new ones at its end only where it had too few.</summary>
    internal static void Resize<T>(List<T> arrays, int count, Func<T> make)
    {
        while (arrays.Count < count)
        {
            arrays.Add(make());
        }

        arrays.RemoveRange(count, arrays.Count - count);
    }

    /// <summary>Each beam's stiffness over (u1, w1, φ1, u2, w2, φ2). Hinges are a matter of the numbering alone.</summary>
    /// <remarks>
    /// The Euler–Bernoulli beam with axial stiffness: EA/L couples u1 and u2; the bending block over (w1, φ1, w2, φ2) is
    /// EI/L³ · [[12, 6L, −12, 6L], [6L, 4L², −6L, 2L²], [−12, −6L, 12, −6L], [6L, 2L², −6L, 4L²]], with w to the beam's
    /// left and φ counter-clockwise. Preconditions: L, E, I and A positive.
    /// </remarks>
    /// <param name="stiffnesses">Receives each beam's matrix, by its index among the rows: 6 × 6 arrays, one a beam.</param>
    public static void LokaleSteifigkeitsmatrix(List<double[]> connectivity, List<double[,]> stiffnesses)
    {
        for (var e = 0; e < connectivity.Count; e++)
        {
            var beam = connectivity[e];
            var (l, ei) = (beam[BeamRow.Length], beam[BeamRow.E] * beam[BeamRow.I]);
            var (a, s, c, r) = (beam[BeamRow.E] * beam[BeamRow.A] / l, 12 * ei / Math.Pow(l, 3), 6 * ei / (l * l), 2 * ei / l);
            var k = stiffnesses[e];
            Array.Clear(k);
            (k[0, 0], k[0, 3], k[3, 0], k[3, 3]) = (a, -a, -a, a);
            (k[1, 1], k[1, 2], k[1, 4], k[1, 5]) = (s, c, -s, c);
            (k[2, 1], k[2, 2], k[2, 4], k[2, 5]) = (c, 2 * r, -c, r);
            (k[4, 1], k[4, 2], k[4, 4], k[4, 5]) = (-s, -c, s, -c);
            (k[5, 1], k[5, 2], k[5, 4], k[5, 5]) = (c, r, -c, 2 * r);
        }
    }

    /// <summary>A beam's matrix T, which turns its end displacements from its nodes' support axes into its own axes.</summary>
    /// <remarks>
    /// A node's axes are the global ones turned counter-clockwise by its support's rotation γ. With θ = β − γ, the beam's
    /// angle β measured from them, each end's block is [[cos θ, sin θ, 0], [−sin θ, cos θ, 0], [0, 0, 1]]: (u, w) are
    /// the node-axis components (x, y) projected on the beam's axis and its left normal; rotations are the same in both.
    /// cos θ and sin θ are formed from the beam row's cos β and sin β by the angle-sum rules. T is orthogonal, T⁻¹ = Tᵀ.
    /// </remarks>
    /// <param name="t">Receives T; 6 × 6.</param>
    public static double[,] RotationMatrix(double[] beam, List<float[]> knoten, double[,] t)
    {
        Array.Clear(t);
        for (var first = 0; first <= PerEnd; first += PerEnd)
        {
            var node = beam[first == 0 ? BeamRow.StartNode : BeamRow.EndNode];
            var (sin, cos) = Math.SinCos(-double.DegreesToRadians(knoten[(int)node][NodeRow.SupportDegrees]));
            t[first, first] = t[first + 1, first + 1] = beam[BeamRow.Cosine] * cos - beam[BeamRow.Sine] * sin;
            t[first, first + 1] = beam[BeamRow.Sine] * cos + beam[BeamRow.Cosine] * sin;
            t[first + 1, first] = -t[first, first + 1];
            t[first + Rotation, first + Rotation] = 1;
        }

        return t;
    }

    /// <summary>
    /// Each beam's stiffness in its nodes' axes, Tᵀ·k·T: the displacements turn in by T and the forces back out by Tᵀ.
    /// </summary>
    /// <param name="globaleSteifigkeitsmatrixListe">
    /// Receives each beam's matrix, by its index among the rows: 6 × 6 arrays, one a beam.
    /// </param>
    public static void GlobaleSteifigkeitsmatrix(
        List<double[,]> rotations, List<double[,]> lokaleSteifigkeitsmatrix, List<double[,]> globaleSteifigkeitsmatrixListe)
    {
        for (var e = 0; e < rotations.Count; e++)
        {
            Congruence(rotations[e], lokaleSteifigkeitsmatrix[e], globaleSteifigkeitsmatrixListe[e]);
        }
    }

    /// <summary>The stiffness of the free degrees of freedom, with the springs on its diagonal.</summary>
    /// <remarks>
    /// K[a − 1, b − 1] = Σ over beams of (Tᵀ·k·T)[i, j], the beam's stiffness in its nodes' axes, where a and b are the
    /// equation numbers of the beam's entries i and j, both not 0; then each spring (kN/m, kNm/rad) adds to the diagonal
    /// of its node's equation in its direction, along the node's turned axes. K is symmetric; its values go into the
    /// buffers' arrays, on the pattern of these equation numbers.
    /// </remarks>
    internal static SystemMatrix Systemsteifigkeitsmatrix(
        List<float[]> knoten, List<double[,]> globaleSteifigkeitsmatrix, List<int[]> assembelSystem, SolverBuffers buffers)
    {
        var matrix = buffers.For(assembelSystem, EquationCount(assembelSystem));
        var slots = matrix.Pattern.Slots;
        for (var beam = 0; beam < assembelSystem.Count; beam++)
        {
            var (k, first) = (globaleSteifigkeitsmatrix[beam], beam * PerBeam * PerBeam);
            for (var i = 0; i < PerBeam; i++)
            {
                for (var j = 0; j < PerBeam; j++)
                {
                    if (slots[first + i * PerBeam + j] is var slot and >= 0)
                    {
                        matrix.AddAt(slot, k[i, j]);
                    }
                }
            }
        }

        // A spring holds nothing at a node without beams, nor against turning where only hinged ends meet.
        foreach (var node in knoten)
        {
            for (var direction = 0; direction < PerEnd && node[NodeRow.Connected] > 0; direction++)
            {
                var (spring, equation) = (node[NodeRow.Springs + direction], (int)node[NodeRow.Equations + direction]);
                if (spring > 0 && equation > 0)
                {
                    matrix.AddAt(matrix.Pattern.DiagonalSlot[equation - 1], spring);
                }
            }
        }

        return matrix;
    }

    /// <summary>Each beam's fixed-end forces in its own axes, into its array of six.</summary>
    public static void BelastungsvektorLokal(List<double[]> connectivity, List<BeamLoads> loads, List<double[]> forces)
    {
        for (var e = 0; e < connectivity.Count; e++)
        {
            FixedEndForces.Of(connectivity[e], loads[e], forces[e]);
        }
    }

    /// <summary>The fixed-end forces in the nodes' axes, summed by equation. A restrained direction drops its share.</summary>
    /// <remarks>F[a − 1] = Σ over beams of (Tᵀ·f_held)[i], where a is the equation number of the beam's entry i.</remarks>
    /// <param name="total">Receives F, one entry for each equation; it is cleared first.</param>
    public static void BelastungsvektorGlobal(
        List<int[]> assembelSystem, List<double[,]> rotations, List<double[]> belastungsvektorLokal, double[] total)
    {
        Array.Clear(total);
        for (var e = 0; e < assembelSystem.Count; e++)
        {
            var (equations, t, local) = (assembelSystem[e], rotations[e], belastungsvektorLokal[e]);
            for (var i = 0; i < PerBeam; i++)
            {
                // (Tᵀ·f)[i] = Σ_j T[j, i]·f[j], in increasing j.
                var force = 0.0;
                for (var j = 0; j < PerBeam; j++)
                {
                    force += t[j, i] * local[j];
                }

                if (equations[i] != 0)
                {
                    total[equations[i] - 1] += force;
                }
            }
        }
    }

    /// <summary>
    /// The largest singular value over the smallest: 1 without equations, infinite for a matrix that is not finite.
    /// </summary>
    public static double KonditionszahlNetNum(SystemMatrix systemsteifigkeitsmatrix) =>
        systemsteifigkeitsmatrix.Size == 0 ? 1
        : systemsteifigkeitsmatrix.IsFinite ? systemsteifigkeitsmatrix.Solver.ConditionNumber()
        : double.PositiveInfinity;

    /// <summary>The displacements u with K·u = −F. The matrix must not be singular.</summary>
    /// <remarks>
    /// F holds the forces that held nodes exert on the beams, so the loads on the nodes are −F. Entry a − 1 of u belongs
    /// to equation a: m along the node's turned axes, rad counter-clockwise.
    /// </remarks>
    public static double[] SolverNetNum(SystemMatrix systemsteifigkeitsmatrix, double[] belastungsvektor) =>
        systemsteifigkeitsmatrix.Size == 0
            ? []
            : systemsteifigkeitsmatrix.Solver.Solve(Array.ConvertAll(belastungsvektor, force => -force));

    /// <summary>The same into kept arrays: loads receives −F and verschiebungen u, both as long as F.</summary>
    internal static void SolverNetNum(
        SystemMatrix systemsteifigkeitsmatrix, double[] belastungsvektor, double[] loads, double[] verschiebungen)
    {
        if (systemsteifigkeitsmatrix.Size > 0)
        {
            for (var i = 0; i < belastungsvektor.Length; i++)
            {
                loads[i] = -belastungsvektor[i];
            }

            systemsteifigkeitsmatrix.Solve(loads, verschiebungen);
        }
    }

    /// <summary>Each beam's end forces, and its internal forces and displacements at all stations.</summary>
    /// <remarks>
    /// For each beam: its end displacements in node axes (halterung, 0 where restrained), d = T·halterung in its own
    /// axes, and f = f_held + k·d, the forces that the nodes exert on it. The tables are the present set of the buffers',
    /// in the beams' order.
    /// </remarks>
    internal static List<ResultTable> Schnittkräfte(
        List<double[]> connectivity,
        List<BeamLoads> loads,
        List<int[]> assembelSystem,
        List<double[,]> rotations,
        List<double[,]> lokaleSteifigkeitsmatrix,
        List<double[]> belastungsvektorLokal,
        double[] verschiebungen,
        TableBuffers buffers)
    {
        var tables = buffers.Tables;
        tables.Clear();
        Span<double> halterung = stackalloc double[PerBeam], displacements = stackalloc double[PerBeam];
        Span<double> elastic = stackalloc double[PerBeam], forces = stackalloc double[PerBeam];
        for (var e = 0; e < connectivity.Count; e++)
        {
            for (var i = 0; i < PerBeam; i++)
            {
                var equation = assembelSystem[e][i];
                halterung[i] = equation == 0 ? 0 : verschiebungen[equation - 1];
            }

            Apply(rotations[e], halterung, displacements);
            Apply(lokaleSteifigkeitsmatrix[e], displacements, elastic);
            for (var i = 0; i < PerBeam; i++)
            {
                forces[i] = belastungsvektorLokal[e][i] + elastic[i];
            }

            var table = buffers.For(e);
            buffers.Stations.Tabulate(connectivity[e], loads[e], displacements, forces, table.Values);
            tables.Add(table);
        }

        return tables;
    }

    /// <summary>The largest equation number of any beam, 0 without beams.</summary>
    internal static int EquationCount(List<int[]> assembelSystem)
    {
        var most = 0;
        foreach (var equations in assembelSystem)
        {
            foreach (var equation in equations)
            {
                most = Math.Max(most, equation);
            }
        }

        return most;
    }
}
