/*
 * Checks where systems and options are kept on disk, and which words the user reads when they
 * cannot be. Some tests build a temporary folder as the machine, hand made-up environment
 * variables through UserWith to DataPlace.Find, and then work the editor, so that the way from
 * variable to folder to notice is run as a whole. Others use the folder of a plain EditorUser,
 * which can be told to refuse writes, or call DataPlace.Find alone under each platform's rules.
 * AssertWhole checks that a notice can be read in full. xUnit makes a new instance for each test
 * case, so the temporary folders are not shared, and Dispose removes them.
 */
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>Where the systems and options are kept, and what the user is told when they cannot be.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string Deutsch = "Systeme und Optionen können nicht gespeichert werden: ";

    // A folder of its own for each test, which stands for the user's machine.
    private readonly string root = Directory.CreateTempSubdirectory("kingpost-machine").FullName;

    // A name for a relative path, unique so that a fault shows as a folder in the folder that the tests run in.
    private readonly string relative = $"kingpost-relative-{Guid.NewGuid():N}";

    /// <summary>
    /// The field initialisers run before this body, so root exists by the time that machine is
    /// built from it.
    /// </summary>
    public DataFolderTests() => Directory.CreateDirectory(machine);

    // The folders within it have long names, as a path may have that holds no space at which a notice could break it.
    private string machine => Path.Combine(root, "users-with-long-names", "of-folders-and-no-spaces");

    /// <summary>
    /// A relative folder exists here only if a test went wrong. It is removed as well, because it
    /// lies in the working directory and not beneath root, and would outlast the run.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(root, recursive: true);
        if (Directory.Exists(relative))
        {
            Directory.Delete(relative, recursive: true);
        }
    }

    /// <summary>A user whose data folder the environment gives, on a machine that follows the freedesktop rules.</summary>
    private static EditorUser UserWith(
        string language, int width, int height, params (string Variable, string Value)[] environment)
    {
        // A variable that is not in the list reads as null, since FirstOrDefault then gives a
        // default pair. The account's home is null too, which leaves HOME and XDG_DATA_HOME as the
        // only sources.
        var place = DataPlace.Find(
            "Kingpost",
            variable => environment.FirstOrDefault(entry => entry.Variable == variable).Value,
            () => null,
            DataPlace.Rules.FreeDesktop);
        return new(language, width, height, new TestFolder(place));
    }

    [Fact]
    public void ARelativeDataHomeIsIgnoredAndTheStandardFolderIsMadeBeneathTheHome()
    {
        var home = Path.Combine(machine, "home");
        // The home has to exist beforehand: the editor makes the folders beneath it, but refuses a
        // home that is missing, as the next test shows.
        Directory.CreateDirectory(home);
        using var user = UserWith("en", 1600, 900, ("HOME", home), ("XDG_DATA_HOME", relative));
        user.DrawSpan();

        user.SaveAs("span");

        Assert.Equal("System saved", user.Message);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "Kingpost", "span.gd")));
        // The relative path would have been resolved against the working directory, so that is
        // where a folder would appear if the variable were followed.
        Assert.False(Directory.Exists(relative));
    }

    [Theory]
    [InlineData("en", 800, 600, "relative", "Systems and options cannot be saved: HOME is “{0}”, not an absolute path.")]
    [InlineData("de", 1600, 900, "relative", Deutsch + "HOME ist „{0}“, kein absoluter Pfad.")]
    [InlineData("en", 1600, 900, "missing", "Systems and options cannot be saved: the folder {0} does not exist.")]
    [InlineData("de", 800, 600, "missing", Deutsch + "Den Ordner {0} gibt es nicht.")]
    public void WithoutAHomeNothingIsMadeAndTheMenuTheListAndTheSaveDialogSaySo(
        string language, int width, int height, string home, string notice)
    {
        // "missing" gives an absolute path whose parent is not there either, so a folder made by
        // mistake at any depth would show in machine, which starts empty.
        var given = home == "relative" ? relative : Path.Combine(machine, "gone", "home");
        var expected = string.Format(notice, given);
        using var user = UserWith(language, width, height, ("HOME", given));
        user.DrawSpan();

        user.SaveAs("span");

        // The dialog has its own opening words, so only the part from the first colon on is
        // compared. That colon belongs to the notice's opening and comes before the path.
        Assert.EndsWith(expected[expected.IndexOf(':')..], user.TextOf("TextUeberschreiben"));
        // A save that failed must leave the work marked as unsaved. The way out below depends on
        // it, because the question answered with "Nein" is asked for unsaved work.
        Assert.True(user.Main.History.requireSave);
        AssertWhole(user, "TextUeberschreiben");
        user.Press("Abbrechen", Exit, "Nein");
        Assert.Equal(expected, user.TextOf("KeinDatenordner"));
        AssertWhole(user, "KeinDatenordner");
        user.Press("GespeicherteSysteme");
        Assert.Equal(expected, user.TextOf("Leer"));
        AssertWhole(user, "Leer");
        Assert.Empty(user.Listed);
        Assert.Equal([], Directory.GetFileSystemEntries(machine));
        Assert.False(Directory.Exists(relative));
    }

    [Fact]
    public void AFolderThatTheSystemRefusesToWriteIsNamedInTheMessage()
    {
        // The kernel's folder of devices takes no new folders, not even from the administrator; mounted read-only, it says so.
        using var user = UserWith("en", 1600, 900, ("HOME", machine), ("XDG_DATA_HOME", "/sys"));
        user.DrawSpan();

        user.SaveAs("span");

        // Which reason is given depends on how /sys is mounted where the tests run, so either one
        // passes.
        string[] reasons =
            ["there is no permission to write to the folder /sys/Kingpost.", "the folder /sys/Kingpost is on a read-only disk."];
        Assert.Contains(user.TextOf("TextUeberschreiben"), reasons.Select(reason => "Not saved: " + reason));
        Assert.True(user.Main.History.requireSave);
    }

    [Theory]
    [InlineData(TestFolder.Refusal.Full, "Not saved: the disk that holds the folder {0} is full.")]
    [InlineData(TestFolder.Refusal.ReadOnly, "Not saved: the folder {0} is on a read-only disk.")]
    [InlineData(TestFolder.Refusal.NoPermission, "Not saved: there is no permission to write to the folder {0}.")]
    public void ASaveThatCannotBeWrittenSaysWhyAndWhereAndTheOptionsSayOnceThatTheyAreNotKept(
        TestFolder.Refusal refusal, string message)
    {
        using var user = new EditorUser();
        user.DrawSpan();
        user.Folder.Refuses = refusal;

        user.SaveAs("span");

        Assert.Equal(string.Format(message, user.Folder.Location), user.TextOf("TextUeberschreiben"));
        // Three changes of option fail in a row, two colours and the language, yet one notice is
        // expected. It must be in German, because the last press changes the language and the
        // notice has to follow.
        user.Press("Abbrechen", Exit, "Nein", "Optionen", "Blau", "Gold", "ButtonDeutsch");
        Assert.Single(user.Texts, text => text.StartsWith("Die Optionen können nicht gespeichert werden: "));
        Assert.Contains(user.Folder.Location, user.TextOf("OptionenNichtGespeichert"));
        AssertWhole(user, "OptionenNichtGespeichert");

        // The notice is tied to the last attempt: once the folder accepts writes again, the next
        // change of option is kept and the notice goes away.
        user.Folder.Refuses = TestFolder.Refusal.None;
        user.Press("Grau");
        Assert.False(user.Sees("OptionenNichtGespeichert"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANameInAnotherNormalFormIsListedOnceAndTypingItAsksToOverwrite(bool bothFormsThere)
    {
        // Both strings show the same letter, the first as a plain letter with a combining mark and
        // the second as one character. They differ as file names wherever the file system compares
        // names without normalising them.
        const string Decomposed = "a\u0308", Composed = "\u00E4";
        using var user = new EditorUser();
        user.DrawSpan();
        user.SaveAs("span");
        // The file is renamed behind the editor's back, since a name typed into the dialog could
        // be composed before it reached the disk.
        File.Move(user.Folder.PathOf("span.gd"), user.Folder.PathOf(Decomposed + ".gd"));
        if (bothFormsThere)
        {
            File.Copy(user.Folder.PathOf(Decomposed + ".gd"), user.Folder.PathOf(Composed + ".gd"));
        }

        // The stored list names the decomposed form alone. When both files are there, the composed
        // one is thus found on disk but not in the list, and the two must still come out as one
        // entry.
        File.WriteAllBytes(user.Folder.PathOf("savedFilenames.gd"), NrbfWriter.Write(new Filenames { filenames = [Decomposed] }));

        user.Press(Exit, "GespeicherteSysteme");
        Assert.Equal([Composed], user.Listed);
        user.PressInList(Composed);
        Assert.Single(user.Model.LiveBeams);
        // The name is typed key by key over the selected old one, and the step lets a frame pass
        // so that the hint can answer the new text.
        user.Press(Save, "InputFileName");
        user.Input.PressKey(Key.SelectAll);
        user.Input.Type(Composed);
        user.Host.Step();
        Assert.Equal("File already exists.", user.TextOf("TextUeberschreiben"));
        user.Press("OK");

        Assert.Equal("file was overwritten", user.Message, ignoreCase: true);
        // Overwriting must leave one file for the system, with the decomposed one gone. Ordinal
        // order puts the composed name last, because its first character lies beyond the ASCII
        // letters.
        Assert.Equal(
            ["preferences.json", "savedFilenames.gd", Composed + ".gd"],
            Directory.GetFiles(user.Folder.Location).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var listed = NrbfReader.Read<Filenames>(File.ReadAllBytes(user.Folder.PathOf("savedFilenames.gd")));
        Assert.Equal([Composed], listed.filenames);
    }

    /// <summary>
    /// The last column is the folder that must already exist, beneath which the rest may be made.
    /// It is the home when the data folder lies within it, and otherwise the data folder's own
    /// base. The comparison goes by whole path segments: /home/joan starts with the text /home/jo
    /// but is not inside it, so it stands for itself. Dots are resolved first, so /home/jo/../ann
    /// counts as /home/ann.
    /// </summary>
    [Theory]
    [InlineData(DataPlace.Rules.FreeDesktop, "/home/jo", null, null, "/home/jo/.local/share/Kingpost", "/home/jo")]
    [InlineData(DataPlace.Rules.FreeDesktop, "/home/jo/", "/home/jo/data", null, "/home/jo/data/Kingpost", "/home/jo/")]
    [InlineData(DataPlace.Rules.FreeDesktop, "/home/jo", "/srv/jo", null, "/srv/jo/Kingpost", "/srv/jo")]
    [InlineData(DataPlace.Rules.FreeDesktop, "/home/jo", "/home/joan", null, "/home/joan/Kingpost", "/home/joan")]
    [InlineData(DataPlace.Rules.FreeDesktop, "", "", "/var/jo", "/var/jo/.local/share/Kingpost", "/var/jo")]
    [InlineData(DataPlace.Rules.FreeDesktop, null, "/srv/jo", null, "/srv/jo/Kingpost", "/srv/jo")]
    [InlineData(DataPlace.Rules.FreeDesktop, null, "data", null, "HOME is not set", null)]
    [InlineData(DataPlace.Rules.FreeDesktop, "/home/jo/../ann", "data", null, "/home/ann/.local/share/Kingpost", "/home/ann")]
    [InlineData(
        DataPlace.Rules.Apple, "/Users/jo", "/srv/jo", null, "/Users/jo/Library/Application Support/Kingpost", "/Users/jo")]
    [InlineData(DataPlace.Rules.Apple, "jo", null, "/Users/jo", "HOME is \"jo\", not an absolute path", null)]
    [InlineData(DataPlace.Rules.Windows, "/home/jo", null, null, "LOCALAPPDATA is not set", null)]
    public void EachPlatformsRulesGiveAnAbsoluteFolderBeneathOneThatIsNotMade(
        DataPlace.Rules rules, string? home, string? dataHome, string? accountHome, string location, string? standing)
    {
        // LOCALAPPDATA is in none of the cases, so the Windows rules look it up, get null and
        // report it as not set, even though HOME has a value.
        Dictionary<string, string?> environment = new() { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome };

        var place = DataPlace.Find("Kingpost", environment.GetValueOrDefault, () => accountHome, rules);

        // A place has either a location or a lack, so one column of the cases serves for both;
        // with a lack there is no standing folder.
        Assert.Equal((location, standing), (place.Location ?? place.Lack!.ToString(), place.Standing));
    }

    /// <summary>A notice shows on lines of its own size, none shrunk to fit, within the window.</summary>
    private static void AssertWhole(User user, string notice)
    {
        // A frame is drawn before the label is measured, so that its size and place are those of
        // the text now shown.
        user.Host.Draw();
        var label = user.Scene.Get<Label>(notice);
        Assert.True(label.Fits, $"{notice} is shrunk to fit.");
        Assert.True(label.ScreenBounds.Bottom <= user.Host.ScreenSize.Y && label.ScreenBounds.Right <= user.Host.ScreenSize.X);
    }
}
