using System.Globalization;

namespace Kingpost.App.Analysis;

/// <summary>The model as the solver reads it: rows of plain numbers, built anew for every calculation.</summary>
public sealed class RowTables
{
    private const float NoEquation = -1;
    private const float Radians = Plane2D.RadiansPerDegree;

    public RowTables(SceneModel model, Action<string> log)
    {
        foreach (var node in model.nodesList)
        {
            knoten.Add(
            [
                node.nodeNumber, node.xCoordinate, node.yCoordinate, .. AssembelSystemSupport(node.status, log), node.rotation,
                node.federhorizontal, node.federvertikal, node.federrotation, NoEquation, NoEquation, NoEquation, node.connected,
            ]);
        }

        foreach (var beam in model.LiveBeams)
        {
            AddBeam(beam, model.nodesList[beam.startNode], model.nodesList[beam.endNode]);
        }

        foreach (var load in model.LiveLoads)
        {
            AddLoad(load, model.BeamUnder(load).Length);
        }
    }

    public List<float[]> knoten { get; } = [];

    public List<double[]> connectivity { get; } = [];

    public List<float[]> temperatur { get; } = [];

    public List<float[]> einzelkraft { get; } = [];

    public List<float[]> gleichlast { get; } = [];

    public List<float[]> dreieckslast { get; } = [];

    public List<float[]> moment { get; } = [];

    /// <summary>The load rows of each beam row. A load on a deleted beam belongs to none.</summary>
    public List<BeamLoads> LoadsByBeam()
    {
        static ILookup<int, float[]> ByBeam(List<float[]> rows, int column = LoadRow.Beam) =>
            rows.ToLookup(row => (int)row[column]);

        var (points, moments, uniforms, triangles) =
            (ByBeam(einzelkraft), ByBeam(moment), ByBeam(gleichlast), ByBeam(dreieckslast));
        var temperatures = ByBeam(temperatur, TemperatureRow.Beam);
        return
        [
            .. connectivity
                .Select(beam => (int)beam[BeamRow.Number])
                .Select(
                    number => new BeamLoads(
                        points[number], moments[number], uniforms[number], triangles[number], temperatures[number])),
        ];
    }

    /// <summary>The horizontal, vertical and rotational restraint of a support code; 0 is free.</summary>
    private static float[] AssembelSystemSupport(int status, Action<string> log)
    {
        if (!Support.IsCode(status))
        {
            log("Couldn't find status to assembel system");
            return [10, 10, 10];
        }

        var (h, v, m) = Support.All[status];
        return [h == Hold.Restrained ? 1 : 0, v == Hold.Restrained ? 1 : 0, m == Hold.Restrained ? 1 : 0];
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

    private void AddBeam(Stab beam, Knoten start, Knoten end)
    {
        var dx = Difference(beam.xEndCoordinate, beam.xStartCoordinate);
        var dy = Difference(beam.yEndCoordinate, beam.yStartCoordinate);
        var length = Math.Sqrt(dx * dx + dy * dy);

        // From kN/cm², cm⁴ and cm² to kN/m², m⁴ and m².
        var (e, i, a) = (beam.E * 1e4f, beam.I / 1e8f, beam.A / 1e4f);
        connectivity.Add(
        [
            beam.number, beam.startNode, beam.endNode,
            start.vollgelenk ? Stab.Hinged : beam.gelenk1, end.vollgelenk ? Stab.Hinged : beam.gelenk2,
            QuotientDouble(dx, dy), length, e, i, a, dy / length, dx / length,
        ]);

        if (beam.HasTemperature)
        {
            temperatur.Add([beam.number, (float)length, beam.tempOben, beam.tempUnten, beam.hoehe, beam.tempalpha, e, i, a]);
        }
    }

    private void AddLoad(Load load, float length)
    {
        (load as GleichlastList)?.TakeValues();
        float[] head = [load.number, load.connectedToBeam];
        switch (load)
        {
            case EinzelkraftList point:
                einzelkraft.Add([.. head, point.force, point.abstandx, point.abstandy, length, point.Handle.rotation * Radians]);
                break;
            case MomentScript couple:
                moment.Add([.. head, couple.force, couple.abstandx, couple.abstandy, length]);
                break;
            case GleichlastList { isDreieckslast: true } triangle:
                dreieckslast.Add([.. head, triangle.pl, triangle.pr, length, triangle.rotation * Radians]);
                break;
            case GleichlastList uniform:
                gleichlast.Add([.. head, uniform.force, length, uniform.rotation * Radians]);
                break;
        }
    }
}
