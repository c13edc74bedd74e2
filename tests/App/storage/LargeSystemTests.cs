using System.Diagnostics;

namespace Kingpost.Tests;

/// <summary>Systems from other programs as large as the editor opens, and larger, up to the largest file that is read.</summary>
public sealed class LargeSystemTests : IDisposable
{
    private const int MostParts = 5000;

    private readonly EditorUser editor = new();

    public void Dispose() => editor.Dispose();

    /// <summary>A grid of 158 × 158 bays: 25,281 nodes, 50,086 beams and 24,964 loads in 7.5 MB, under the cap.</summary>
    [Theory]
    [InlineData("en", "“grid” cannot be opened: it has 105554 parts", "more than the 5000 that the editor handles at speed.")]
    [InlineData(
        "de", "„grid“ lässt sich nicht öffnen: Es hat 105554 Teile", "mehr als die 5000, die der Editor zügig bearbeitet.")]
    public void AGridNearTheLargestFileIsRefusedAtOnceSayingWhy(string language, string start, string end)
    {
        using var user = new EditorUser(language);
        var bytes = GridFile.Of(158);
        Assert.InRange(bytes.Length, 7 << 20, 8 << 20);
        File.WriteAllBytes(user.Folder.PathOf("grid.gd"), bytes);
        user.Press(Exit);

        var (clock, allocated) = (Stopwatch.StartNew(), GC.GetAllocatedBytesForCurrentThread());
        user.PressInList("grid");

        Assert.Equal("SavedData", user.Scene.Name);
        Assert.StartsWith(start, user.TextOf("Hinweis"));
        Assert.EndsWith(end, user.TextOf("Hinweis"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 96L * bytes.Length);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
    }

    /// <summary>Free nodes are one part each, so the limit lies between these two.</summary>
    [Fact]
    public void ASystemOfOnePartTooManyIsRefusedAndOneAtTheLimitOpens()
    {
        File.WriteAllBytes(editor.Folder.PathOf("over.gd"), GridFile.FreeNodes(MostParts + 1));
        File.WriteAllBytes(editor.Folder.PathOf("limit.gd"), GridFile.FreeNodes(MostParts));
        editor.Press(Exit);

        editor.PressInList("over");
        Assert.Equal($"“over” cannot be opened: it has {MostParts + 1} parts", editor.TextOf("Hinweis").Split(" (")[0]);

        editor.PressInList("limit");
        Assert.True(editor.Sees("Main"));
        Assert.Equal(MostParts, editor.Model.LiveNodes.Count());
    }

    /// <summary>
    /// A grid of 30 × 30 bays, 4689 parts, opens and then answers a click, an undo and the way home. The bounds are loose
    /// because other work shares the machine; on a quiet one each takes well under the target of 2 s and 1 s.
    /// </summary>
    [Fact]
    public void AGridJustUnderTheLimitOpensAndAnswersAtOnce()
    {
        File.WriteAllBytes(editor.Folder.PathOf("grid.gd"), GridFile.Of(30));
        editor.Press(Exit);

        Within(8, () => editor.PressInList("grid"));
        var model = editor.Model;
        Assert.Equal((961, 1830, 900), (model.LiveNodes.Count(), model.LiveBeams.Count(), model.LiveLoads.Count()));
        Assert.Equal(1830, editor.Main.Results.schnittkäfteList.Count);

        Within(4, () => editor.Use(Node, (0.5f, -85)));
        Assert.Equal(962, editor.Model.LiveNodes.Count());
        Within(4, () => editor.Press(Undo));
        Assert.Equal(961, editor.Model.LiveNodes.Count());
        Within(4, () => editor.Press(Exit, "Nein"));
        Assert.Equal("FirstScene", editor.Scene.Name);
    }

    private static void Within(double seconds, Action act)
    {
        var clock = Stopwatch.StartNew();
        act();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, seconds);
    }
}
