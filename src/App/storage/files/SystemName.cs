using System.Text;
using System.Text.RegularExpressions;

namespace Kingpost.App.Storage;

/// <summary>Which names a system can have: those that are a plain file name on Linux, Windows and macOS alike.</summary>
public static partial class SystemName
{
    public const string Extension = ".gd";

    /// <summary>The name of the file that lists the others.</summary>
    public const string Reserved = "savedFilenames";

    private const int MostCharacters = 100;
    private const int MostBytesInFileName = 255;

    public static bool IsValid(string name) =>
        name.Trim('.', ' ').Trim().Length > 0
        && name.Length <= MostCharacters
        && Encoding.UTF8.GetByteCount(name + Extension) <= MostBytesInFileName
        && !name.EnumerateRunes().Any(rune => Rune.IsControl(rune) || rune == Rune.ReplacementChar)
        && !name.AsSpan().ContainsAny("/\\:*?\"<>|")
        && !Device().IsMatch(name)
        && !name.Equals(Reserved, StringComparison.OrdinalIgnoreCase);

    // Windows takes these for devices, whatever extension follows.
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex Device();
}
