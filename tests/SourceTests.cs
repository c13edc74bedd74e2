using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kingpost.Tests;

/// <summary>Holds every C# file of the repository to the longest line that .editorconfig allows it.</summary>
public class SourceTests
{
    [Fact]
    public void NoLineIsLongerThanTheEditorConfigAllows()
    {
        var root = RepositoryFolder();
        var limits = LineLimits(File.ReadAllLines(Path.Combine(root, ".editorconfig")));
        var tooLong =
            from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            let file = Path.GetRelativePath(root, path).Replace('\\', '/')
            where !file.Split('/').Any(folder => folder is "bin" or "obj")
            let limit = limits.Last(rule => rule.Applies(file)).Limit
            from numbered in File.ReadLines(path).Select((line, index) => (Line: line, Number: index + 1))
            let length = numbered.Line.EnumerateRunes().Count()
            where length > limit
            select $"{file}:{numbered.Number} has {length} characters of at most {limit}.";

        var found = tooLong.ToList();
        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    /// <summary>
    /// The sections of an .editorconfig that set max_line_length, in their order, of which the last that matches a file
    /// holds for it. A glob without a slash matches a file's name in any folder; "**" crosses folders and "*" does not.
    /// </summary>
    private static List<(Func<string, bool> Applies, int Limit)> LineLimits(string[] lines)
    {
        List<(Func<string, bool>, int)> limits = [];
        var glob = "";
        foreach (var line in lines.Select(line => line.Trim()))
        {
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                glob = line[1..^1];
            }
            else if (line.Split('=', 2) is [var key, var value] && key.Trim() == "max_line_length")
            {
                var pattern = new Regex(
                    "^" + Regex.Escape(glob).Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*")
                        .Replace(@"\{", "(").Replace(",", "|").Replace("}", ")") + "$");
                var named = glob.Contains('/');
                limits.Add((file => pattern.IsMatch(named ? file : Path.GetFileName(file)), int.Parse(value.Trim())));
            }
        }

        return limits;
    }

    private static string RepositoryFolder([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, ".."));
}
