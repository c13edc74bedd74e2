/*
 * Drives the load tools through an EditorUser, with taps and drags at world coordinates, and then
 * reads the scene model and the texts on the sheet. xUnit builds a new instance for each test, so
 * the two beams from the constructor stand on a sheet of that test's own, which Dispose closes.
 * The tests pick loads by their index in the model's lists, which works because a deleted load
 * keeps its entry.
 */
namespace Kingpost.Tests;

/// <summary>Places, carries, turns and stacks loads with the load tools, as a user's touches do.</summary>
public sealed class LoadToolTests : IDisposable
{
    private readonly EditorUser editor = new();

    /// <summary>A level beam 0 and, apart from it, a beam 1 that rises at 3 : 4.</summary>
    public LoadToolTests()
    {
        editor.DrawBeams((-10, -85), (-4, -85));
        editor.DrawBeams((2, -87), (5, -83));
    }

    private SceneModel Model => editor.Model;

    /// <summary>
    /// Follows the order of placing, not of height, so a load carried to another beam keeps its
    /// position in the sequence.
    /// </summary>
    private IEnumerable<(int Beam, int Level)> Stacks =>
        Model.gleichlastList.Where(load => !load.deleted).Select(load => (load.connectedToBeam, load.count));

    public void Dispose() => editor.Dispose();

    [Theory]
    [InlineData(PointLoad, "10.00 kN")]
    [InlineData(MomentLoad, "10.00 kNm")]
    public void ALoadFollowsTheFingerFromBeamToBeamAndOnlyANewOneIsDiscardedBesideThem(string tool, string label)
    {
        editor.Use(tool);
        editor.Drag((-8, -85), (-8, -80));
        Assert.Empty(Model.LiveLoads);

        editor.Tap((-8, -85));
        editor.Drag((-8, -84.6), (-6, -85), (3.5, -85), (9, -80));

        // The discarded load used up number 0. Beam 1 is 5 long, so its middle at (3.5, -85) gives
        // an offset of 2.5, and the last stretch to (9, -80) leaves the load there.
        var load = Assert.IsAssignableFrom<ConcentratedLoad>(Model.LiveLoads.Single());
        Assert.Equal((1, 1), (load.number, load.connectedToBeam));
        Assert.Equal(2.5, load.Offset.Length(), 0.001);
        At.Near((3.5, -85), load.Body!.WorldPoint);
        Assert.Single(editor.SheetTexts, label);
    }

    [Theory]
    [InlineData(-10, -85, 90)]
    [InlineData(-4, -85, -90)]
    [InlineData(-7, -88, 180)]
    public void TheHandleTurnsAForceToPushFromTheFinger(float x, float y, float rotation)
    {
        editor.Use(PointLoad, (-7, -85));

        // The drag takes hold 2.3 above the beam, where the handle of a new force is. A finger to
        // the left then gives 90, one below gives 180.
        editor.Drag((-7, -82.7), (x, y));

        Assert.Equal(0, Plane2D.Reduced(rotation - Model.einzelkraftList.Single().Handle.rotation), 0.01);
    }

    [Fact]
    public void LoadsAndHingesFollowAMovedNode()
    {
        editor.Use(PointLoad, (-8.5, -85), (-4.005, -85.24));
        editor.Use(MomentLoad, (-10, -85));
        editor.Use(UniformLoad, (-7, -85));
        editor.Use(HalfHinge, (-5, -85));

        editor.Use(Node);
        editor.Drag((-4, -85), (-7, -83), (-10, -81));

        // The beam shrinks from 6 to 4 and turns upright. The force at 1.5 keeps its share of the
        // length, 1.5 / 6 * 4 = 1, while the one placed at the far end stays at that end.
        At.Near((-10, -84), Model.einzelkraftList[0].Kraft!.WorldPoint, within: 0.01f);
        At.Near((0, 4), Model.einzelkraftList[1].Offset);
        At.Near((-10, -85), Model.momentList[0].Point);
        At.Near((-10.3, -85), Model.gleichlastList[0].Body!.WorldPoint);
        Assert.Equal(6, Model.gleichlastList[0].Values.listGOForces.Count);
        var hinge = Model.stabList[0].Halbgelenk2!;
        Assert.Equal((new Vector2(-10, -81), 90), (hinge.WorldPoint, hinge.Rotation));
    }

    [Fact]
    public void StacksCloseUpWhenALoadIsCarriedAwayOrDeleted()
    {
        editor.Use(UniformLoad, (-7, -85), (-7, -85), (3.5, -85));
        editor.Use(TriangularLoad, (-7, -85));
        Assert.Equal([(0, 0), (0, 1), (1, 0), (0, 2)], Stacks);
        Assert.Contains("pmax = 10.00 kN/m", editor.SheetTexts);

        editor.Use(UniformLoad);
        editor.Drag((-7, -83.7), (3.5, -85), (-7, -85));
        Assert.Equal([(0, 0), (0, 1), (1, 0), (0, 2)], Stacks);
        // Released beside the beams, load 1 stays on beam 1, the last it passed, on top of the
        // load there; the triangular load sinks from level 2 to 1.
        editor.Drag((-7, -83.7), (3.5, -85), (9, -80));
        Assert.Equal([(0, 0), (1, 1), (1, 0), (0, 1)], Stacks);

        // This takes the lowest load, so the triangular one sinks to level 0, with its body 0.3
        // above the beam.
        editor.Use(Delete, (-7, -84.4));
        Assert.Equal([(1, 1), (1, 0), (0, 0)], Stacks);
        At.Near((-10, -84.7), Model.gleichlastList[3].Body!.WorldPoint);
    }

    [Fact]
    public void TappingStacksAtMostThirtyLoads()
    {
        editor.Use(UniformLoad, [.. Enumerable.Repeat<At>((-7, -85), 31)]);

        Assert.Equal(30, Model.countGleichlast);
    }

    [Fact]
    public void ADraggedSnowLoadTakesTheSlopeOfItsNewBeamAndSaysSo()
    {
        editor.Use(UniformLoad, (-7, -85));
        editor.EditLoad((-7, -84.4));
        editor.Press("Schneelast", "OK", "OK");

        editor.Use(UniformLoad);
        editor.Drag((-7, -84.4), (3.5, -85));

        // Beam 1 spans 3 horizontally over a length of 5, so 10 * 3 / 5 = 6. The arrows still
        // point straight down.
        Assert.Contains("sk=10.00,q*=6.00 kN/m", editor.SheetTexts);
        Assert.All(Model.gleichlastList[0].Values.listGOForces, arrow => Assert.Equal(0, arrow.WorldRotation, 0.001));
    }
}
