/*
 * Checks the application's real source text against the floor table, then checks the checker
 * itself. The sources are read from disk, parsed and compiled once into a shared compilation. One
 * test asks for violations in all of it and expects none, while the theory adds small planted
 * files to that compilation and expects a particular line about them. A further test keeps the
 * table and the folders on disk in step, since a folder without a floor would escape the reference
 * check.
 */
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Kingpost.Tests;

/// <summary>Holds the application's floors on what its compiled code refers to, and shows that planted crossings fail.</summary>
public class FloorTests
{
    /// <summary>
    /// Compiled on first use and shared by the tests, because xUnit makes a new instance of the
    /// class for each test case.
    /// </summary>
    private static readonly Lazy<CSharpCompilation> Application = new(() => FloorCheck.Compile(ApplicationFiles()));

    [Fact]
    public void EveryFolderIsAFloor()
    {
        // The build's own output folders hold no floor, so they are left out.
        var folders = Directory.GetDirectories(ApplicationFolder()).Select(Path.GetFileName)
            .Where(folder => folder is not ("bin" or "obj"));
        // Fails both for a folder without a floor and for a floor whose folder is gone. The
        // comparison of names is case-sensitive here, unlike lookups in the table.
        Assert.Equal(FloorCheck.Floors.Keys.Order(), folders.Order());
    }

    [Fact]
    public void EveryFolderRefersOnlyToTheFloorsBelowIt() => Assert.Empty(FloorCheck.Violations(Application.Value));

    /// <summary>
    /// Each row alternates path and code, then gives a part of the expected line. Drawing is floor
    /// 2 and editor floor 6, so a reference from drawing to editor is a crossing; toolbar and
    /// analysis are both 1, and equal floors count too.
    /// </summary>
    public static readonly TheoryData<string[], string> Planted = new()
    {
        {
            ["scenes/Planted.cs", "global using Kingpost.App.Editor;"],
            "scenes/Planted.cs: 'global using Kingpost.App.Editor;' brings the floor Editor"
        },
        {
            ["obj/Kingpost.App.GlobalUsings.g.cs", "global using Kingpost.App.Shell;"],
            "'global using Kingpost.App.Shell;' brings the floor Shell"
        },
        {
            [
                "scenes/PlantedUsing.cs", "global using Kingpost.App.Editor;",
                "drawing/Planted.cs", "namespace Kingpost.App.Drawing; static class P { static Type T => typeof(Main); }",
            ],
            "drawing/Planted.cs refers to Kingpost.App.Editor.Main of Editor"
        },
        {
            ["drawing/Planted.cs", "namespace Kingpost.App.Drawing; static class P { static Type T => typeof(Editor.Main); }"],
            "drawing/Planted.cs refers to Kingpost.App.Editor.Main of Editor"
        },
        {
            [
                "drawing/Planted.cs",
                "using W = Kingpost.App.Editor.Main; namespace Kingpost.App.Drawing; class P { Type T => typeof(W); }",
            ],
            "drawing/Planted.cs refers to Kingpost.App.Editor.Main of Editor"
        },
        {
            [
                "obj/Kingpost.App.GlobalUsings.g.cs", "global using Kingpost.App.Scenes;",
                "drawing/Planted.cs",
                "namespace Kingpost.App.Drawing; static class P { static SceneObject O => new SceneObject().Named(\"x\"); }",
            ],
            "drawing/Planted.cs refers to Kingpost.App.Scenes.Kit.Named"
        },
        {
            [
                "results/Mark.cs", "namespace Kingpost.App.Results; sealed class MarkAttribute : System.Attribute;",
                "panels/Planted.cs", "using Kingpost.App.Results; namespace Kingpost.App.Panels; [Mark] sealed class Planted;",
            ],
            "panels/Planted.cs refers to Kingpost.App.Results.MarkAttribute"
        },
        {
            ["toolbar/Planted.cs", "namespace Kingpost.App.Toolbar; class P { object O => new Analysis.SceneModel(); }"],
            "toolbar/Planted.cs refers to Kingpost.App.Analysis.SceneModel of Analysis"
        },
        {
            ["drawing/Planted.cs", "namespace Kingpost.App.Editor; sealed class Planted;"],
            "drawing/Planted.cs declares Kingpost.App.Editor.Planted outside the namespace of its folder"
        },
    };

    /// <summary>Each planted file compiles with the application, and its crossing is found.</summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void APlantedCrossingFails(string[] files, string violation)
    {
        var trees = files.Chunk(2).Select(file => FloorCheck.Parse(file[0], file[1])).ToList();
        // Adding trees gives a new compilation and leaves the shared one as it was. Passing the
        // trees again limits the report to the planted files.
        var violations = FloorCheck.Violations(Application.Value.AddSyntaxTrees(trees), trees);
        // A planted file with a mistake in it could otherwise pass for the wrong reason.
        Assert.DoesNotContain(violations, line => line.StartsWith("does not compile"));
        Assert.Contains(violations, line => line.Contains(violation));
    }

    /// <summary>The sources under their paths from the application's folder, and the global usings that the build adds.</summary>
    private static IEnumerable<SyntaxTree> ApplicationFiles()
    {
        var folder = ApplicationFolder();
        var sources = Directory.GetDirectories(folder).Where(path => Path.GetFileName(path) is not ("bin" or "obj"))
            .SelectMany(path => Directory.GetFiles(path, "*.cs", SearchOption.AllDirectories));
        // Several builds may each have left such a file under obj, so only the one written last is
        // taken.
        var projectUsings = new DirectoryInfo(Path.Combine(folder, "obj"))
            .GetFiles("*.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .OrderByDescending(file => file.LastWriteTimeUtc).Take(1).Select(file => file.FullName);
        // The checker takes the text before the first '/' as the folder, so paths must be relative
        // and use that separator on every platform.
        return sources.Concat(projectUsings).Select(path => FloorCheck.Parse(
            Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(path)));
    }

    /// <summary>
    /// The compiler fills in this source file's path when callers pass nothing, so the sources must
    /// still be where the tests were compiled.
    /// </summary>
    private static string ApplicationFolder([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "../../src/App"));
}
