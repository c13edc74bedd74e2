/*
 * Drives the editor by simulated presses, keys and touches to check how systems are saved, listed,
 * opened and deleted, and how unsaved work is guarded on leaving. xUnit makes a new instance for
 * each test case, so the constructor draws a span into a fresh editor and Dispose ends it. The
 * tests judge by the screen, by the model and by the folder, whose content Files lists. The folder
 * outlives a restart, so a restart separates what was written from what was only held in memory.
 * Several tests change the folder by hand between a save and the opening of the list, and there
 * the order of the steps is the point.
 */
using System.Diagnostics;
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>The save dialog, the list of saved systems, and the question before unsaved work is left.</summary>
public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// The list lies beside the systems and has the same ending, so no system may take its name;
    /// the refused names below include it in other capitals.
    /// </summary>
    private const string NamesFile = "savedFilenames.gd";

    private readonly EditorUser editor = new();

    /// <summary>
    /// Every test starts with unsaved work of one beam: Exit therefore asks its question, and a
    /// system opened from the list can be known by its single live beam.
    /// </summary>
    public SavingTests() => editor.DrawSpan();

    /// <summary>
    /// Sorted, because GetFiles promises no order. The preferences are left out, so an expected
    /// list names only systems, the names file and drafts.
    /// </summary>
    private IEnumerable<string> Files =>
        Directory.GetFiles(editor.Folder.Location).Select(file => Path.GetFileName(file)).Except([Preferences.FileName]).Order();

    private IEnumerable<string> Listed => editor.Listed;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void EnterInTheNameFieldIsTheDialogsOk()
    {
        editor.Press(Save, "InputFileName");
        editor.Input.PressKey(Key.Enter);
        editor.Host.Step();

        Assert.False(editor.Sees("InputFileName"));
        // Nothing was typed, so the save took the name that the dialog proposed.
        Assert.Equal(["Filename_1.gd", NamesFile], Files);
    }

    [Fact]
    public void SystemsAreListedInTheOrderOfSavingAndDeletedWithTheirFiles()
    {
        editor.Press(Save);
        Assert.Equal("Filename_1", editor.Field("InputFileName").Text);
        // The names file goes while the dialog is already open, so the save has to write it anew
        // instead of adding to it.
        File.Delete(editor.Folder.PathOf(NamesFile));
        editor.Press("OK");
        editor.SaveAs("SavedStrings");
        editor.SaveAs("a");
        // Lets the message of the earlier saves run out, so that the one read below comes from the
        // overwriting.
        editor.Host.Wait(2);
        // Saving under a listed name again keeps its place: it stays first below and does not move
        // behind "a".
        editor.SaveAs("Filename_1");
        Assert.Equal("File was overwritten", editor.Message);

        editor.Press(Exit, "GespeicherteSysteme");
        Assert.Equal(["Filename_1", "SavedStrings", "a"], Listed);
        editor.PressInList("SavedStrings", "Löschen");
        // After the restart the list can only come from the folder, which shows that the first
        // deletion was written there.
        editor.Restart();
        editor.PressInList("a", "Löschen");
        Assert.Equal(["Filename_1"], Listed);
        Assert.Equal(["Filename_1.gd", NamesFile], Files);
        // The note stands only for an empty list: it is absent with one row left and appears once
        // that row is deleted.
        Assert.False(editor.Sees("Leer"));
        editor.PressInList("Filename_1", "Löschen");
        Assert.True(editor.Sees("Leer"));
    }

    [Fact]
    public void ALongListScrollsByWheelAndByFingerWithoutPressingARow()
    {
        // The names run from 10 to 34, more than fit in view at once.
        Enumerable.Range(10, 25).ToList().ForEach(number => editor.SaveAs($"{number}"));
        editor.Press(Exit, "GespeicherteSysteme");
        // A point in the column of the delete buttons, 80 canvas units below the one found, turned
        // into pixels by the canvas's scale.
        var start = editor.PixelOf("Löschen") + new Vector2(0, 2 * editor.Scene.Get<Canvas>("Interface").Scale * 40);

        editor.Input.Press(1, start);
        editor.Input.Move(1, start - new Vector2(0, 80));
        editor.Input.Release(1, start - new Vector2(0, 80));
        editor.Host.Step(4);
        // The drag moved the rows up by 80 pixels, which takes "10" out of view. Listed holds only
        // the rows that are made, hence about a dozen and not 25.
        Assert.Equal("11", Listed.First());
        Assert.InRange(Listed.Count(), 10, 14);
        Assert.Equal("SavedData", editor.Scene.Name);

        editor.Wheel(editor.PixelOf("Content"), -50);
        editor.PressInList("34");
        Assert.Single(editor.Model.LiveBeams);
    }

    [Fact]
    public void OfAVeryLongListOnlyTheRowsInViewAreMadeAndTheLastCanBeReached()
    {
        editor.SaveAs("first");
        List<string> names = ["first", .. Enumerable.Range(1, 30_000).Select(number => $"system {number}")];
        // One save through the dialog gives the file that is copied under the other 30,000 names;
        // the list is then written directly to match.
        names.Skip(1).ToList().ForEach(name => File.Copy(editor.Folder.PathOf("first.gd"), editor.Folder.PathOf(name + ".gd")));
        File.WriteAllBytes(editor.Folder.PathOf(NamesFile), NrbfWriter.Write(new Filenames { filenames = names }));

        editor.Press(Exit, "GespeicherteSysteme");
        editor.Host.Draw();
        editor.Host.Step();

        // Compares only as many names as there are rows, so it checks their order from the top;
        // the range below checks that there are enough rows and not too many.
        Assert.Equal(names.Take(Listed.Count()), Listed);
        Assert.InRange(editor.Scene.Root.Child("Content").Children.Count, 10, 16);
        // Turns the wheel far beyond the end; the list must stop there, with the last row where it
        // can be pressed.
        editor.Wheel(editor.PixelOf("Content"), -1_000_000);
        editor.Host.Draw();
        editor.Host.Step();
        editor.PressInList("system 30000");
        Assert.Single(editor.Model.LiveBeams);
    }

    /// <summary>
    /// The cases cross the answer with the way of leaving. "Ja" opens the save dialog and needs an
    /// OK, "Nein" leaves at once. For ("Ja", true, true) the window asks, then "Ja" and "OK" are
    /// pressed, the host has quit, the scene is not "FirstScene", and Filename_1.gd exists.
    /// </summary>
    [Theory]
    [InlineData("Ja", false, true)]
    [InlineData("Ja", true, true)]
    [InlineData("Nein", false, false)]
    [InlineData("Nein", true, false)]
    public void LeavingOrClosingAsksAndThenCarriesOutTheAnswer(string answer, bool closingTheWindow, bool saved)
    {
        if (closingTheWindow)
        {
            editor.Host.RequestClose();
        }
        else
        {
            editor.Press(Exit);
        }

        // Even a request to close the window must wait for the answer.
        Assert.False(editor.Host.HasQuit);
        editor.Press(saved ? [answer, "OK"] : [answer]);

        // Only the way out that was asked for is taken: closing quits without going to the first
        // scene, and Exit goes there without quitting.
        Assert.Equal((closingTheWindow, !closingTheWindow), (editor.Host.HasQuit, editor.Scene.Name == "FirstScene"));
        Assert.Equal(saved, Files.Contains("Filename_1.gd"));
    }

    /// <summary>
    /// "Ja" remembers that the editor is to be left after the save. Cancelling must forget that, or
    /// the later save would end in the first scene.
    /// </summary>
    [Fact]
    public void ACancelledLeaveDoesNotLeaveAtTheNextSave()
    {
        editor.Press(Exit, "Ja", "Abbrechen");
        Assert.Empty(editor.ActiveTools.Concat(editor.BlockedButtons));

        editor.SaveAs("kept");

        Assert.Equal("FreeModeScene", editor.Scene.Name);
    }

    /// <summary>
    /// Each message has about two seconds of its own. The save comes 1.5 s after the refusal; one
    /// second later, 2.5 s after the refusal, its message must still stand, and 2.1 s after the
    /// save it is gone.
    /// </summary>
    [Fact]
    public void TheStatusLineSpeaksOfTheLastActionForItsWholeTime()
    {
        editor.Press(Save);
        editor.Enter("InputFileName", "");
        editor.Press("OK");
        Assert.Equal("Missing filename", editor.Message);
        editor.Host.Wait(1.5);

        // Confirming the field saves by itself, so no OK follows.
        editor.Enter("InputFileName", "span");
        Assert.Equal("System saved", editor.Message);
        editor.Host.Wait(1);
        Assert.Equal("System saved", editor.Message);
        editor.Host.Wait(1.1);
        Assert.False(editor.Sees("textSystem"));
    }

    [Fact]
    public void DraftsThatEarlierRunsLeftBehindAreRemovedAtTheNextSave()
    {
        // A process that has run to its end supplies a number that no longer belongs to a running
        // one.
        using var ended = Process.Start("true")!;
        ended.WaitForExit();
        string[] left = [$"{Guid.NewGuid():N}.tmp", $"{Guid.NewGuid():N}.{ended.Id}.tmp"];
        // The first carries the number of this running process, so it may still be in use; the
        // second does not have the form of a draft at all.
        string[] kept = [$"{Guid.NewGuid():N}.{Environment.ProcessId}.tmp", "notes.tmp"];
        Array.ForEach([.. left, .. kept], draft => File.WriteAllBytes(editor.Folder.PathOf(draft), [1, 2, 3]));

        editor.Restart();
        editor.Press("NeuesSystem");
        editor.DrawSpan();
        editor.SaveAs("span");

        Assert.Equal(kept.Append(NamesFile).Append("span.gd").Order(), Files);
    }

    [Fact]
    public void ARefusedNameKeepsTheDialogOpenAndSaysWhy()
    {
        // Covers the empty name, paths, reserved characters, dots or blanks alone, device names
        // with and without an ending, the names file in other capitals, and length. The last has
        // only 90 characters, but at three bytes each in UTF-8 they make 270, more than the 255
        // that common file systems allow.
        string[] names =
        [
            "", "../up", "a\\b", "a:b", "what?", "...", "  ", "CON", "lpt1.txt", "SAVEDfilenames", new('x', 101), new('語', 90),
        ];
        editor.Press(Exit, "Ja");

        foreach (var name in names)
        {
            editor.Enter("InputFileName", name);
            editor.Press("OK");
            // The text is read from the open dialog, and only the empty name has a message of its
            // own.
            Assert.StartsWith(name == "" ? "Missing filename" : "This is not allowed", editor.TextOf("TextUeberschreiben"));
        }

        Assert.Equal([NamesFile], Files);
        Assert.True(editor.Main.History.requireSave);
    }

    [Fact]
    public void AWriteThatFailsHalfWayLeavesTheOldFileWholeAndTheSystemUnsaved()
    {
        editor.SaveAs("span");
        var old = File.ReadAllBytes(editor.Folder.PathOf("span.gd"));
        // The new node gives the editor something unsaved again, so that Exit asks.
        editor.Use(Node, (-5, -80));
        // The message of the first save must be gone, or the empty message below would prove
        // nothing.
        editor.Host.Wait(2);
        editor.Folder.IsFull = true;

        editor.Press(Exit, "Ja", "OK");

        Assert.StartsWith("Not saved", editor.TextOf("TextUeberschreiben"));
        Assert.Equal(("", true), (editor.Message, editor.Main.History.requireSave));
        Assert.Equal(old, File.ReadAllBytes(editor.Folder.PathOf("span.gd")));
        // No draft of the failed write may stay behind either.
        Assert.Equal([NamesFile, "span.gd"], Files);

        // Unlike a cancel, a failure keeps the wish to leave: with room on the disk, OK alone
        // saves and goes on to the first scene.
        editor.Folder.IsFull = false;
        editor.Press("OK");
        Assert.Equal("FirstScene", editor.Scene.Name);
    }

    [Theory]
    [InlineData("en", "System saved")]
    [InlineData("de", "System wurde gespeichert")]
    public void ASystemOnTheDiskIsSavedAndListedEvenIfTheListCannotBeWritten(string language, string saved)
    {
        using var user = new EditorUser(language);
        user.DrawSpan();
        user.SaveAs("span");
        File.Delete(user.Folder.PathOf(NamesFile));
        // A directory in the place of the names file can be neither read nor written as a file.
        Directory.CreateDirectory(user.Folder.PathOf(NamesFile));

        user.SaveAs("arch");

        Assert.Equal((saved, false), (user.Message, user.Main.History.requireSave));
        user.Press(Exit, "GespeicherteSysteme");
        // The order is that of saving, not of the alphabet, although no list could be read.
        Assert.Equal(["span", "arch"], user.Listed);
    }

    /// <summary>
    /// The saves alternate, so a window that wrote back only the names it knew would drop those of
    /// the other. Each must take in what the file holds at that moment.
    /// </summary>
    [Fact]
    public void TwoWindowsOnOneFolderKeepEachOthersSystemsListed()
    {
        using var other = new EditorUser(folder: editor.Folder);
        other.DrawSpan(loaded: false);
        editor.SaveAs("mine");
        other.SaveAs("theirs");
        editor.SaveAs("mine too");
        other.Press(Exit, "GespeicherteSysteme");
        other.PressInList("mine", "Löschen");

        editor.Press(Exit, "GespeicherteSysteme");

        // This window saved "mine" itself, yet must drop it after the other window's deletion.
        Assert.Equal(["theirs", "mine too"], Listed);
        var stored = NrbfReader.Read<Filenames>(File.ReadAllBytes(editor.Folder.PathOf(NamesFile)));
        Assert.Equal(["mine too", "theirs"], stored.filenames.Order());
    }

    /// <summary>
    /// A listed name whose file is gone keeps its row, so that it can be deleted and its name is known to be taken; a
    /// system file that the list lacks is shown after the listed names.
    /// </summary>
    [Fact]
    public void ANameWithoutItsFileIsShownOpensNothingAndGoesWithItsRow()
    {
        editor.SaveAs("span");
        editor.SaveAs("arch");
        // Now "span" is listed without a file, "gone" never had one, and arch.gd exists but is not
        // listed.
        File.Delete(editor.Folder.PathOf("span.gd"));
        File.WriteAllBytes(editor.Folder.PathOf(NamesFile), NrbfWriter.Write(new Filenames { filenames = ["span", "gone"] }));

        editor.Press(Exit, "GespeicherteSysteme");
        Assert.Equal(["span", "gone", "arch"], Listed);
        editor.PressInList("gone");
        Assert.Equal(("SavedData", ""), (editor.Scene.Name, editor.TextOf("Hinweis")));

        editor.PressInList("gone", "Löschen");
        Assert.Equal(["span", "arch"], Listed);
        // Deleting a row takes out only that name, and "arch", shown because of its file, is not
        // written into the list.
        Assert.Equal(["span"], NrbfReader.Read<Filenames>(File.ReadAllBytes(editor.Folder.PathOf(NamesFile))).filenames);

        editor.PressInList("arch");
        Assert.Single(editor.Model.LiveBeams);
        editor.SaveAs("span");
        // The file of "span" is missing, but its listed name still counts as taken.
        Assert.Equal("File was overwritten", editor.Message);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    [InlineData("hostile")]
    public void ABadNamesFileNeitherHidesSystemsNorLeadsOutOfTheFolder(string state)
    {
        editor.SaveAs("span");
        var path = editor.Folder.PathOf(NamesFile);
        // The "missing" case writes a list too and deletes it below. The hostile list mixes a path
        // out of the folder and the list's own name with one real system, and only that one may be
        // shown.
        File.WriteAllBytes(
            path,
            state == "damaged"
                ? [1, 2, 3]
                : NrbfWriter.Write(new Filenames { filenames = ["../outside", "span", "savedFilenames"] }));
        if (state == "missing")
        {
            File.Delete(path);
        }

        editor.Press(Exit, "GespeicherteSysteme");

        Assert.Equal(["span"], Listed);
    }

    [Fact]
    public void ADamagedSystemIsNotOpenedAndItsFileIsLeftAlone()
    {
        editor.SaveAs("span");
        var path = editor.Folder.PathOf("span.gd");
        // Without its last 40 bytes the file still begins like a good one, so the damage shows
        // only on reading further.
        var cut = File.ReadAllBytes(path)[..^40];
        File.WriteAllBytes(path, cut);

        editor.Press(Exit);
        editor.PressInList("span");

        Assert.Equal("SavedData", editor.Scene.Name);
        Assert.Contains("cannot be opened", editor.TextOf("Hinweis"));
        Assert.Equal(cut, File.ReadAllBytes(path));
    }

    [Fact]
    public void AViewOutOfBoundsIsBroughtInsideAndAnEmptyTriangleKeepsItsSlot()
    {
        editor.SaveAs("span");
        var files = new SystemFiles(editor.Folder);
        // Writes values into the file directly: a view far out and a triangular load of size zero.
        var system = files.Read("span");
        (system.xViewPort, system.yViewPort, system.orthographicSize) = (-900, 0, 500);
        (system.numberGleichlast[0].isDreieckslast, system.numberGleichlast[0].pr) = (true, 0);
        files.Write("span", system);

        editor.Press(Exit);
        editor.PressInList("span");

        At.Near((-71.5, -55), editor.Camera.ScreenToWorld(Vector2.Zero));
        // The load keeps its place in the list and its shape, with the first arrow shorter than
        // the last, while its zero size gives zero for every result.
        var heights = editor.Model.gleichlastList[0].Values.listGOForces.ConvertAll(arrow => arrow.Children[0].Scale.Y);
        Assert.True(heights[0] < heights[^1]);
        Assert.All(ModelText.Numbers(editor.Main.Results), value => Assert.Equal(0, value));
    }
}
