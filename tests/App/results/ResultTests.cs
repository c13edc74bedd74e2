/*
 * Checks the diagrams and numbers shown for one simply supported beam, from presses and touches
 * down to a drawn pixel. The constructor draws the loaded span for each test, as xUnit makes a new
 * instance every time. The tests then toggle displays, zoom, drag or change supports, and read the
 * outcome through Lines, Numbers and Sag. These query the scene at every call, so they show the
 * state after the latest action.
 */
namespace Kingpost.Tests;

/// <summary>On a span of 6 m under 10 kN/m: M = ql²/8 = 45, V = ql/2 = 30 and w = 5ql⁴/384EI = 1.61 mm.</summary>
public sealed class ResultTests : IDisposable
{
    private readonly EditorUser editor = new();

    public ResultTests() => editor.DrawSpan();

    /// <summary>
    /// One beam gives one line for each diagram that is on, so two lines can mean two diagrams or
    /// two beams.
    /// </summary>
    private List<Polyline> Lines => [.. editor.Scene.Shown<Polyline>().Where(line => !line.Points.IsEmpty)];

    /// <summary>
    /// Dropping texts that end in m removes dimensions such as "28 m", and sorting makes the
    /// comparison independent of the scene's order.
    /// </summary>
    private List<string> Numbers => [.. editor.SheetTexts.Where(text => !text.EndsWith('m')).Order()];

    /// <summary>How far below the beam the only diagram reaches.</summary>
    private float Sag => -85 - Lines.Single().Points.ToArray().Min(point => point.Y);

    public void Dispose() => editor.Dispose();

    [Fact]
    public void TheSpanShowsItsMomentBelowTheBeamItsReactionsAndItsDeflection()
    {
        editor.Press(ShowDeflection);

        Assert.Equal(["0.00", "30.00", "30.00", "45.00", "w=1.61"], Numbers);
        // The largest moment stands beyond its point of the diagram, below the beam.
        editor.Host.Draw();
        var largest = editor.Scene.Shown<WorldText>().Single(text => text.Text == "45.00");
        // The automatic scale draws 100 kNm as long as the zoom of 8, so 45 reaches 0.45 · 8 = 3.6
        // below -85, to -88.6. Pixels count downwards, hence >=.
        Assert.True(largest.ScreenArea!.Value.Y >= editor.Pixel((3, -88.6)).Y);
        var painted = editor.Host.Picture.ColourAt(editor.Pixel((3, -88.6)));
        Assert.True(painted is { R: > 0.85f, G: < 0.3f }, $"The moment diagram is not painted at 0.45 of the zoom: {painted}");
    }

    [Fact]
    public void OneClickOnAToggleShowsOrHidesItsDisplay()
    {
        editor.Press(ShowReactions, ShowMoment);
        Assert.Empty(Lines);
        Assert.Empty(Numbers);

        editor.Press(ShowShearForce);
        Assert.Equal(["-30.00", "30.00"], Numbers);
        Assert.Equal(0.3 * 8, Sag, 0.001);

        editor.Press(ShowValues, ShowNormalForce);
        Assert.Empty(Numbers);
        // The vertical load causes no normal force, yet its diagram still has points and counts
        // beside the shear force.
        Assert.Equal(2, Lines.Count);
    }

    [Fact]
    public void TheScaleFollowsTheZoomUntilAFixedOneIsChosen()
    {
        editor.Wheel(editor.Pixel((3, -85)), 4);
        Assert.Equal(0.45 * editor.Camera.OrthographicSize, Sag, 0.001);

        editor.Slide("SliderScale", 1);
        editor.Press("AutoScale");
        Assert.Equal("100kN, 100kNm & 10mm -> 1m", editor.TextOf("textScale"));
        Assert.Equal(0.45, Sag, 0.001);

        editor.Slide("SliderScale", 0.75f);
        editor.Press(ShowMoment, ShowDeflection);
        Assert.Equal("10kN, 10kNm & 1mm -> 1m", editor.TextOf("textScale"));
        // With the moment off, the deflection is the single line: 1.607 mm at 1 mm to 1 m.
        Assert.Equal(1.607, Sag, 0.001);

        editor.Press("AutoScale");
        Assert.Equal("Auto", editor.TextOf("textScale"));
    }

    [Fact]
    public void TheDiagramFollowsANodeWhileItIsDragged()
    {
        editor.Use(Node);

        editor.Hold((6, -85), (8, -85));
        editor.Host.Wait(0.1);

        // The span is now 8 m, so M = 10 · 8² / 8 = 80, with the finger still down.
        Assert.Contains("80.00", Numbers);
    }

    [Fact]
    public void AnUnstableStructureShowsNothingAndANearlyUnstableOneWarns()
    {
        editor.Use(Roller, (0, -85));
        Assert.Empty(Lines);
        Assert.Empty(Numbers);

        // With rollers at both ends nothing holds the beam sideways; a small horizontal value
        // makes it just solvable, and the bending moment stays 45.
        editor.Use(SupportPanel, (0, -85));
        editor.Enter("InputFieldHorizontal", "0.05");
        editor.Host.Wait(0.15);
        Assert.Equal("Warning - ill-conditioned stiffness matrix", editor.StabilityText);
        Assert.Contains("45.00", Numbers);
    }

    [Fact]
    public void ABeamFinishedDuringAPinchShowsNoDiagramUntilTheCalculationThatFollows()
    {
        editor.Use(Node, (8, -85));
        editor.Use(Beam);
        editor.Hold((6, -85), (8, -85));
        editor.Input.Press(EditorUser.SecondFinger, editor.Pixel((-5, -80)));
        editor.Host.Step();

        // Both fingers lift in a frame in which a redraw is due.
        editor.Input.Release(0, editor.Pixel((8, -85)));
        editor.Input.Release(EditorUser.SecondFinger, editor.Pixel((-5, -80)));
        editor.Host.Frame(editor.Host.Time + 1);
        Assert.Equal(2, editor.Model.stabNumber);
        Assert.Single(Lines);

        editor.Host.Wait(0.15);
        Assert.Equal(2, Lines.Count);
    }
}
