using System.Diagnostics;
using System.Runtime.InteropServices;
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>Files that are no plain files, or far too large, in each place where the program reads one.</summary>
public sealed class SpecialFileTests : IDisposable
{
    // Far less than reading any of the files whole would take: the sparse one holds 1.2 GB, the endless one more.
    private const long MostAllocated = 256L << 20;

    private readonly EditorUser editor = new();

    public SpecialFileTests()
    {
        editor.DrawSpan();
        editor.SaveAs("span");
    }

    public enum Kind
    {
        Pipe,
        Sparse,
        EndlessDevice,
    }

    public void Dispose() => editor.Dispose();

    /// <summary>Puts a special file in the place of a plain one.</summary>
    internal static void Make(string path, Kind kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case Kind.Pipe:
                using (var made = Process.Start("mkfifo", [path]))
                {
                    made.WaitForExit();
                }

                break;
            case Kind.Sparse:
                using (var file = File.Create(path))
                {
                    file.SetLength(1_200_000_000);
                }

                break;
            case Kind.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    [Theory]
    [InlineData(Kind.Pipe)]
    [InlineData(Kind.Sparse)]
    [InlineData(Kind.EndlessDevice)]
    public void ASpecialSystemFileIsRefusedAtOnce(Kind kind)
    {
        Make(editor.Folder.PathOf("span.gd"), kind);
        editor.Press(Exit);

        Promptly(editor.Folder.PathOf("span.gd"), () => editor.PressInList("span"));

        Assert.Equal("SavedData", editor.Scene.Name);
        Assert.Contains("cannot be opened", editor.TextOf("Hinweis"));
    }

    [Theory]
    [InlineData(Kind.Pipe)]
    [InlineData(Kind.Sparse)]
    [InlineData(Kind.EndlessDevice)]
    public void ASpecialNamesFileHidesNoSystem(Kind kind)
    {
        Make(editor.Folder.PathOf("savedFilenames.gd"), kind);

        Promptly(editor.Folder.PathOf("savedFilenames.gd"), () => editor.Press(Exit, "GespeicherteSysteme"));

        Assert.Equal(["span"], editor.Listed);
    }

    [Theory]
    [InlineData(Kind.Pipe)]
    [InlineData(Kind.Sparse)]
    [InlineData(Kind.EndlessDevice)]
    public void SpecialPreferencesGiveTheDefaults(Kind kind)
    {
        editor.Press(Exit, "Optionen", "ButtonDeutsch");
        Make(editor.Folder.PathOf(Preferences.FileName), kind);

        Promptly(editor.Folder.PathOf(Preferences.FileName), editor.Restart);

        Assert.True(editor.Sees("NeuesSystem"));
        Assert.Contains("Saved systems", editor.Texts);
        editor.Press("Optionen");
        Assert.Equal(User.DefaultOptions, editor.OptionValues);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(1_600_000)]
    public void AFileWhoseSlotsAllReferToOneNodeIsRefusedBeforeItCostsMuch(int slots)
    {
        var node = new OtherProgram.SaveKnoten();
        var bytes = OtherProgram.Formatter.Write(
            new OtherProgram.SaveClassBF { generalData = new(), numberNodes = [.. Enumerable.Repeat(node, slots)] });
        File.WriteAllBytes(editor.Folder.PathOf("span.gd"), bytes);
        editor.Press(Exit);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        editor.PressInList("span");

        Assert.Contains("cannot be opened", editor.TextOf("Hinweis"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 16L * bytes.Length);
    }

    [Fact]
    public void ANameFromAFileThatCouldNotBeTypedIsNotProposedAndAFieldStaysQuick()
    {
        var files = new SystemFiles(editor.Folder);
        var system = files.Read("span");
        system.filename = new string('x', 100_000);
        files.Write("span", system);
        editor.Press(Exit);
        editor.PressInList("span");

        editor.Press(Save);
        editor.Press("InputFileName", "InputFileName");

        Assert.Equal("Filename_1", editor.Field("InputFileName").Text);
        editor.Platform.Clipboard = new string('y', 100_000);
        editor.Input.PressKey(Key.Paste);
        Assert.InRange(editor.Field("InputFileName").Text.Length, 1, 256);
    }

    /// <summary>
    /// Does what the user does, and asserts that the program neither waited for the file at the path nor read it whole.
    /// Meanwhile a watcher looks at this thread: should it ever sleep until a pipe's other end opens, the watcher notes that
    /// and opens that end, which ends the wait, so that nothing is left hanging; and no clock is read. What this thread
    /// allocates shows a file read whole.
    /// </summary>
    private static void Promptly(string path, Action act)
    {
        var (waiting, done, waited) = ($"/proc/self/task/{ThreadNumber()}/wchan", false, false);
        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                if (File.ReadAllText(waiting) is "wait_for_partner" or "fifo_open")
                {
                    waited = true;
                    using var otherEnd = new FileStream(path, FileMode.Open, FileAccess.Write);
                }

                Thread.Yield();
            }
        });
        watcher.Start();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            act();
        }
        finally
        {
            Volatile.Write(ref done, true);
            watcher.Join();
        }

        Assert.False(waited, "The program waited for the other end of a pipe.");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostAllocated);
    }

    /// <summary>The system's number of the calling thread, under which it is found in /proc.</summary>
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadNumber();
}
