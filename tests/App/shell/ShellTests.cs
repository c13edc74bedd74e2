/*
 * Drives the program's shell as a user would: menus, options, scene changes, links and switches.
 * Most tests start a User, or an EditorUser where the sheet is needed, press controls by name and
 * compare texts, pixels, the pacing or the options file. Tests of stored options go through
 * Restart, which makes the program read its options file again. Pace, Written and AssertGold
 * gather the checks that several of these tests share.
 */
using Kingpost.App.Scenes;
using Kingpost.App.Shell;

namespace Kingpost.Tests;

/// <summary>The menus, the stored options, the choice of the editor scene, links and the two-position switches.</summary>
public class ShellTests
{
    /// <summary>
    /// German gets German captions, while French, for which the expected caption is the English
    /// one, shows the fallback.
    /// </summary>
    [Theory]
    [InlineData("de", "Neues System")]
    [InlineData("fr", "New system")]
    public void TheFirstStartTakesTheSystemsLanguage(string language, string caption)
    {
        using var user = new User(language);

        Assert.Contains(caption, user.Texts);
    }

    [Fact]
    public void EachOptionTakesEffectAndHoldsAfterARestart()
    {
        using var user = new EditorUser("en");
        Assert.Contains("28 m", user.SheetTexts);
        // Press goes by a control's name and not by its caption, so these German names work in an
        // English session too.
        user.Press(Exit, "Optionen");
        // A function rather than a stored list, because the values have to be read again after
        // each change and after the restart, and their wording follows the language.
        List<string> Values() => user.OptionValues;
        Assert.Equal(User.DefaultOptions, Values());

        user.Press("ButtonDeutsch", "Gold");
        user.Slide("SliderBemaßung", 1);
        user.Slide("SliderEnergie", 0);

        List<string> chosen = ["Deutsch", "Gold", "Ausgeblendet", "Sehr sparsam, 15 Bilder/s"];
        Assert.Equal(chosen, Values());
        // The first number is the quality level, then the sync count and the frame rate; the most
        // economical setting takes effect at once, before any restart.
        Assert.Equal((0, 4, 15), Pace(user));
        AssertGold(user);

        user.Restart();
        // The session began in English, so a German caption here can only come from the stored
        // choice.
        Assert.Contains("Neues System", user.Texts);
        user.Press("Optionen");
        Assert.Equal(chosen, Values());
        user.Press("Zurück", "Lizenzen");
        // Gold is checked on the licences page and in the editor as well, since a theme has to
        // reach each scene that is loaded later, not just the options page.
        AssertGold(user);
        user.Press("Zurück", "NeuesSystem");
        AssertGold(user);
        Assert.Equal("Keine Knoten vorhanden", user.StabilityText);
        Assert.DoesNotContain("28 m", user.SheetTexts);
        Assert.Equal((0, 4, 15), Pace(user));

        // At 15 frames per second this whole click falls within one frame.
        user.Press(Beam);
        Assert.Equal([Beam], user.ActiveTools);
    }

    /// <summary>
    /// Each value that the page cannot show counts as missing and gets what a first start gives it, the machine's language
    /// for the language; the file then holds only values that can be shown. A byte-order mark is no damage.
    /// </summary>
    [Theory]
    [InlineData("{\"Energie\":99,\"Color\":\"Lila\",\"Bemaßung\":7,\"Sprache\":\"Klingon\",\"Farbe\":1}", "en",
        "English|Grey|Shown|Balanced, 30 frames/s", "Color=Grau|Energie=2|Sprache=Englisch")]
    [InlineData("{\"Color\":{\"a\":[1,2]},\"Bemaßung\":\"1\",\"Energie\":2.5,\"Sprache\":true}", "en",
        "English|Grey|Shown|Balanced, 30 frames/s", "Color=Grau|Energie=2|Sprache=Englisch")]
    [InlineData("{\"Sprache\":null,\"Color\":null,\"Bemaßung\":null,\"Energie\":null}", "de",
        "Deutsch|Grau|Wird angezeigt|Ausgewogen, 30 Bilder/s", "Color=Grau|Energie=2|Sprache=Deutsch")]
    [InlineData("{\"Sprache\": \"Deutsch\", \"Color\": \"Gold\", \"Bemaßung\": 1, \"Energie\": 1e99}", "en",
        "Deutsch|Gold|Ausgeblendet|Ausgewogen, 30 Bilder/s", "Bemaßung=1|Color=Gold|Energie=2|Sprache=Deutsch")]
    [InlineData("\uFEFF{\"Sprache\":\"Englisch\",\"Color\":\"Blau\",\"Energie\":1}", "de",
        "English|Blue|Shown|Economical, 20 frames/s", "Color=Blau|Energie=1|Sprache=Englisch")]
    public void AnOptionThatCannotBeShownGetsItsDefault(string content, string machine, string shown, string written)
    {
        // The file is replaced after a first start and then read by the restart. In the first case
        // 99, "Lila" and "Klingon" give way to 2, "Grau" and the machine's "Englisch", while the
        // invalid 7 and the unknown entry "Farbe" vanish. Numbers must also have the right form:
        // the text "1" and the fraction 2.5 count as missing.
        using var user = new User(machine);
        File.WriteAllText(user.Folder.PathOf(Preferences.FileName), content);

        user.Restart();
        user.Press("Optionen");

        Assert.Equal(shown.Split('|'), user.OptionValues);
        // A missing "Bemaßung" is not written back, whereas the other three entries are filled in
        // with their defaults.
        Assert.Equal(written, Written(user));
        // The expected energy mode is taken from the expected file text. The cases yield only 2 or
        // 1, which is why the two paces below suffice.
        var mode = int.Parse(written.Split('|').Single(entry => entry.StartsWith("Energie=")).Split('=')[1]);
        user.Press("Zurück", "NeuesSystem");
        Assert.Equal(mode == 2 ? (2, 2, 30) : (1, 3, 20), Pace(user));
    }

