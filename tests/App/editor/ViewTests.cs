/*
 * Changes the view by wheel, pan, pinch and window size, and mostly checks it by turning world
 * points into pixels with editor.Pixel and back. That conversion uses the camera as it is at the
 * call, so a pixel meant to stay put is taken before the gesture and compared with a new
 * conversion after it. Input calls take effect when the host steps, which is why steps follow
 * them. Other tests hold the bars' layout, the dimension bar, the dashes on a beam and when a
 * picture is drawn.
 */
namespace Kingpost.Tests;

/// <summary>Zoom and pan by wheel, drag and pinch, and the bars at every window size.</summary>
public sealed class ViewTests : IDisposable
{
    private readonly EditorUser editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void WheelAndPanKeepThePointUnderThePointerAndChangeNothingWhateverTheTool()
    {
        editor.DrawSpan();
        editor.Use(PointLoad, (2, -85));
        // Saving clears the mark for unsaved changes, so the check at the end can tell whether
        // zooming or panning set it.
        editor.SaveAs("before");
        var before = ModelText.Of(editor);

        foreach (var (index, tool) in EditingTools.Index())
        {
            editor.Use(tool);
            // The pointer takes turns over the beam's start, the point load's arrow and the bare
            // beam, where a tool could act on something.
            At over = new At[] { (0, -85), (2, -84.5), (4, -85) }[index % 3];
            var (pixel, zoom, outwards) = (editor.Pixel(over), editor.Camera.OrthographicSize, index % 2 == 0);
            var slide = new Vector2(outwards ? 40 : -40, 0);

            editor.Input.Wheel(pixel, outwards ? -2 : 2);
            editor.Host.Step(2);
            editor.Input.Pan(slide);
            editor.Host.Step(2);

            Assert.Equal(outwards, editor.Camera.OrthographicSize > zoom);
            // The wheel must leave the point at its pixel, and the pan then carries it by exactly
            // the slide.
            At.Near(pixel + slide, editor.Pixel(over), within: 0.05f);
        }

        editor.Host.Wait(1);
        Assert.Equal(before, ModelText.Of(editor));
        Assert.False(editor.Main.History.requireSave);
    }

    [Fact]
    public void TheWheelZoomsAboutWhereverThePointerHasGoneMeanwhile()
    {
        editor.Input.Wheel(editor.Pixel((-8, -80)), 1);
        editor.Host.Step(2);
        // Taken after the first zoom, which has already shifted the sheet. If the second zoom
        // still held the first pointer position, (9, -86) would drift from this pixel.
        var pixel = editor.Pixel((9, -86));

        editor.Wheel(pixel, 3);

        At.Near(pixel, editor.Pixel((9, -86)), within: 0.05f);
    }

    [Fact]
    public void APinchZoomsAboutTheFingersAndStaysWithinTheBounds()
    {
        editor.Press(Delete);
        editor.Input.Press(1, editor.Pixel((1, -84)));
        editor.Input.Press(2, editor.Pixel((3, -84)));
        editor.Host.Step();
        var middle = editor.Pixel((2, -84));
        editor.Input.Move(1, editor.Pixel((0, -84)));
        editor.Input.Move(2, editor.Pixel((4, -84)));
        editor.Host.Step();
        // The fingers go from 2 to 4 apart about the same middle, which halves the camera's size
        // from 8 to 4.
        Assert.Equal(4, editor.Camera.OrthographicSize, 0.001);
        At.Near(middle, editor.Pixel((2, -84)), within: 0.05f);

        // Both fingers meet at one far point, so their distance is 0. The size must stop at 18 and
        // the view at its outer bounds, which the window's corner shows.
        editor.Input.Move(1, new Vector2(1e5f, 1e5f));
        editor.Input.Move(2, new Vector2(1e5f, 1e5f));
        editor.Host.Step();
        Assert.Equal(18, editor.Camera.OrthographicSize);
        At.Near((-71.5, -55), editor.Camera.ScreenToWorld(Vector2.Zero));
    }

    [Theory]
    [InlineData("de", 800, 600)]
    [InlineData("en", 800, 600)]
    [InlineData("de", 1024, 768)]
    [InlineData("en", 1339, 900)]
    [InlineData("de", 1340, 900)]
    [InlineData("en", 1600, 900)]
    public void NoCaptionOfTheBarsIsShrunkToFit(string language, int width, int height)
    {
        // Language and window size are set when an editor is created, so this test needs one of
        // its own.
        using var user = new EditorUser(language, width, height);

        LayoutCheck.BarCaptionsKeepTheirSize(user, $"{language} at {width} x {height}");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(900, 1300)]
    [InlineData(2400, 700)]
    public void AfterAResizeTouchesLandUnderThePointerAndOnlyBelowTheBars(int width, int height)
    {
        editor.Resize(width, height);
        // Without snapping to the grid a node lies exactly where it was clicked, so it can be
        // compared with its pixel.
        editor.Press("RasterFang");
        var edge = editor.Scene.Get<Widget>("Bars").ScreenBounds.Bottom;
        Vector2[] onTheSheet = [new(5, edge + 2), new(width - 5, height - 5)];

        // Two pixels above the lower edge of the bars the click must place nothing; the count of 2
        // below comes from the clicks on the sheet alone.
        editor.Click(new Vector2(width / 2, edge - 2));
        Array.ForEach(onTheSheet, pixel => editor.Click(pixel));

        LayoutCheck.ControlsAreWholeAndApart(editor);
        Assert.Equal(2, editor.Model.nodeNumber);
        Assert.All(
            onTheSheet.Zip(editor.Model.nodesList), pair => At.Near(pair.First, editor.Pixel(pair.Second.Point), within: 1));
    }

    [Theory]
    [InlineData(0, "28 m", "1m")]
    [InlineData(14, "4 m")]
    [InlineData(-3)]
    public void TheDimensionBarMeasuresTheViewUnlessItIsTooCloseOrTooFar(int notches, params string[] labels)
    {
        editor.Wheel(editor.Host.ScreenSize / 2, notches);

        Assert.Equal(labels, editor.SheetTexts);
    }

    [Fact]
    public void DashesKeepTheirPitchAsABeamChangesItsLength()
    {
        editor.DrawBeams((-5, -85), (5, -85));
        editor.Use(Node);
        editor.Press("RasterFang");

        editor.Drag((5, -85), (0.3, -85));

        var dashes = editor.Model.stabList[0].GOClassStab!.Child("KennfaserContainer").Children;
        // After the first dash at 0.3 they stand at multiples of 0.9. The beam is now 5.3 long, so
        // 4.5 is the last and 5.4 would lie beyond its end.
        Assert.Equal([0.3, 0.9, 1.8, 2.7, 3.6, 4.5], dashes.Select(dash => Math.Round(dash.WorldPoint.X + 5, 3)));
        At.Near((0, -85.16), Vector2.Transform(new Vector2(0.8f, 0), dashes[^1].ToWorld));
    }

    [Fact]
    public void APictureThatHasNotChangedIsNotDrawnAgain()
    {
        editor.DrawSpan();
        editor.Use(ValuesTable, (3, -85));
        editor.Host.Wait(1);
        // Draw tells whether it drew. This first picture has to be drawn, or the false below would
        // prove nothing.
        Assert.True(editor.Host.Draw());

        editor.Host.Wait(1);

        Assert.False(editor.Host.Draw());
    }
}
