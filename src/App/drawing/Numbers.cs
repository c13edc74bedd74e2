using System.Globalization;

namespace Kingpost.App.Drawing;

/// <summary>How numbers are rounded, written and read: with a point, in every language.</summary>
public static class Numbers
{
    public const string TwoDecimals = "0.00";
    public const string UpToTwoDecimals = "0.##";

    /// <summary>The shortest form with at most seven digits.</summary>
    public const string General = "G7";

    /// <summary>
    /// Room for the text of any float by a pattern of a few decimals and a unit; a longer one is made as a string.
    /// </summary>
    public const int LongestText = 64;

    /// <summary>Rounds to hundredths, a half going to the even neighbour.</summary>
    public static float Round2Digits(float value) => MathF.Round(value * 100) / 100;

    public static Vector2 Round2Digits(Vector2 point) => new(Round2Digits(point.X), Round2Digits(point.Y));

    /// <summary>Writes a number by a pattern such as "0.00 kN". A value that rounds to zero has no sign.</summary>
    public static string Format(float value, string pattern = TwoDecimals) =>
        new(Format(value, pattern, stackalloc char[LongestText]));

    /// <summary>The same text, written into a buffer where it fits, so that nothing is allocated for it.</summary>
    public static ReadOnlySpan<char> Format(float value, string pattern, Span<char> buffer)
    {
        ReadOnlySpan<char> text = value.TryFormat(buffer, out var written, pattern, CultureInfo.InvariantCulture)
            ? buffer[..written]
            : value.ToString(pattern, CultureInfo.InvariantCulture);
        return text.StartsWith('-') && !text.ContainsAnyInRange('1', '9') ? text[1..] : text;
    }

    /// <summary>Reads a typed number, or answers null for anything else and for a size beyond all sense.</summary>
    public static float? Read(string text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (float)(double)value : null;
}