    /// <summary>
    /// An options file that cannot be read gives the options of a first start, and stays as it is until the user changes an
    /// option: it may be the user's own, damaged by another program.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Sprache\": \"Deutsch\", \"Color\": \"Go")]
    [InlineData("[1, 2]")]
    public void AnOptionsFileThatCannotBeReadIsKeptUntilAnOptionChanges(string content)
    {
        using var user = new User("en");
        var file = user.Folder.PathOf(Preferences.FileName);
        File.WriteAllText(file, content);

        user.Restart();
        user.Press("NeuesSystem");
        Assert.Equal((2, 2, 30), Pace(user));
        Assert.Contains("28 m", user.Scene.Shown<WorldText>().Select(text => text.Text));
        // Choosing grey and English again picks what already holds, so it must not count as a
        // change and must leave the damaged file untouched.
        user.Press(Exit, "Optionen", "Grau", "ButtonEnglisch");

        Assert.Equal(User.DefaultOptions, user.OptionValues);
        Assert.Equal(content, File.ReadAllText(file));
        user.Press("Gold");
        // The first real change replaces the whole content with valid entries, the defaults
        // included.
        Assert.Equal("Color=Gold|Energie=2|Sprache=Englisch", Written(user));
    }

    /// <summary>The options file's entries, sorted, as name=value.</summary>
    private static string Written(User user)
    {
        // Parsing throws if the file is not valid JSON, which fails the calling test. The query
        // below is lazy and reads from this document, so the text must be joined before the
        // document is disposed at the end of the method.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(user.Folder.PathOf(Preferences.FileName)));
        var entries = json.RootElement.EnumerateObject().Select(entry => $"{entry.Name}={entry.Value}");
        // Ordinal order keeps the expected strings the same under every culture of the machine.
        return string.Join('|', entries.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(1600, 900, "FreeModeScene")]
    [InlineData(1200, 800, "FreeModeScene")]
    [InlineData(1024, 768, "FreeModeSceneTablet")]
    public void TheWindowsShapeChoosesTheEditorScene(int width, int height, string scene)
    {
        // The windows' ratios are about 1.78, 1.5 and 1.33; only the last gets the tablet scene,
        // so 3:2 still counts as wide.
        using var user = new EditorUser("en", width, height);

        Assert.Equal(scene, user.Scene.Name);
    }

    [Fact]
    public void EachSceneSwitchLoadsItsScene()
    {
        using var user = new User();
        var handler = new SceneHandler(user.Host);
        (Action Switch, string Scene)[] switches =
        [
            (handler.SwitchToFreeModeScene, "FreeModeScene"),
            (handler.SwitchToTutorialBasic, "TutorialBasic"),
            (handler.SwitchToTutorialSystem, "TutorialSystem"),
            (handler.SwitchToTutorialLoads, "TutorialLoads"),
            (handler.SwitchToChooseTutorial, "ChooseTutorial"),
            (handler.SwitchToSaveData, "SavedData"),
            (handler.SwitchToOptions, "Options"),
            (handler.SwitchToEmptyScene, "EmptyScene"),
            (handler.SwitchToLicense, "License"),
            (handler.SwitchToFirstScene, "FirstScene"),
        ];

        foreach (var (change, scene) in switches)
        {
            change();
            // The switch alone is not enough to compare: the step lets the host run a frame,
            // within which the new scene has to be in place.
            user.Host.Step();
            Assert.Equal(scene, user.Scene.Name);
        }
    }

    [Theory]
    [InlineData("de", 800, 600)]
    [InlineData("en", 1600, 900)]
    public void EverySceneFitsTheWindowAndHasAWayBackToTheMenuWhichQuits(string language, int width, int height)
    {
        using var user = new User(language, width, height);
        // Fixing the count keeps a scene lost from the catalogue from merely shortening the loop;
        // whoever adds a scene has to raise it.
        Assert.Equal(11, SceneCatalogue.All.Count);
        foreach (var scene in SceneCatalogue.All.Keys)
        {
            user.Host.LoadScene(scene);
            user.Host.Step();
            LayoutCheck.ControlsAreWholeAndApart(user);
            // A scene may lie at most two presses away from the menu. The first scene itself needs
            // none, and one that is deeper fails the check after the loop.
            for (var step = 0; step < 2 && user.Scene.Name != "FirstScene"; step++)
            {
                user.Press(user.Sees(Exit) ? Exit : "Zurück");
            }

            Assert.Equal("FirstScene", user.Scene.Name);
        }

        // Quitting comes last, as the loop has left the user on the first scene, where this button
        // is.
        user.Press("Beenden");
        Assert.True(user.Host.HasQuit);
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        using var user = new User();
        user.Press("Lizenzen", "Skia");
        var link = user.Scene.Get<OpenLink>("OpenLink");

        // These go straight to the component, past the page's own buttons. Each must be ignored
        // without an exception, so the list below still holds only the address opened by the
        // press.
        Array.ForEach(["file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "calc.exe", ""], link.OpenURL);

        Assert.Equal([new Uri("https://skia.org")], user.Platform.OpenedAddresses);
    }

    [Fact]
    public void AnAddressThatCannotBeOpenedIsShownOnTheStatusLine()
    {
        using var user = new User("en");
        user.Platform.HasNoBrowser = true;

        user.Press("Lizenzen", "Skia");
        Assert.Equal("The address could not be opened: https://skia.org", user.TextOf("StatusText"));

        user.Platform.HasNoBrowser = false;
        user.Press("SkiaSharp");
        // A link that opens clears the message left by the one that failed.
        Assert.Equal("", user.TextOf("StatusText"));
    }

    [Fact]
    public void ASwitchFlipsAtAClickOnItsKnobTrackOrEitherWordAndItsFilledSideNamesWhatHolds()
    {
        using var user = new User("en");
        user.Press("Optionen");
        var track = user.Scene.Get<Widget>("SliderBemaßung").ScreenBounds;
        // The row is the slider's parent and also spans the words on either side. All bounds are
        // read once, so they must stay put while the switch flips.
        var row = user.Scene.Get<Widget>("SliderBemaßung").Owner.Parent!.Find<Widget>()!.ScreenBounds;
        Vector2[] clicks =
        [
            new(track.X + track.Height / 2, track.Centre.Y), // the knob, at "On"
            new(track.X + track.Height / 2, track.Centre.Y), // the track where the knob was
            new(row.X + 4, row.Centre.Y), // the word "On"
            new(row.Right - 4, row.Centre.Y), // the word "Off"
        ];

        // Each click flips the switch, whichever word it hits: from shown to hidden at the knob,
        // back at the track, hidden again at "On" although that is clicked, and shown at "Off".
        var hidden = false;
        foreach (var click in clicks)
        {
            Assert.Equal(hidden ? "Hidden" : "Shown", user.TextOf("WertBemaßung"));
            AssertFilledAt(hidden ? track.Right - 28 : track.X + 28, hidden ? track.X + 4 : track.Right - 4);
            user.Click(click);
            hidden = !hidden;
        }

        void AssertFilledAt(float filled, float empty)
        {
            // The colours come from the last picture, so the new state has to be drawn first. The
            // filled side is dark and the empty one light.
            user.Host.Draw();
            Assert.True(user.Host.Picture.ColourAt(new Vector2(filled, track.Centre.Y)).Lightness < 0.3f);
            Assert.True(user.Host.Picture.ColourAt(new Vector2(empty, track.Centre.Y)).Lightness > 0.7f);
        }
    }

    [Fact]
    public void TheChosenThemesButtonIsMarkedAsTheChosenLanguageIs()
    {
        using var user = new User("en");
        user.Press("Optionen", "Blau");

        user.Host.Draw();
        // The filter keeps the themes whose button is dark near its left edge, so the comparison
        // fails both when blue is unmarked and when another is marked too.
        Assert.Equal(["Blau"], new[] { "Grau", "Blau", "Gold" }.Where(theme =>
        {
            var button = user.Scene.Get<Widget>(theme).ScreenBounds;
            return user.Host.Picture.ColourAt(new Vector2(button.X + 6, button.Centre.Y)).Lightness < 0.3f;
        }));
    }

    /// <summary>
    /// In the paces expected here, sync count times frame rate is 60: 4 · 15, 3 · 20 and 2 · 30.
    /// The two must change together.
    /// </summary>
    private static (int, int, int?) Pace(User user) =>
        (user.Host.Pacing.QualityLevel, user.Host.Pacing.VerticalSyncCount, user.Host.Pacing.TargetFrameRate);

    private static void AssertGold(User user)
    {
        user.Host.Draw();
        // One exact pixel stands for the theme, so the bar has to cover this point on each scene
        // that is checked, menus and editor alike.
        Assert.Equal(Rgba.FromHex(0xCBA444), user.Host.Picture.ColourAt(EditorUser.OnTheBar));
    }
}
