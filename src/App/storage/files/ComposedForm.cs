using System.Text;

namespace Kingpost.App.Storage;

/// <summary>
/// Unicode's canonical composed form (NFC), in which a letter and its marks that have a character of their own are that
/// character, so that texts which look the same are the same. The platform's own is missing where it runs without
/// culture data.
/// </summary>
public static class ComposedForm
{
    // The syllables of Hangul decompose by arithmetic, into a leading consonant, a vowel and an optional trailing one.
    private const int SyllableBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TrailBase = 0x11A7;
    private const int Leads = 19, Vowels = 21, Trails = 28, Syllables = Leads * Vowels * Trails;

    private static readonly Dictionary<int, int> Classes = ClassesOf(ComposedFormData.CombiningClasses);
    private static readonly Dictionary<int, (int First, int Second)> Parts = PartsOf(ComposedFormData.Decompositions);
    private static readonly Dictionary<(int, int), int> Composites = CompositesOf();

    /// <summary>The text in the composed form, in which a lone half of a surrogate pair is the replacement character.</summary>
    public static string Of(string text)
    {
        if (Ascii.IsValid(text))
        {
            return text;
        }

        List<int> decomposed = [];
        foreach (var rune in text.EnumerateRunes())
        {
            Decompose(rune.Value, decomposed);
        }

        InCanonicalOrder(decomposed);
        return Composed(decomposed);
    }

    private static int ClassOf(int code) => Classes.GetValueOrDefault(code);

    private static void Decompose(int code, List<int> into)
    {
        if (code - SyllableBase is >= 0 and < Syllables and var index)
        {
            into.Add(LeadBase + index / (Vowels * Trails));
            into.Add(VowelBase + index % (Vowels * Trails) / Trails);
            if (index % Trails > 0)
            {
                into.Add(TrailBase + index % Trails);
            }
        }
        else if (Parts.TryGetValue(code, out var parts))
        {
            Decompose(parts.First, into);
            if (parts.Second != 0)
            {
                Decompose(parts.Second, into);
            }
        }
        else
        {
            into.Add(code);
        }
    }

    /// <summary>Sorts each run of marks by class, keeping the order of marks of one class.</summary>
    private static void InCanonicalOrder(List<int> codes)
    {
        for (var end = 1; end < codes.Count; end++)
        {
            for (var at = end; at > 0 && ClassOf(codes[at]) is > 0 and var later && ClassOf(codes[at - 1]) > later; at--)
            {
                (codes[at - 1], codes[at]) = (codes[at], codes[at - 1]);
            }
        }
    }

    /// <summary>
    /// Joins each character with the marks after it that are not blocked from it by a mark of the same class or of none.
    /// </summary>
    private static string Composed(List<int> codes)
    {
        List<int> composed = [];
        var starter = -1;
        foreach (var code in codes)
        {
            var combining = ClassOf(code);
            var previous = composed.Count > 0 ? ClassOf(composed[^1]) : -1;
            var blocked = composed.Count - 1 != starter && (previous == 0 || previous >= combining);
            if (starter >= 0 && !blocked && Composite(composed[starter], code) is { } joined)
            {
                composed[starter] = joined;
                continue;
            }

            starter = combining == 0 ? composed.Count : starter;
            composed.Add(code);
        }

        var text = new StringBuilder(composed.Count);
        composed.ForEach(code => text.Append(new Rune(code).ToString()));
        return text.ToString();
    }

    private static int? Composite(int first, int second)
    {
        if (first - LeadBase is >= 0 and < Leads and var lead && second - VowelBase is >= 0 and < Vowels and var vowel)
        {
            return SyllableBase + (lead * Vowels + vowel) * Trails;
        }

        if (first - SyllableBase is >= 0 and < Syllables and var syllable && syllable % Trails == 0
            && second - TrailBase is > 0 and < Trails and var trail)
        {
            return first + trail;
        }

        return Composites.TryGetValue((first, second), out var composite) ? composite : null;
    }

    private static Dictionary<int, int> ClassesOf(int[] runs)
    {
        Dictionary<int, int> classes = [];
        for (var run = 0; run < runs.Length; run += 3)
        {
            for (var code = runs[run]; code <= runs[run + 1]; code++)
            {
                classes[code] = runs[run + 2];
            }
        }

        return classes;
    }

    private static Dictionary<int, (int, int)> PartsOf(int[] entries)
    {
        Dictionary<int, (int, int)> parts = [];
        for (var entry = 0; entry < entries.Length; entry += 3)
        {
            parts[entries[entry]] = (entries[entry + 1], entries[entry + 2]);
        }

        return parts;
    }

    /// <summary>
    /// The pairs that compose: every decomposition in two, but for the excluded ones and those that begin with a mark or
    /// belong to one.
    /// </summary>
    private static Dictionary<(int, int), int> CompositesOf()
    {
        var excluded = ComposedFormData.Exclusions.ToHashSet();
        return Parts.Where(entry => entry.Value.Second != 0 && !excluded.Contains(entry.Key)
                && ClassOf(entry.Key) == 0 && ClassOf(entry.Value.First) == 0)
            .ToDictionary(entry => entry.Value, entry => entry.Key);
    }
}
