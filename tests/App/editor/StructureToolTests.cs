/*
 * Builds structures through an EditorUser by touches at world coordinates and checks the scene
 * model, the message line, the stability text and, for two whole frames, the calculated results. A
 * fresh editor starts with the node tool, so a test may tap nodes at once; DrawBeams places the
 * nodes that are missing and leaves the beam tool chosen, so tests that go on to move nodes choose
 * the node tool first. Removed nodes and beams stay in the model's lists with a mark, and the Live
 * sequences leave them out.
 */
namespace Kingpost.Tests;

/// <summary>Draws nodes and beams with the structure tools, as a user's touches do, and holds what they must refuse.</summary>
public sealed class StructureToolTests : IDisposable
{
    private readonly EditorUser editor = new();

    private SceneModel Model => editor.Model;

    /// <summary>
    /// Rounding to two decimals lets a node placed without the grid be compared exactly: 2.456
    /// becomes 2.46.
    /// </summary>
    private IEnumerable<At> NodePoints =>
        Model.LiveNodes.Select(node => new At(Math.Round(node.xCoordinate, 2), Math.Round(node.yCoordinate, 2)));

    public void Dispose() => editor.Dispose();

    [Fact]
    public void ThePortalFrameIsDrawnByTouchesAlone()
    {
        Assert.Equal("Missing nodes", editor.StabilityText);
        editor.Tap((-10, -87));
        Assert.Equal("Missing beams and supports", editor.StabilityText);
        editor.DrawBeams((-10, -87), (-10, -83), (-2, -83), (-2, -87));
        Assert.Equal("Missing supports", editor.StabilityText);
        editor.Use(Pinned, (-2, -87));
        // One pinned foot still lets the whole frame turn about it; only the fixed foot stops
        // that.
        Assert.Equal("Unstable system", editor.StabilityText);
        editor.Use(Fixed, (-10, -87));
        Assert.Equal("Stable system", editor.StabilityText);

        // The tap beside the column's top is farther from its foot than the column is long.
        editor.Use(UniformLoad, (-6, -83));
        editor.Use(PointLoad, (-10.2, -83.003));
        // The force is turned by its handle, 2.3 above the column's top, until it pushes from the
        // left.
        editor.Drag((-10, -80.7), (-13, -83));

        ReferenceFrame.Named("portal frame").AssertMatches(Model, editor.Main.Results);
    }

    [Fact]
    public void TheTrussIsDrawnByTouchesAlone()
    {
        editor.Tap((-10, -87), (-6, -87), (-2, -87), (-6, -84));
        editor.Use(Pinned, (-10, -87));
        editor.Use(Roller, (-2, -87));
        Assert.Equal("Missing beams", editor.StabilityText);
        editor.DrawBeams((-10, -87), (-6, -87), (-2, -87));
        editor.DrawBeams((-10, -87), (-6, -84), (-2, -87));
        editor.Use(FullHinge, (-6, -87), (-6, -84));
        editor.Use(HingesAtNode, (-10, -87), (-2, -87));
        // With hinges at all four nodes there are 2 * 4 = 8 equilibrium conditions, but only four
        // bars and three support reactions, 7 in all. The upright bar drawn next is the eighth.
        Assert.Equal("Unstable system", editor.StabilityText);
        editor.DrawBeams((-6, -87), (-6, -84));

        // Three default loads on the lower node make the frame's 30 kN.
        editor.Use(PointLoad);
        foreach (var along in new[] { -9, -8, -4 })
        {
            // One drag both places the load on a lower bar and carries it to the node, from the
            // left bar twice and from the right bar once.
            editor.Drag((along, -87), (-6, -87));
        }

        ReferenceFrame.Named("truss").AssertMatches(Model, editor.Main.Results);
    }

