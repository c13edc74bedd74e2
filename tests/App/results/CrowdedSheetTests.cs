namespace Kingpost.Tests;

/// <summary>
/// Crowded sheets drawn by touches, at three sizes of window: the text on them stays readable. With the variable
/// KINGPOST_PICTURES naming a folder, each sheet is also saved there as a picture, to be looked at.
/// </summary>
public sealed class CrowdedSheetTests
{
    public static TheoryData<string, int, int> Windows { get; } = new()
    {
        { "de", 1600, 900 }, { "en", 1600, 900 },
        { "de", 1024, 768 }, { "en", 1024, 768 },
        { "de", 800, 600 }, { "en", 800, 600 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryLoadKindOnOneBeamHorizontalAndSlanted(string language, int width, int height)
    {
        foreach (var (name, end) in new[] { ("horizontal", new At(6, -85)), ("slanted", new At(6, -82)) })
        {
            using var editor = new EditorUser(language, width, height);
            editor.DrawBeams((0, -85), end);
            editor.Use(Pinned, (0, -85));
            editor.Use(Roller, end);
            var shares = new[] { (PointLoad, 0.25), (MomentLoad, 0.4), (UniformLoad, 0.6), (TriangularLoad, 0.75) };
            foreach (var (tool, share) in shares)
            {
                editor.Use(tool, (share * end.X, -85 + share * (end.Y + 85)));
            }

            editor.Use(TemperaturePanel, (0.5 * end.X, -85 + 0.5 * (end.Y + 85)));
            editor.Enter("InputFieldTemperaturUnten", "20");
            editor.Press("OK");
            Assert.Contains(editor.SheetTexts, text => text.EndsWith("°C"));
            editor.Press(ShowShearForce);
            Check(editor, $"loads-{name}", language, width, height);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void APortalFrameWithAllFourDiagramsValuesAndReactions(string language, int width, int height)
    {
        using var editor = Portal(language, width, height);
        Check(editor, "portal", language, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void APortalFrameZoomedInSoThatItsLabelsMeetTheBarsAndTheEdges(string language, int width, int height)
    {
        using var editor = Portal(language, width, height);
        editor.Wheel(editor.Pixel((6, -80)), 4);
        Check(editor, "portal-zoomed", language, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void SupportsAtEachCornerOfTheView(string language, int width, int height)
    {
        using var editor = new EditorUser(language, width, height);
        var seen = editor.Camera.Visible.Area.Shrunk(new Insets(70, 60));
        At Corner(float x, float y) => Snapped(editor.Camera.ScreenToWorld(new Vector2(x, y)));
        var (topLeft, topRight) = (Corner(seen.X, seen.Y), Corner(seen.Right, seen.Y));
        var (bottomRight, bottomLeft) = (Corner(seen.Right, seen.Bottom), Corner(seen.X, seen.Bottom));
        editor.DrawBeams(bottomLeft, topLeft, topRight, bottomRight, bottomLeft);
        editor.Use(Fixed, bottomLeft);
        editor.Use(Pinned, bottomRight, topLeft);
        editor.Use(Roller, topRight);
        editor.Use(UniformLoad, Middle(topLeft, topRight));
        editor.Press(ShowNormalForce);
        Check(editor, "corners", language, width, height);
    }

    [Theory]
    [InlineData("de")]
    [InlineData("en")]
    public void TheNarrowLayoutWithAPanelOpen(string language)
    {
        using var editor = Portal(language, 800, 600);
        editor.Use(LoadPanel);
        Assert.NotEmpty(editor.Camera.Visible.Covered);
        editor.Host.Wait(0.5);
        Check(editor, "narrow-panel", language, 800, 600);
    }

    [Fact]
    public void TheOneMetreMarkStaysInViewInTheSmallestWindowAndBesideATallPanel()
    {
        using var editor = new EditorUser("de", 800, 600);
        editor.DrawSpan();
        var card = AssertMetreInView(editor);
        Assert.Null(card);

        editor.EditLoad((3, -84.6));
        card = AssertMetreInView(editor);
        Assert.True(
            card?.Bottom > editor.Host.ScreenSize.Y * 0.8f, "The uniform load's window is not tall enough to show the fault.");
    }

    /// <summary>Asserts that the one-metre label lies whole in the window and beside any open card, which it returns.</summary>
    private static Rect? AssertMetreInView(EditorUser editor)
    {
        editor.Host.Wait(0.5);
        editor.Host.Draw();
        var metre = editor.Scene.Shown<WorldText>().Single(text => text.Text == "1m").ScreenArea!.Value;
        var card = editor.Sees("Card") ? editor.Scene.Get<Widget>("Card").ScreenBounds : (Rect?)null;
        var screen = editor.Host.ScreenSize;
        Assert.True(metre.X >= 0 && metre.Right <= screen.X && metre.Bottom <= screen.Y, $"1m at {metre}");
        Assert.False(card is { } over && over.Overlaps(metre), $"1m at {metre} lies under the card at {card}");
        return card;
    }

    [Fact]
    public void WhileANodeIsDraggedOnlyWhatItMovesMoves()
    {
        using var editor = Portal("en", 1600, 900);
        editor.DrawBeams((6, -81), (10, -81));
        editor.Host.Draw();
        editor.Hold((10, -81), (10.4, -81.2));
        editor.Host.Draw();
        var before = Placed(editor);
        editor.MoveThrough((10.8, -81.5), (11.2, -81.8));
        editor.Host.Draw();
        var after = Placed(editor);
        editor.Lift();

        var still = before.Keys.Intersect(after.Keys).Where(text => before[text].Anchor == after[text].Anchor).ToList();
        Assert.NotEmpty(still);
        Assert.All(still, text => Assert.Equal(before[text].Area, after[text].Area));
    }

    [Fact]
    public void WhileANodeIsDraggedALabelOnItsCardStaysOnIt()
    {
        // The moment curves of the frame's middle bays leave their loads' labels no room; lifting the middle of the top
        // girder a little moves its two labels, which are placed again, on their cards still.
        using var editor = new EditorUser("en", 1600, 900, drawsEveryFrame: true);
        SheetScene.Named("a frame of 4 bays and 3 storeys").Draw(editor);
        editor.Host.Wait(0.5);
        editor.Host.Draw();
        var carded = editor.Scene.Shown<WorldText>().Where(text => text.Backed).Select(text => (text, text.ScreenArea)).ToList();
        Assert.NotEmpty(carded);
        editor.Press("RasterFang");
        editor.Use(Node);
        editor.Hold((6, -76), (6, -75.95));
        editor.Host.Wait(0.5);
        editor.Host.Draw();
        var moved = carded.Where(card => card.text.ScreenArea != card.ScreenArea).Select(card => card.text).ToList();
        Assert.NotEmpty(moved);
        Assert.All(moved, text => Assert.True(text.Backed, $"\"{text.Text}\" left its card."));
        editor.Lift();
    }

    [Fact]
    public void AfterANodeIsDraggedAndHeldTheReactionsNumbersStandOffTheirArrows()
    {
        // Leaning the right column outwards turns the pinned foot's horizontal arrow to its other side, and widens the
        // fixed foot's moment, whose number stands to the left of its point.
        using var editor = EditorUser.LoadedPortal();
        // The window draws every frame; the finger rests at the end long enough for the periodic calculation to run.
        editor.Hold((6, -81), (6.3, -80.8), (6.6, -80.6), (6.9, -80.4));
        editor.Host.Draw();
        editor.Host.Wait(0.5);
        editor.Host.Draw();
        SheetCheck.TextsAreApartAndInView(editor, "leaning-held");
        editor.Lift();
        Check(editor, "leaning", "en", 1600, 900);
    }

    [Fact]
    public void ASystemOpenedAgainShowsItsTextsThoughTheyStandWhereTheLastOnesStood()
    {
        // With the diagrams that a new sheet shows, so that the sheet opened again looks as the one left did.
        using var editor = new EditorUser();
        editor.DrawBeams((0, -85), (0, -81), (6, -81), (6, -85));
        editor.Use(Fixed, (0, -85), (6, -85));
        editor.Use(UniformLoad, (3, -81));
        editor.Host.Draw();
        var shown = editor.SheetTexts;
        editor.SaveAs("Portal");
        editor.Press(Exit);
        editor.PressInList("Portal");
        editor.Host.Wait(1);
        editor.Host.Draw();
        Assert.Equal(shown.Order(), editor.SheetTexts.Order());
        AssertAllPlaced(editor);

        // A node dragged away and back, and the step undone: the sheet is made again as it stood.
        editor.Drag((6, -81), (7, -81), (6, -81));
        editor.Host.Draw();
        editor.Press(Undo);
        editor.Host.Draw();
        editor.Host.Wait(1);
        editor.Host.Draw();
        Assert.Equal(shown.Order(), editor.SheetTexts.Order());
        AssertAllPlaced(editor);
    }

    /// <summary>Every text stands somewhere, but for a diagram's value that was left out for want of room.</summary>
    private static void AssertAllPlaced(EditorUser editor) => Assert.All(
        editor.Scene.Shown<WorldText>(),
        text => Assert.True(text.ScreenArea != null || (text.MayBeLeftOut && text.LeftOut), $"\"{text.Text}\" is not placed."));

    private static Dictionary<WorldText, (Vector2 Anchor, Rect? Area)> Placed(EditorUser editor) =>
        editor.Scene.Shown<WorldText>()
            .ToDictionary(text => text, text => (editor.Pixel(text.Owner.WorldPoint), text.ScreenArea));

    /// <summary>Two columns of 4 m, fixed at their feet, and a beam of 6 m under 10 kN/m, with every result shown.</summary>
    private static EditorUser Portal(string language, int width, int height)
    {
        var editor = new EditorUser(language, width, height);
        editor.DrawBeams((0, -85), (0, -81), (6, -81), (6, -85));
        editor.Use(Fixed, (0, -85), (6, -85));
        editor.Use(UniformLoad, (3, -81));
        editor.Use(PointLoad, (0, -83));
        editor.Press(ShowShearForce, ShowNormalForce, ShowDeflection);
        return editor;
    }

    private static At Snapped(Vector2 point) => (Math.Round(point.X), Math.Round(point.Y));

    private static At Middle(At from, At to) => ((from.X + to.X) / 2, (from.Y + to.Y) / 2);

    private static void Check(EditorUser editor, string name, string language, int width, int height)
    {
        editor.Host.Wait(0.5);
        var scene = $"{name}-{language}-{width}x{height}";
        if (Environment.GetEnvironmentVariable("KINGPOST_PICTURES") is { Length: > 0 } folder)
        {
            editor.Host.Draw();
            editor.Host.Picture.SavePng(Path.Combine(folder, $"{scene}.png"));
        }

        SheetCheck.TextsAreApartAndInView(editor, scene);
        SheetCheck.DiagramsLeaveReactionsAndLoadsFree(editor, scene);
    }
}
