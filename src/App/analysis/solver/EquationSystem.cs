namespace Kingpost.App.Analysis;

/// <summary>The equations K·u = −F of a structure, with what is needed to turn their solution into results.</summary>
/// <remarks>
/// A calculator keeps one and assembles every model into it: the per-beam arrays, the matrix and the vectors keep their
/// places while the beams do, as they do while a node is dragged.
/// </remarks>
public sealed class EquationSystem
{
    private const int PerBeam = 6;

    private readonly List<int[]> assembelSystem = [];
    private readonly List<double[,]> rotations = [];
    private readonly List<double[,]> lokaleSteifigkeitsmatrix = [];
    private readonly List<double[,]> globaleSteifigkeitsmatrixListe = [];
    private readonly List<double[]> belastungsvektorLokal = [];
    private readonly SolverBuffers buffers;
    private readonly TableBuffers tables;
    private List<double[]> connectivity = [];
    private List<BeamLoads> loads = [];
    private double[] loadsOnNodes = [], displacements = [];

    public EquationSystem(RowTables rows)
        : this(new SolverBuffers(), new TableBuffers()) => Assemble(rows);

    internal EquationSystem(SolverBuffers buffers, TableBuffers tables)
    {
        (this.buffers, this.tables) = (buffers, tables);
        systemsteifigkeitsmatrix = buffers.For(assembelSystem, 0);
    }

    public SystemMatrix systemsteifigkeitsmatrix { get; private set; }

    public double[] belastungsvektorGlobal { get; private set; } = [];

    internal TableBuffers Tables => tables;

    /// <summary>
    /// Sets up the equations of these rows, in place of those before. The rows must stay as they are until then.
    /// </summary>
    internal void Assemble(RowTables rows)
    {
        connectivity = rows.connectivity;
        loads = rows.LoadsByBeam();
        Statics.AssembelSystem(rows.knoten, connectivity, assembelSystem);
        Statics.Resize(rotations, connectivity.Count, static () => new double[PerBeam, PerBeam]);
        Statics.Resize(lokaleSteifigkeitsmatrix, connectivity.Count, static () => new double[PerBeam, PerBeam]);
        Statics.Resize(globaleSteifigkeitsmatrixListe, connectivity.Count, static () => new double[PerBeam, PerBeam]);
        Statics.Resize(belastungsvektorLokal, connectivity.Count, static () => new double[PerBeam]);
        for (var e = 0; e < connectivity.Count; e++)
        {
            Statics.RotationMatrix(connectivity[e], rows.knoten, rotations[e]);
        }

        Statics.LokaleSteifigkeitsmatrix(connectivity, lokaleSteifigkeitsmatrix);
        Statics.GlobaleSteifigkeitsmatrix(rotations, lokaleSteifigkeitsmatrix, globaleSteifigkeitsmatrixListe);
        systemsteifigkeitsmatrix = Statics.Systemsteifigkeitsmatrix(
            rows.knoten, globaleSteifigkeitsmatrixListe, assembelSystem, buffers);
        Statics.BelastungsvektorLokal(connectivity, loads, belastungsvektorLokal);
        if (belastungsvektorGlobal.Length != systemsteifigkeitsmatrix.Size)
        {
            (belastungsvektorGlobal, loadsOnNodes, displacements) = (
                new double[systemsteifigkeitsmatrix.Size],
                new double[systemsteifigkeitsmatrix.Size],
                new double[systemsteifigkeitsmatrix.Size]);
        }

        Statics.BelastungsvektorGlobal(assembelSystem, rotations, belastungsvektorLokal, belastungsvektorGlobal);
    }

    /// <summary>The displacements u with K·u = −F, in an array kept for the next. The matrix must not be singular.</summary>
    public double[] Solve()
    {
        Statics.SolverNetNum(systemsteifigkeitsmatrix, belastungsvektorGlobal, loadsOnNodes, displacements);
        return displacements;
    }

    /// <summary>The beams' result tables for these displacements, in the present set of the tables' buffers.</summary>
    public List<ResultTable> Tabulate(double[] verschiebungen) =>
        Statics.Schnittkräfte(
            connectivity,
            loads,
            assembelSystem,
            rotations,
            lokaleSteifigkeitsmatrix,
            belastungsvektorLokal,
            verschiebungen,
            tables);
}