    [Fact]
    public void NodesSnapAndNeverLandOnEachOther()
    {
        // The first press switches snapping to the grid off and the second switches it on again,
        // so only (0.4, -85.4) is moved to a grid point.
        editor.Press("RasterFang");
        editor.Tap((2.456, -80.123), (-3.004, -85));
        editor.Press("RasterFang");
        editor.Tap((0.4, -85.4));
        Assert.Equal([(2.46, -80.12), (-3, -85), (0, -85)], NodePoints);

        // A node dropped on another goes back to where its drag began: the new one to (5, -85),
        // the old one to (-3, -85) and not to (-2, -84), which it passed on the way.
        editor.Drag((5, -85), (0, -85));
        editor.Drag((-3, -85), (-2, -84), (0, -85));
        Assert.Equal([(2.46, -80.12), (-3, -85), (0, -85), (5, -85)], NodePoints);

        // With a touch area smaller than the snapping distance, a touch misses the node and yet snaps onto it.
        Model.nodesList[2].node!.Get<BoxCollider>().Size = new Vector2(0.1f);
        editor.Tap((0.4, -85.4));
        // The tap snaps to (0, -85), which is taken, so the count stays at four.
        Assert.Equal(4, Model.nodeNumber);
    }

    [Fact]
    public void OfTwoNodesAMetreApartATouchTakesTheNearer()
    {
        editor.Tap((0, -85), (1, -85));

        // The touch at 0.55 is 0.45 from the right node and 0.55 from the left one; at 0.45 it is
        // the other way round.
        editor.Use(Pinned, (0.55, -85));
        editor.Use(Fixed, (0.45, -85));

        Assert.Equal([Support.Fixed, Support.Pinned], Model.nodesList.Select(node => node.status));
    }

    [Fact]
    public void ASecondFingerCancelsANewNodeButNotAMove()
    {
        editor.Hold((0, -85));
        editor.Click(editor.Pixel((5, -85)), EditorUser.SecondFinger);
        editor.Lift();
        // The cancelled node stays in the list as destroyed and leaves nothing to save. It also
        // keeps number 0, so the node tapped next has number 1.
        Assert.True(Model.nodesList.Single().destroyed);
        Assert.False(editor.Main.History.requireSave);

        editor.Tap((0, -85));
        editor.Hold((0, -85), (1, -85));
        editor.Click(editor.Pixel((5, -85)), EditorUser.SecondFinger);
        editor.MoveThrough((2, -84));
        editor.Lift();
        Assert.Equal([(2, -84)], NodePoints);
        Assert.Equal(1, Model.LiveNodes.Single().nodeNumber);
    }

    [Theory]
    [InlineData("over the bar")]
    [InlineData("outside the window")]
    [InlineData("lost")]
    [InlineData("interrupted by a dialog")]
    public void AMoveThatDoesNotEndOnTheSheetIsPutBack(string how)
    {
        editor.DrawSpan();
        editor.Use(Node);
        editor.Hold((6, -85), (8, -82));
        // The beam has already followed the finger in the model, so the old end can only come back
        // by being restored.
        At.Near((8, -82), Model.stabList[0].End);

        switch (how)
        {
            // A lost touch ends without a lift, so the frames in which the editor notices it are
            // stepped here.
            case "lost":
                editor.Input.Lose(0);
                editor.Host.Step(2);
                break;
            case "interrupted by a dialog":
                editor.Click(editor.PixelOf(Save), EditorUser.SecondFinger);
                editor.Lift();
                break;
            default:
                editor.Lift(how == "over the bar" ? EditorUser.OnTheBar : new Vector2(-20, 500));
                break;
        }

        At.Near((6, -85), Model.stabList[0].End);
        Assert.Contains("45.00", editor.SheetTexts);
    }

    [Fact]
    public void ABeamNeedsTwoNodesThatAreNotYetJoined()
    {
        editor.DrawBeams((0, -85), (3, -81));
        // The beam goes 3 across and 4 up, and atan(4 / 3) is 53.13 degrees.
        Assert.Equal(53.13, Model.stabList[0].alpha, 0.01);

        // The same two nodes in the opposite direction count as the same beam.
        editor.Drag((3, -81), (0, -85));
        Assert.Equal("Beam already exists", editor.Message);
        editor.Drag((0, -85), (7, -85));
        Assert.Equal("No node found", editor.Message);
        editor.Host.Wait(2);
        Assert.Equal("", editor.Message);
        editor.Tap((0, -85));
        Assert.Equal("No node found", editor.Message);
        editor.Drag((7, -85), (3, -81));

        Assert.Single(Model.stabList);
        Assert.Single(editor.Scene.Shown<Stabnummer>());
        // The refused attempts must leave no trace: no second number on the sheet and no raised
        // beam count at either node.
        Assert.Equal([1, 1], Model.nodesList.Select(node => node.connected));
    }

