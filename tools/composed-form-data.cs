// Writes the tables of canonical decomposition and combining classes that the composed form of names is made with.
// Run from the repository's root, with the Unicode character database (Debian's unicode-data) in /usr/share/unicode:
//     dotnet run --file tools/composed-form-data.cs
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

const string Database = "/usr/share/unicode";
const string Output = "src/App/storage/files/ComposedFormData.cs";

var classes = new SortedDictionary<int, int>();
var decompositions = new SortedDictionary<int, int[]>();
foreach (var line in File.ReadLines(Path.Combine(Database, "UnicodeData.txt")))
{
    var fields = line.Split(';');
    var code = int.Parse(fields[0], NumberStyles.HexNumber);
    if (int.Parse(fields[3], CultureInfo.InvariantCulture) is var combining and > 0)
    {
        classes[code] = combining;
    }

    // A mapping in angle brackets is a compatibility one, which the composed form leaves alone.
    if (fields[5] is { Length: > 0 } mapping && !mapping.StartsWith('<'))
    {
        decompositions[code] = [.. mapping.Split(' ').Select(part => int.Parse(part, NumberStyles.HexNumber))];
    }
}

var excluded = File.ReadLines(Path.Combine(Database, "CompositionExclusions.txt"))
    .Select(line => line.Split('#')[0].Trim()).Where(line => line.Length > 0)
    .Select(line => int.Parse(line, NumberStyles.HexNumber)).Order().ToList();

// Runs of code points with one class, as first, last and class.
List<(int First, int Last, int Class)> runs = [];
foreach (var (code, combining) in classes)
{
    if (runs.Count > 0 && runs[^1].Last == code - 1 && runs[^1].Class == combining)
    {
        runs[^1] = runs[^1] with { Last = code };
    }
    else
    {
        runs.Add((code, code, combining));
    }
}

static string Numbers(IEnumerable<int> numbers) => string.Join(
    "\n",
    numbers.Chunk(12).Select(chunk => "        " + string.Join(", ", chunk.Select(number => $"0x{number:X}")) + ","));

var version = File.ReadLines(Path.Combine(Database, "ReadMe.txt"))
    .Select(line => Regex.Match(line, @"Version ([0-9.]+[0-9])")).First(found => found.Success).Groups[1].Value;
var text = new StringBuilder();
text.Append($$"""
    // Made by tools/composed-form-data.cs from version {{version}} of the Unicode character database.
    // Do not edit by hand.
    namespace Kingpost.App.Storage;

    /// <summary>The parts of the Unicode character database that the composed form needs.</summary>
    internal static class ComposedFormData
    {
        /// <summary>Runs of characters that share a combining class other than 0: first, last and class.</summary>
        public static readonly int[] CombiningClasses =
        [
    {{Numbers(runs.SelectMany(run => new[] { run.First, run.Last, run.Class }))}}
        ];

        /// <summary>Each decomposable character and its canonical parts of one step, the second 0 for one part.</summary>
        public static readonly int[] Decompositions =
        [
    {{Numbers(decompositions.SelectMany(entry => new[] { entry.Key, entry.Value[0], entry.Value.ElementAtOrDefault(1) }))}}
        ];

        /// <summary>The characters that are not composed although they decompose in two.</summary>
        public static readonly int[] Exclusions =
        [
    {{Numbers(excluded)}}
        ];
    }

    """);
File.WriteAllText(Output, text.ToString().ReplaceLineEndings("\n"));
Console.WriteLine($"{runs.Count} runs of classes, {decompositions.Count} decompositions, {excluded.Count} exclusions.");
