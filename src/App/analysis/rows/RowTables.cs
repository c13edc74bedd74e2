using System.Globalization;

namespace Kingpost.App.Analysis;

/// <summary>
/// The model as the solver reads it: rows of plain numbers. A calculator reads every model into the same tables, whose
/// rows keep their arrays as long as there are as many of them.
/// </summary>
public sealed class RowTables
{
    private const float NoEquation = -1;
    private const float Radians = Plane2D.RadiansPerDegree;
    private const int NodeColumns = 14, BeamColumns = 12, TemperatureColumns = 9;
    private const int PointLoadColumns = 7, MomentColumns = 6, TriangleColumns = 6, UniformColumns = 5;

    // Per beam row, the load rows on it; beyond the rows in use, lists kept for larger models.
    private readonly List<BeamLoads> loadsByBeam = [];

    // The beam row of each beam number, or −1 for a deleted beam.
    private int[] rowOfBeam = [];

    public RowTables(SceneModel model, Action<string> log) => Read(model, log);

    internal RowTables()
    {
    }

    public List<float[]> knoten { get; } = [];

    public List<double[]> connectivity { get; } = [];

    public List<float[]> temperatur { get; } = [];

    public List<float[]> einzelkraft { get; } = [];

    public List<float[]> gleichlast { get; } = [];

    public List<float[]> dreieckslast { get; } = [];

    public List<float[]> moment { get; } = [];

    /// <summary>Reads the model anew, over the arrays of the last reading.</summary>
    internal void Read(SceneModel model, Action<string> log)
    {
        var nodes = 0;
        foreach (var node in model.nodesList)
        {
            var row = Row(knoten, nodes++, NodeColumns);
            var (h, v, m) = AssembelSystemSupport(node.status, log);
            (row[NodeRow.Number], row[NodeRow.X], row[NodeRow.Y]) = (node.nodeNumber, node.xCoordinate, node.yCoordinate);
            (row[NodeRow.Restraints], row[NodeRow.Restraints + 1], row[NodeRow.Restraints + 2]) = (h, v, m);
            row[NodeRow.SupportDegrees] = node.rotation;
            (row[NodeRow.Springs], row[NodeRow.Springs + 1], row[NodeRow.Springs + 2]) =
                (node.federhorizontal, node.federvertikal, node.federrotation);
            (row[NodeRow.Equations], row[NodeRow.Equations + 1], row[NodeRow.Equations + 2]) =
                (NoEquation, NoEquation, NoEquation);
            row[NodeRow.Connected] = node.connected;
        }

        var (beams, temperatures) = (0, 0);
        foreach (var beam in model.LiveBeams)
        {
            AddBeam(beam, model.nodesList[beam.startNode], model.nodesList[beam.endNode], ref beams, ref temperatures);
        }

        var (points, moments, uniforms, triangles) = (0, 0, 0, 0);
        foreach (var load in model.einzelkraftList)
        {
            if (!load.deleted)
            {
                var row = Row(einzelkraft, points++, PointLoadColumns, ConcentratedRow.Length, load, model);
                (row[ConcentratedRow.Force], row[ConcentratedRow.OffsetX], row[ConcentratedRow.OffsetY]) =
                    (load.force, load.abstandx, load.abstandy);
                row[ConcentratedRow.Direction] = load.Handle.rotation * Radians;
            }
        }

        foreach (var load in model.momentList)
        {
            if (!load.deleted)
            {
                var row = Row(moment, moments++, MomentColumns, ConcentratedRow.Length, load, model);
                (row[ConcentratedRow.Force], row[ConcentratedRow.OffsetX], row[ConcentratedRow.OffsetY]) =
                    (load.force, load.abstandx, load.abstandy);
            }
        }

        foreach (var load in model.gleichlastList)
        {
            if (load.deleted)
            {
                continue;
            }

            load.TakeValues();
            if (load.isDreieckslast)
            {
                var row = Row(dreieckslast, triangles++, TriangleColumns, TriangleRow.Length, load, model);
                (row[TriangleRow.AtStart], row[TriangleRow.AtEnd]) = (load.pl, load.pr);
                row[TriangleRow.Direction] = load.rotation * Radians;
            }
            else
            {
                var row = Row(gleichlast, uniforms++, UniformColumns, UniformRow.Length, load, model);
                (row[UniformRow.Force], row[UniformRow.Direction]) = (load.force, load.rotation * Radians);
            }
        }

        Trim(knoten, nodes);
        Trim(connectivity, beams);
        Trim(temperatur, temperatures);
        Trim(einzelkraft, points);
        Trim(moment, moments);
        Trim(gleichlast, uniforms);
        Trim(dreieckslast, triangles);
    }

    /// <summary>The load rows of each beam row. A load on a deleted beam belongs to none.</summary>
    /// <remarks>The lists belong to the tables and are filled anew at each call.</remarks>
    public List<BeamLoads> LoadsByBeam()
    {
        var numbers = connectivity.Count == 0 ? 0 : (int)connectivity[^1][BeamRow.Number] + 1;
        if (rowOfBeam.Length < numbers)
        {
            rowOfBeam = new int[numbers];
        }

        Array.Fill(rowOfBeam, -1);
        for (var beam = 0; beam < connectivity.Count; beam++)
        {
            rowOfBeam[(int)connectivity[beam][BeamRow.Number]] = beam;
            if (beam == loadsByBeam.Count)
            {
                loadsByBeam.Add(new BeamLoads());
            }

            loadsByBeam[beam].Clear();
        }

        Trim(loadsByBeam, connectivity.Count);

        Distribute(einzelkraft, LoadRow.Beam, static loads => loads.PointLoads);
        Distribute(moment, LoadRow.Beam, static loads => loads.Moments);
        Distribute(gleichlast, LoadRow.Beam, static loads => loads.UniformLoads);
        Distribute(dreieckslast, LoadRow.Beam, static loads => loads.TriangularLoads);
        Distribute(temperatur, TemperatureRow.Beam, static loads => loads.Temperatures);
        return loadsByBeam;
    }