    [Fact]
    public void TheNodeAtWhichABeamWouldEndShowsItsMark()
    {
        editor.Tap((0, -85), (4, -85));
        editor.Use(Beam);

        editor.Hold((0, -85), (4, -85));
        Assert.True(Model.nodesList[1].node!.Child("fingermark").Active);
        editor.MoveThrough((2, -82));
        // The mark has to go as soon as the finger leaves the node, and also when the beam is
        // finished there.
        Assert.False(editor.AnythingMarked);
        editor.MoveThrough((4, -85));
        editor.Lift();
        Assert.False(editor.AnythingMarked);
    }

    [Fact]
    public void AHalfHingeGoesToTheNearerRigidEndAndIsDeletedBeforeItsBeam()
    {
        editor.DrawBeams((0, -85), (6, -85));
        var beam = Model.stabList[0];

        editor.Use(HalfHinge, (1, -85));
        // In gelenk1 and gelenk2, 0 is a hinged end and 1 a rigid one. The touch at 1 is nearer
        // the start, so that end is hinged first.
        Assert.Equal((0, 1), (beam.gelenk1, beam.gelenk2));
        // The near end is already hinged, so the first of these taps takes the far end; the second
        // finds no rigid end and adds nothing.
        editor.Tap((1, -85), (1, -85));
        Assert.Equal((0, 0), (beam.gelenk1, beam.gelenk2));
        Assert.Equal(2, editor.Scene.Shown<ScriptHalbgelenk>().Count);

        editor.Use(Delete, (5.65, -85));
        Assert.Equal((0, 1, false), (beam.gelenk1, beam.gelenk2, beam.destroyed));
    }

    [Fact]
    public void DeletingTakesALoadThenTheSupportThenTheBeamThenTheNode()
    {
        editor.DrawSpan();
        editor.Use(PointLoad, (0.3, -85));
        editor.Use(MomentLoad, (4, -85));

        editor.Use(Delete, (0.3, -84.9));
        Assert.True(Model.einzelkraftList[0].deleted);
        editor.Tap((0.3, -85));
        Assert.Equal(Support.RigidNode, Model.nodesList[0].status);
        // Left of the node the touch is off the beam and reaches only the node, which cannot go
        // while a beam is joined to it. At 0.3 the beam is taken first, and the moment load at 4
        // goes with it.
        editor.Tap((-0.3, -85));
        Assert.Equal("Node couldn't be removed", editor.Message);
        editor.Tap((0.3, -85));
        Assert.Empty(Model.LiveBeams);
        Assert.Empty(Model.LiveLoads);
        editor.Tap((0.3, -85));

        Assert.Equal([(6, -85)], NodePoints);
        Assert.Equal(["Knoten"], editor.Scene.Root.Child("Structure").Children.Select(left => left.Name));
    }

    [Fact]
    public void WithAPlainNodeAndASupportUnderTheFingerTheNearerIsDeletedAsWhatItIs()
    {
        editor.Tap((0, -85), (1, -85));
        editor.Use(Pinned, (1, -85));

        // The plain node is 0.4 away and the support 0.6, so distance decides here, although at a
        // single node the support goes before the node.
        editor.Use(Delete, (0.4, -85));

        Assert.Equal((1, Support.Pinned), (Model.LiveNodes.Single().nodeNumber, Model.LiveNodes.Single().status));
    }

    [Fact]
    public void WhatLiesUnseenUnderTheBarsIsNotDeleted()
    {
        editor.Tap((0, -80));
        editor.PanTo((0, -87));
        editor.Use(Delete);

        // The finger goes down on the open sheet and slides to the node beneath the bars, so the
        // place of release has to be checked as well as that of the press.
        editor.Hold((0, -85), (0, -80));
        Assert.False(editor.AnythingMarked);
        editor.Lift();

        Assert.Single(Model.LiveNodes);
    }
}
