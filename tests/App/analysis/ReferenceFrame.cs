/*
 * Reads reference structures from JSON, turns one into a model through ModelBuilder, and asserts
 * that a calculation of that model agrees with the stored results. A caller picks a frame, builds
 * its model, calculates it, and hands both the model and the results back for comparison. Beams,
 * loads and reactions refer to nodes and beams by their position in the frame's arrays, not by the
 * numbers that the model gives its records, so the same data serves with or without deleted
 * records in between.
 */
using System.Text.Json;

namespace Kingpost.Tests;

/// <summary>
/// A structure with its exact results, found by integrating the beam equations directly. The results are given at every
/// sixteenth station, and the reactions upwards, to the left and clockwise.
/// </summary>
public sealed record ReferenceFrame(
    string Name,
    ReferenceFrame.NodeData[] Nodes,
    ReferenceFrame.BeamData[] Beams,
    ReferenceFrame.LoadData[] PointLoads,
    ReferenceFrame.LoadData[] Moments,
    ReferenceFrame.LoadData[] UniformLoads,
    ReferenceFrame.LoadData[] TriangularLoads,
    ReferenceFrame.Outcome Expected)
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNameCaseInsensitive = true };

    public static string OwnFile => Path.Combine(AppContext.BaseDirectory, "frames.json");

    /// <summary>
    /// One tolerance for normal forces, shear forces, moments and reactions, taken from the largest
    /// of them in the whole frame.
    /// </summary>
    private double ForceTolerance => Tolerance(beam => [.. beam.N, .. beam.Q, .. beam.M]);

    public static ReferenceFrame[] Read(string path) =>
        JsonSerializer.Deserialize<ReferenceFrame[]>(File.ReadAllText(path), Format)!;

    /// <summary>
    /// Throws if the name is missing or occurs twice.
    /// </summary>
    public static ReferenceFrame Named(string name) => Read(OwnFile).Single(frame => frame.Name == name);

    /// <param name="amongDeleted">Puts a deleted record of the same kind before every live one.</param>
    public SceneModel ToModel(bool amongDeleted = false)
    {
        var model = new ModelBuilder(amongDeleted);
        // The array keeps the frame's order, so a position finds its record whatever number it
        // got: among deleted records, nodes 0 and 1 have the numbers 1 and 3.
        var nodes = Array.ConvertAll(Nodes, node => model.Add(new Knoten
        {
            Point = new Vector2(node.X, node.Y),
            status = node.Status,
            rotation = node.Rotation,
            federhorizontal = node.Federhorizontal,
            federvertikal = node.Federvertikal,
            federrotation = node.Federrotation,
        }));
        // Nodes must come first, because joining copies their numbers and points into the beam.
        var beams = Array.ConvertAll(Beams, beam => model.Join(nodes[beam.StartNode], nodes[beam.EndNode], new Stab
        {
            gelenk1 = beam.Gelenk1,
            gelenk2 = beam.Gelenk2,
            E = beam.E,
            A = beam.A,
            I = beam.I,
            hoehe = beam.Hoehe,
            tempOben = beam.TempOben,
            tempUnten = beam.TempUnten,
            tempalpha = beam.Tempalpha,
        }));
        // Loads come after the beams, because each stores the number its beam was given on
        // joining.
        Array.ForEach(PointLoads, load => model.AddPointLoad(beams[load.Beam], load.Distance, load.Force, load.Rotation));
        Array.ForEach(Moments, load => model.AddMoment(beams[load.Beam], load.Distance, load.Force));
        Array.ForEach(
            UniformLoads, load => model.AddDistributed(beams[load.Beam], new() { force = load.Force, rotation = load.Rotation }));
        Array.ForEach(TriangularLoads, load =>
            model.AddDistributed(
                beams[load.Beam], new() { pl = load.Pl, pr = load.Pr, rotation = load.Rotation }, triangular: true));
        return model.Model;
    }

    /// <summary>Compares the results of a model whose live nodes and beams are this frame's, in order.</summary>
    public void AssertMatches(SceneModel model, Calculation results)
    {
        // Any other text, a misspelled one included, expects an ill-conditioned result.
        var verdict = Expected.Verdict switch
        {
            "stable" => Verdict.Stable,
            "unstable" => Verdict.Unstable,
            _ => Verdict.IllConditioned,
        };
        Assert.Equal(verdict, results.Verdict);
        // An unstable structure has no tables to compare, and its condition number is not checked.
        if (verdict == Verdict.Unstable)
        {
            Assert.Empty(results.schnittkäfteList);
            return;
        }

        // Within one percent: an expected 5000 accepts 4950 to 5050.
        Assert.Equal(Expected.ConditionNumber, results.ConditionNumber, Expected.ConditionNumber / 100);
        // Zip stops at the shorter sequence, so without this a missing table would go unnoticed.
        Assert.Equal(Expected.Beams.Length, results.schnittkäfteList.Count);
        // Displacements get their own tolerance, so that large forces do not loosen it.
        var displacementTolerance = Tolerance(beam => [.. beam.W, .. beam.U]);
        foreach (var (expected, table) in Expected.Beams.Zip(results.schnittkäfteList))
        {
            // The rows must stand in the order of the Quantity values, since they are paired by
            // position.
            double[][] rows = [expected.N, expected.Q, expected.M, expected.W, expected.U];
            foreach (var (quantity, values) in Enum.GetValues<Quantity>().Zip(rows))
            {
                foreach (var (tenth, value) in values.Index())
                {
                    // The expected value at index 3 is compared with station 48. Quantities up to
                    // Moment are forces, the later ones displacements.
                    Assert.Equal(
                        value, table[quantity][16 * tenth], quantity <= Quantity.Moment ? ForceTolerance : displacementTolerance);
                }
            }
        }

        foreach (var reaction in Expected.Reactions)
        {
            // Counts live nodes only, so the position holds among deleted records as well. The
            // reactions are read from the model's nodes, so it must be the model that was
            // calculated.
            var node = model.LiveNodes.ElementAt(reaction.Node);
            Assert.Equal(reaction.Auflagerkraftv, node.auflagerkraftv, ForceTolerance);
            Assert.Equal(reaction.Auflagerkrafth, node.auflagerkrafth, ForceTolerance);
            Assert.Equal(reaction.Auflagerkraftm, node.auflagerkraftm, ForceTolerance);
        }
    }

    /// <summary>
    /// A fixed part keeps the tolerance above zero where all values are zero; the rest grows with
    /// the largest magnitude, so 200 gives 0.001 + 0.02 = 0.021. Max throws if there are no values
    /// at all.
    /// </summary>
    private double Tolerance(Func<BeamValues, double[]> values) =>
        0.001 + 0.0001 * Expected.Beams.SelectMany(values).Max(Math.Abs);

    public sealed record NodeData(
        float X, float Y, int Status, float Rotation, float Federhorizontal, float Federvertikal, float Federrotation);

    public sealed record BeamData(
        int StartNode, int EndNode, int Gelenk1, int Gelenk2,
        float E, float A, float I, float Hoehe, float TempOben, float TempUnten, float Tempalpha);

    /// <summary>
    /// Serves all four load lists, each using only some values: point loads Distance, Force and
    /// Rotation; moments Distance and Force; uniform loads Force and Rotation; triangular loads Pl,
    /// Pr and Rotation.
    /// </summary>
    public sealed record LoadData(int Beam, float Distance, float Force, float Rotation, float Pl, float Pr);

    /// <summary>
    /// Beams holds one entry for each of the frame's beams, in the same order.
    /// </summary>
    public sealed record Outcome(string Verdict, double ConditionNumber, BeamValues[] Beams, Reaction[] Reactions);

    public sealed record BeamValues(double[] N, double[] Q, double[] M, double[] W, double[] U);

    public sealed record Reaction(int Node, double Auflagerkraftv, double Auflagerkrafth, double Auflagerkraftm);
}
