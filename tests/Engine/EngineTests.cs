/*
 * Runs small scenes on the engine without the editor and checks input, rays, drawing, painting
 * jobs, controls and preferences. Most tests get a host from Start, which loads the scene and runs
 * one frame, then feed input or change objects, step on and compare. That windowless host lets a
 * fault out to the test, while the plain Host used in two tests logs it and goes on. The hosts of
 * a test share folder, platform and log, so a second host on the folder acts as a restart.
 * Pictures are checked by drawing twice, first with what was kept and then afresh.
 */
namespace Kingpost.Tests;

/// <summary>The engine alone: input within a frame, rays, faults, fields, toggles, sliders and preferences.</summary>
public sealed class EngineTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly SimulatedPlatform platform = new();
    private readonly StringWriter log = new();

    public void Dispose() => Directory.Delete(folder.Location, recursive: true);

    /// <summary>
    /// All five events arrive before the next frame, yet no phase may be lost. The touch begins at
    /// 1, the two moves merge into one at 3, and it ends at 4; the wheel between them adds no
    /// touch, and the remaining frames add nothing.
    /// </summary>
    [Fact]
    public void AClickWithinOneFrameBeginsMovesAndEndsInThreeEachAtItsOwnPosition()
    {
        using var host = Start(_ => { });
        host.Input.Press(0, new Vector2(1, 1));
        host.Input.Move(0, new Vector2(2, 2));
        host.Input.Move(0, new Vector2(3, 3));
        host.Input.Wheel(new Vector2(3, 3), 1);
        host.Input.Release(0, new Vector2(4, 4));

        List<(TouchPhase, float)> seen = [];
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            seen.AddRange(host.Input.Touches.Select(touch => (touch.Phase, touch.Position.X)));
        }

        Assert.Equal([(TouchPhase.Began, 1), (TouchPhase.Moved, 3), (TouchPhase.Ended, 4)], seen);
    }

    [Fact]
    public void ARayReturnsTheNearestFirstAndAtEqualDepthTheClosestAndNothingDestroyed()
    {
        // Each area is 4 wide, so it reaches 2 to either side of its centre: "aside" spans -1 to 3
        // and is hit at 0, "missed" spans 1 to 5 and is not.
        static SceneObject Area(string name, float x, float depth) =>
            new SceneObject(name) { Position = new Vector3(x, 0, depth) }.With(new BoxCollider(new Vector2(4)));

        var camera = new Camera(Layer.Drawing);
        using var host = Start(scene => scene.Root.Holding(
            new SceneObject().With(camera),
            Area("deep", 0, 5),
            Area("aside", 1, 2),
            Area("close", 0.2f, 2),
            Area("gone", 0, 1),
            Area("missed", 3, 0)));
        // At depth 1 it would come first if destroyed objects were still hit.
        host.Scene.Find("gone")!.Destroy();

        // The list starts with an old entry, which the cast has to clear away.
        List<SceneObject> hits = [new SceneObject("left from before")];
        camera.CastRay(new Touch(0, camera.WorldToScreen(Vector2.Zero), TouchPhase.Began), hits);

        // A smaller depth is nearer. "close" and "aside" share depth 2, so their distances from
        // the ray, 0.2 and 1, decide; "deep" is hit in its centre but lies behind both.
        Assert.Equal(["close", "aside", "deep"], hits.Select(hit => hit.Name));
    }

    [Fact]
    public void TheShownComponentsAndTheOrderOfDrawingFollowEveryChangeOfTheTree()
    {
        var (red, blue, green, black) = (Rgba.FromHex(0xFF0000), Rgba.FromHex(0x0000FF), Rgba.FromHex(0x00FF00), Rgba.FromHex(0));
        static SceneObject Square(string name, float depth, Rgba colour) =>
            new SceneObject(name) { Position = new Vector3(0, 0, depth) }
                .With(new SpriteRenderer(Sprite.Box(Fill.Ink, 0, -1, -1, 1, 1), colour), new BoxCollider(new Vector2(2)));

        var (near, far) = (Square("near", 1, red), Square("far", 5, blue));
        var (shelf, camera) = (new SceneObject("shelf"), new Camera(Layer.Drawing));
        using var host = Start(scene => scene.Root.Holding(new SceneObject().With(camera), near, far));
        var middle = host.ScreenSize / 2;

        // The squares are hit where they are seen, and the shelf has no touch area.
        string Shown()
        {
            var sprites = host.Scene.Shown<SpriteRenderer>().Select(sprite => sprite.Owner.Name).ToList();
            List<SceneObject> hits = [];
            camera.CastRay(new Touch(0, middle, TouchPhase.Began), hits);
            // Both sides are sorted, because sprites come in the order of the tree and hits by
            // depth.
            Assert.Equal(sprites.Where(name => name != "shelf").Order(), hits.Select(hit => hit.Name).Order());
            return string.Join(" ", sprites);
        }

        Rgba Seen()
        {
            host.Step();
            host.Draw();
            return host.Picture.ColourAt(middle);
        }

        // Each step reads the kept lists, so a list that missed a change would show it in the next.
        Assert.Equal(("near far", red), (Shown(), Seen()));
        // In each pair below Shown is evaluated before Seen, so the lists must be right at once,
        // before another frame has run.
        near.Active = false;
        Assert.Equal(("far", blue), (Shown(), Seen()));
        near.Active = true;
        near.Position = new Vector3(0, 0, 9);
        // At depth 9 "near" now lies behind "far" at 5, so the colour changes, while the names
        // keep the order of the tree.
        Assert.Equal(("near far", blue), (Shown(), Seen()));
        // The shelf is not in the scene yet, so taking "far" over removes it from the scene until
        // the shelf is added.
        shelf.Holding(far);
        Assert.Equal(("near", red), (Shown(), Seen()));
        host.Scene.Add(shelf);
        Assert.Equal(("near far", blue), (Shown(), Seen()));
        shelf.Add(new SpriteRenderer(Sprite.Box(Fill.Ink, 0, -1, -1, 1, 1), green));
        // The shelf stands at depth 0, in front of the others, and a parent is listed before its
        // child.
        Assert.Equal(("near shelf far", green), (Shown(), Seen()));
        far.Destroy();
        shelf.Active = false;
        Assert.Equal(("near", red), (Shown(), Seen()));

        // What changes below a hidden object shows when it is shown again, and a parent's depth moves all below it.
        shelf.Holding(Square("late", -5, black));
        shelf.Active = true;
        Assert.Equal(("near shelf late", black), (Shown(), Seen()));
        shelf.Position = new Vector3(0, 0, 20);
        // "late" now lies at 20 - 5 = 15 and the shelf at 20, so "near" at 9 is in front again.
        Assert.Equal(("near shelf late", red), (Shown(), Seen()));
    }

    [Fact]
    public void ATextThatChangesAloneOrBesideASpriteIsDrawnAgainOverWhatLiesBeneathItAsAfresh()
    {
        // At 60 pixels a unit, the paper covers every tile; the block and one text lie on the left, the other text alone at
        // the top right, in tiles that only that text damages when it changes.
        static SceneObject At(string name, float x, float y, Component component) =>
            new SceneObject(name) { Position = new Vector3(x, y, 0) }.With(component);

        var paper = new SpriteRenderer(Sprite.Box(Fill.Ink, 0, -7, -5, 7, 5), Rgba.FromHex(0xC0C0C0)) { UnderText = true };
        var square = Sprite.Box(Fill.Ink, 0, -0.5f, -0.5f, 0.5f, 0.5f);
        var block = At("block", -3, 0, new SpriteRenderer(square, Rgba.FromHex(0x0000FF)));
        var (beside, alone) = (new WorldText { Text = "beside", Away = Vector2.UnitY }, new WorldText { Text = "alone" });
        using var host = Start(scene => scene.Root.Holding(
            new SceneObject().With(new Camera(Layer.Drawing)),
            At("paper", 0, 0, paper),
            block,
            At("beside", -3, 1, beside),
            At("alone", 4, 2, alone)));

        // Applies the change, draws what it damaged, and then draws everything anew. The pixels
        // are copied between the two, since the second drawing goes into the same picture. A tile
        // that was wrongly left alone makes them differ.
        void AssertKeptEqualsAfresh(string when, Action change)
        {
            change();
            host.Step();
            host.Draw();
            var kept = host.Picture.CopyPixels();
            host.Draw(afresh: true);
            Assert.True(kept.AsSpan().SequenceEqual(host.Picture.CopyPixels()), $"The kept picture differs {when}.");
        }

        AssertKeptEqualsAfresh("where a text alone changed", () => alone.Text = "alone, and longer");
        // Moved up to 0.6, the block reaches from 0.1 to 1.1 and so comes to the place of the text
        // at height 1; both must be drawn again there in the right order.
        AssertKeptEqualsAfresh(
            "where a sprite and the text beside it changed",
            () => (block.Position, beside.Text) = (new Vector3(-3, 0.6f, 0), "beside, pushed"));
        // The longer text shrinks back, so the pixels it no longer covers have to show the paper
        // again.
        AssertKeptEqualsAfresh(
            "where a sprite and a text far from it changed",
            () => (block.Position, alone.Text) = (new Vector3(-2, 0, 0), "alone"));
    }

    [Fact]
    public void APictureThatFailedIsLoggedAndDrawnWholeAgainByTheNextFrame()
    {
        // Drawn first in every tile, before the paper, the renderer fails in whichever tile a painter takes first.
        var failing = new FailingOnce();
        var block = new SceneObject("block")
            .With(new SpriteRenderer(Sprite.Box(Fill.Ink, 0, -0.5f, -0.5f, 0.5f, 0.5f), Rgba.FromHex(0x0000FF)));
        // The plain Host is needed here, because it logs the fault and lets the next frame be
        // drawn.
        using var host = new Host(
            Only(scene => scene.Root.Holding(
                new SceneObject().With(new Camera(Layer.Drawing)),
                new SceneObject("failing") { Position = new Vector3(0, 0, 10) }.With(failing),
                new SceneObject("paper") { Position = new Vector3(0, 0, 5) }
                    .With(new SpriteRenderer(Sprite.Box(Fill.Ink, 0, -7, -5, 7, 5), Rgba.FromHex(0xC0C0C0))),
                block)),
            platform,
            folder,
            log);
        host.Resize(800, 600);
        host.LoadScene("");
        // A first picture without a fault gives the later ones tiles to keep.
        host.Frame(1);
        host.Draw();

        (failing.Armed, block.Position) = (true, new Vector3(2, 1, 0));
        host.Frame(2);
        host.Draw();
        Assert.Contains("bug", log.ToString());
        // Nothing moves between the failed picture and this one, so the tiles are drawn again only
        // if the host remembers that they were left unfinished.
        host.Frame(3);
        Assert.True(host.Draw());

        var kept = host.Picture.CopyPixels();
        host.Draw(afresh: true);
        Assert.True(kept.AsSpan().SequenceEqual(host.Picture.CopyPixels()), "Tiles of the failed picture stay as it left them.");
    }

    [Fact]
    public void TheFirstStageOfAJobEndsBeforeAnyOtherItemBeginsAndAFaultInItEndsTheJob()
    {
        using var fonts = new Fonts();
        using var painter = new Painter(fonts);
        using var crew = new Crew(painter, 8);
        // Whether an item begins too early depends on the timing of the threads, so the job is
        // repeated.
        for (var round = 0; round < 20; round++)
        {
            // Items 0 to 99 form the first stage and count themselves in done; a later item that
            // finds fewer than 100 there has begun too early.
            var (done, early) = (0, 0);
            crew.Start(
                200,
                (_, item) =>
                {
                    if (item < 100)
                    {
                        // Stretches each item of the first stage, so that a later one starting too
                        // soon would meet an unfinished count.
                        Thread.SpinWait(500);
                        Interlocked.Increment(ref done);
                    }
                    else if (Volatile.Read(ref done) < 100)
                    {
                        Interlocked.Increment(ref early);
                    }
                },
                firstStage: 100);
            crew.FinishFirstStage();
            Assert.Equal(100, Volatile.Read(ref done));
            crew.Join();
            Assert.Equal(0, early);
        }

        // Item 3 belongs to the first stage of 10, so its fault must come out of the wait for that
        // stage and again out of Join.
        crew.Start(
            50,
            (_, item) =>
            {
                if (item == 3)
                {
                    throw new InvalidOperationException("bug");
                }
            },
            firstStage: 10);
        Assert.Throws<InvalidOperationException>(crew.FinishFirstStage);
        Assert.Throws<InvalidOperationException>(crew.Join);

        // The crew must still do a whole job after the fault.
        var ran = 0;
        crew.Run(20, (_, _) => Interlocked.Increment(ref ran));
        Assert.Equal(20, ran);
    }

    [Fact]
    public void AFaultInOneBehaviourIsLoggedAndTheFrameGoesOnButNoTestOverlooksIt()
    {
        var ran = 0;
        // Both behaviours sit on one object, and the one that throws comes first, so the count
        // shows that the other still had its turn.
        var scenes = Only(
            scene => scene.Add(
                new SceneObject().With(new Calling(() => throw new InvalidOperationException("bug")), new Calling(() => ran++))));
        using var real = new Host(scenes, platform, folder, log);
        real.LoadScene("");
        real.Frame(1);

        Assert.Equal(1, ran);
        Assert.Contains("bug", log.ToString());
        // The same scene on the windowless host throws out of Start, so a test cannot pass over a
        // fault.
        Assert.Throws<InvalidOperationException>(() => Start(scenes[""]));
    }

    /// <summary>
    /// The first two tabs go round both fields, type nothing and so report nothing. Home and two
    /// deletions leave ".00" of the number, the typed comma becomes a point, and three deletions
    /// leave "2.5", which is copied and reported on leaving. In the second field one Backspace
    /// removes the whole emoji, though it takes two chars, and the paste gives "a 2.5". The last
    /// typing is dropped by Escape, which neither reports it nor keeps it.
    /// </summary>
    [Fact]
    public void AFieldEditsWithKeysAndClipboardAndReportsOnlyAnEditInWhichSomethingWasTyped()
    {
        List<string> reported = [];
        var (first, second) = (new InputField { Unit = "kN", Text = "10.00 kN" }, new InputField { Text = "a 😀" });
        first.EditEnded = () => reported.Add(first.BareText);
        second.EditEnded = () => reported.Add(second.Text);
        using var host = Start(scene => scene.Add(
            new SceneObject()
                .With(new Canvas { ReferenceSize = new Vector2(800, 600), SmallestSize = Vector2.One }, new Box(Flow.Column))
                .Holding(new SceneObject().With(first), new SceneObject().With(second))));

        void Keys(params Key[] keys) => Array.ForEach(keys, key => host.Input.PressKey(key));

        first.Focus();
        Keys(Key.Tab, Key.Tab, Key.Home, Key.Delete, Key.Delete);
        host.Input.Type("2,5");
        Keys(Key.Delete, Key.Delete, Key.Delete);
        host.Input.PressKey(Key.Home, shift: true);
        Keys(Key.Copy, Key.Tab, Key.End, Key.Backspace, Key.Paste, Key.Tab);
        host.Input.Type("abandoned");
        Keys(Key.Escape);
        host.Step();

        Assert.Equal(["2.5", "a 2.5"], reported);
        Assert.Equal("2.5 kN", first.Text);
        Assert.False(host.Input.WantsText);
    }

    [Fact]
    public void InAGroupTheToggleThatGoesOffReportsFirst()
    {
        List<string> reported = [];
        var group = new ToggleGroup();
        // IsOn is set before Changed, so turning this one on is not reported; the second toggle
        // sets them the other way round and is.
        _ = new Toggle(group) { IsOn = true, Changed = () => reported.Add("off") };

        _ = new Toggle(group) { Changed = () => reported.Add("on"), IsOn = true };

        // By the time "on" is reported, the other toggle has already reported that it is off.
        Assert.Equal(["off", "on"], reported);
    }

    [Fact]
    public void AValueSetQuietlyIsKeptWithinRangeAndReportsNothingButTheToggleThatItTurnsOff()
    {
        List<string> reported = [];
        var slider = new Slider(0, 10) { ValueChanged = value => reported.Add($"slider {value}") };
        var group = new ToggleGroup();
        var first = new Toggle(group) { IsOn = true, Changed = () => reported.Add("first") };
        var second = new Toggle(group) { Changed = () => reported.Add("second") };
        // Drops whatever setting up has reported, so that only the quiet changes count.
        reported.Clear();

        // 20 is cut to the upper end, 10, without a report. Turning the second toggle on is quiet
        // as well, but the first goes off as a consequence and does report.
        slider.SetQuietly(20);
        second.SetQuietly(true);

        Assert.Equal((10, false, true), (slider.Value, first.IsOn, second.IsOn));
        Assert.Equal(["first"], reported);
        // An ordinary assignment still reports, so the silence above is due to SetQuietly.
        slider.Value = 4;
        Assert.Equal(["first", "slider 4"], reported);
    }

    /// <summary>A file that cannot be read gives no values, and one that is not a whole number or a text is missing.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("{\"Color\": \"Bl", null)]
    [InlineData("[1, 2]", null)]
    [InlineData("{\"Color\": \"Blau\", \"Energie\": 1e99}", "Blau")]
    [InlineData("\uFEFF{\"Color\": \"Blau\", \"Energie\": [1]}", "Blau")]
    public void DamagedPreferencesGiveTheDefaults(string content, string? colour)
    {
        // Has to be in place before the host starts. Cut JSON and an array at the top give no
        // values at all. In the last two cases only the number is unusable, as 1e99 fits no int
        // and [1] is a list, so the colour survives, even behind a byte order mark.
        File.WriteAllText(folder.PathOf(Preferences.FileName), content);

        using var host = Start(_ => { });

        Assert.Equal((colour, null), (host.Preferences.GetString("Color"), host.Preferences.GetInt("Energie")));
    }

    [Fact]
    public void PreferencesThatCannotBeWrittenAreLoggedAndLeaveTheOldFileWhole()
    {
        using var host = Start(_ => { });
        // Puts 1 on the disk while there is still room.
        host.Preferences.Set("Energie", 1);
        folder.IsFull = true;

        host.Preferences.Set("Energie", 3);

        using var restarted = Start(_ => { });
        // The running host keeps the new value 3 in memory, while a host started afterwards reads
        // the old 1 from the file.
        Assert.Equal((3, 1), (host.Preferences.GetInt("Energie"), restarted.Preferences.GetInt("Energie")));
        Assert.Contains("No space left", log.ToString());
        // Only the preferences themselves remain, with no half-written draft beside them.
        Assert.Single(Directory.GetFiles(folder.Location));
    }

    private static Dictionary<string, Action<Scene>> Only(Action<Scene> scene) => new() { [""] = scene };

    /// <summary>
    /// Returns a host of 800 by 600 that has already run one frame, so a fault in the first Update
    /// is thrown from here. The caller disposes of it.
    /// </summary>
    private WindowlessHost Start(Action<Scene> scene)
    {
        var host = new WindowlessHost(Only(scene), platform, folder, log);
        host.Resize(800, 600);
        host.LoadScene("");
        host.Step();
        return host;
    }

    /// <summary>Draws nothing, but throws the first time that it is drawn once armed.</summary>
    private sealed class FailingOnce : Renderer
    {
        public bool Armed { get; set; }

        internal override void Draw(Painter painter, in View view)
        {
            if (Armed)
            {
                // Disarmed before the throw, so that the next drawing succeeds.
                Armed = false;
                throw new InvalidOperationException("bug");
            }
        }
    }

    /// <summary>
    /// Lets a test run any code as a behaviour's Update.
    /// </summary>
    private sealed class Calling(Action update) : Behaviour
    {
        public override void Update() => update();
    }
}
