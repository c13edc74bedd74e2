using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kingpost.Tests;

public class FloorTests
{
    private static readonly Dictionary<string, int> Floors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["analysis"] = 1,
        ["toolbar"] = 1,
        ["shell"] = 1,
        ["drawing"] = 2,
        ["storage"] = 3,
        ["panels"] = 4,
        ["results"] = 5,
        ["editor"] = 6,
        ["scenes"] = 7,
    };

    [Fact]
    public void EveryFolderIsOneNamespaceAndUsesOnlyTheFloorsBelowIt()
    {
        var folders = new DirectoryInfo(Path.Combine(ThisFolder(), "../../src/App")).GetDirectories()
            .Where(folder => folder.Name is not ("bin" or "obj")).ToList();
        Assert.Equal(Floors.Keys.Order(), folders.Select(folder => folder.Name).Order());

        // Another folder can be named in a using line or, leaving out the common prefix, right before one of its types.
        var types = typeof(SceneModel).Assembly.GetTypes().Where(type => type.Namespace?.StartsWith("Kingpost.App.") == true)
            .Select(type => $"{type.Namespace!.Split('.')[2]}.{type.Name}").ToHashSet();
        var files = folders.SelectMany(
            folder => folder.GetFiles("*.cs", SearchOption.AllDirectories), (folder, file) => (folder.Name, file));
        foreach (var (folder, file) in files)
        {
            var code = File.ReadAllText(file.FullName);
            Assert.Contains($"namespace Kingpost.App.{folder};", code, StringComparison.OrdinalIgnoreCase);
            var used = Regex.Matches(code, @"\bApp\.(\w+)")
                .Concat(Regex.Matches(code, @"(?<![\w.])(\w+)\.\w+").Where(match => types.Contains(match.Value)))
                .Select(match => match.Groups[1].Value)
                .Where(other => !other.Equals(folder, StringComparison.OrdinalIgnoreCase));
            Assert.All(used, other => Assert.True(Floors[other] < Floors[folder], $"{folder}/{file.Name} uses {other}."));
        }
    }

    private static string ThisFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
