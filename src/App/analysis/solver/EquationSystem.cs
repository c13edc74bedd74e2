namespace Kingpost.App.Analysis;

/// <summary>The equations K·u = −F of a structure, with what is needed to turn their solution into results.</summary>
public sealed class EquationSystem
{
    private readonly List<double[]> connectivity;
    private readonly List<BeamLoads> loads;
    private readonly List<int[]> assembelSystem;
    private readonly List<double[,]> rotations;
    private readonly List<double[,]> lokaleSteifigkeitsmatrix;
    private readonly List<double[]> belastungsvektorLokal;
    private readonly TableBuffers tables;

    public EquationSystem(RowTables rows)
        : this(rows, new SolverBuffers(), new TableBuffers())
    {
    }

    internal EquationSystem(RowTables rows, SolverBuffers buffers, TableBuffers tables)
    {
        this.tables = tables;
        connectivity = rows.connectivity;
        loads = rows.LoadsByBeam();
        assembelSystem = Statics.AssembelSystem(rows.knoten, connectivity);
        rotations = [.. connectivity.Select((beam, e) => Statics.RotationMatrix(beam, rows.knoten, tables.Rotation(e)))];
        lokaleSteifigkeitsmatrix = Statics.LokaleSteifigkeitsmatrix(connectivity, tables.Stiffness);
        systemsteifigkeitsmatrix = Statics.Systemsteifigkeitsmatrix(
            rows.knoten, rotations, lokaleSteifigkeitsmatrix, assembelSystem, buffers);
        belastungsvektorLokal = Statics.BelastungsvektorLokal(connectivity, loads);
        belastungsvektorGlobal = Statics.BelastungsvektorGlobal(assembelSystem, rotations, belastungsvektorLokal);
    }

    public SystemMatrix systemsteifigkeitsmatrix { get; }

    public double[] belastungsvektorGlobal { get; }

    public List<ResultTable> Tabulate(double[] verschiebungen) =>
        Statics.Schnittkräfte(
            connectivity, loads, assembelSystem, rotations, lokaleSteifigkeitsmatrix, belastungsvektorLokal, verschiebungen, tables);
}