    /// <summary>Adds each row to the list of its beam's row, in the rows' order.</summary>
    private void Distribute(List<float[]> rows, int beamColumn, Func<BeamLoads, List<float[]>> list)
    {
        foreach (var row in rows)
        {
            var beam = (int)row[beamColumn];
            if (beam >= 0 && beam < rowOfBeam.Length && rowOfBeam[beam] >= 0)
            {
                list(loadsByBeam[rowOfBeam[beam]]).Add(row);
            }
        }
    }

    /// <summary>The array at this index of a table, a new one if the table has no such row yet.</summary>
    private static T[] Row<T>(List<T[]> rows, int index, int columns)
    {
        if (index == rows.Count)
        {
            rows.Add(new T[columns]);
        }

        return rows[index];
    }

    /// <summary>A load's row, with its number, its beam and, in the column for it, its beam's length filled in.</summary>
    private static float[] Row(List<float[]> rows, int index, int columns, int lengthColumn, Load load, SceneModel model)
    {
        var row = Row(rows, index, columns);
        (row[LoadRow.Number], row[LoadRow.Beam]) = (load.number, load.connectedToBeam);
        row[lengthColumn] = model.BeamUnder(load).Length;
        return row;
    }

    /// <summary>Drops the rows beyond those read this time.</summary>
    private static void Trim<T>(List<T> rows, int count) => rows.RemoveRange(count, rows.Count - count);

    /// <summary>The horizontal, vertical and rotational restraint of a support code; 0 is free.</summary>
    private static (float H, float V, float M) AssembelSystemSupport(int status, Action<string> log)
    {
        const float Unknown = 10;
        if (!Support.IsCode(status))
        {
            log("Couldn't find status to assembel system");
            return (Unknown, Unknown, Unknown);
        }

        var (h, v, m) = Support.All[status];
        return (h == Hold.Restrained ? 1 : 0, v == Hold.Restrained ? 1 : 0, m == Hold.Restrained ? 1 : 0);
    }

    /// <summary>The direction of (dx, dy) in radians, between −π/2 and 3π/2.</summary>
    private static double QuotientDouble(double dx, double dy) => dx == 0
        ? (dy >= 0 ? Math.PI / 2 : 3 * Math.PI / 2)
        : Math.Atan(dy / dx) + (dx < 0 ? Math.PI : 0);

    /// <summary>
    /// The difference of two coordinates as the user meant them: each rounded to seven significant decimal digits, then
    /// subtracted exactly. Through seven digits the neighbour of 0.1 that single precision holds is 0.1 again, so an
    /// upright beam is exactly upright. A value that is not finite, or beyond the decimal range, gives no number.
    /// </summary>
    private static double Difference(float to, float from) => (double?)(Meant(to) - Meant(from)) ?? double.NaN;

    private static decimal? Meant(float value)
    {
        // Between these the decimal type takes the seven digits as they are. Beyond them, where its 28 places or its range
        // would round them once more, only the general format's text gives the same value; no coordinate lies there.
        const float Tiny = 1e-20f, Huge = 7.9e28f;
        if (value == 0 || (MathF.Abs(value) >= Tiny && MathF.Abs(value) < Huge))
        {
            return new decimal(value);
        }

        return decimal.TryParse(
            value.ToString("G7", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out var meant)
            ? meant
            : null;
    }

    private void AddBeam(Stab beam, Knoten start, Knoten end, ref int beams, ref int temperatures)
    {
        var dx = Difference(beam.xEndCoordinate, beam.xStartCoordinate);
        var dy = Difference(beam.yEndCoordinate, beam.yStartCoordinate);
        var length = Math.Sqrt(dx * dx + dy * dy);

        // From kN/cm², cm⁴ and cm² to kN/m², m⁴ and m².
        var (e, i, a) = (beam.E * 1e4f, beam.I / 1e8f, beam.A / 1e4f);
        var row = Row(connectivity, beams++, BeamColumns);
        (row[BeamRow.Number], row[BeamRow.StartNode], row[BeamRow.EndNode]) = (beam.number, beam.startNode, beam.endNode);
        row[BeamRow.StartRigid] = start.vollgelenk ? Stab.Hinged : beam.gelenk1;
        row[BeamRow.EndRigid] = end.vollgelenk ? Stab.Hinged : beam.gelenk2;
        (row[BeamRow.Angle], row[BeamRow.Length]) = (QuotientDouble(dx, dy), length);
        (row[BeamRow.E], row[BeamRow.I], row[BeamRow.A]) = (e, i, a);
        (row[BeamRow.Sine], row[BeamRow.Cosine]) = (dy / length, dx / length);

        if (beam.HasTemperature)
        {
            var temperature = Row(temperatur, temperatures++, TemperatureColumns);
            (temperature[TemperatureRow.Beam], temperature[TemperatureRow.Length]) = (beam.number, (float)length);
            (temperature[TemperatureRow.Top], temperature[TemperatureRow.Bottom]) = (beam.tempOben, beam.tempUnten);
            (temperature[TemperatureRow.Height], temperature[TemperatureRow.Expansion]) = (beam.hoehe, beam.tempalpha);
            (temperature[TemperatureRow.E], temperature[TemperatureRow.I], temperature[TemperatureRow.A]) = (e, i, a);
        }
    }
}
