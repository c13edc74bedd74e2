using System.Globalization;

namespace Kingpost.App.Drawing;

/// <summary>Puts a number into its text, making a new string only when the text would read otherwise.</summary>
public static class ShownNumber
{
    // Rounds to hundredths as Numbers.TwoDecimals does, but from the exact value.
    private const string FixedTwoDecimals = "F2";

    // Beyond the rounding to hundredths, "0.00" first rounds a float to seven significant digits, which moves it by at most
    // a millionth of itself; twice that covers it and the rounding of 100·value.
    private const double SevenDigitsSlack = 2e-6;

    /// <summary>
    /// Shows the number after a prefix, written by a pattern as <see cref="Numbers.Format(float, string)"/> writes it.
    /// </summary>
    public static void Show(WorldText text, string prefix, float value, string pattern = Numbers.TwoDecimals)
    {
        Span<char> buffer = stackalloc char[Numbers.LongestText];
        var number = pattern is Numbers.TwoDecimals or FixedTwoDecimals && TryWriteHundredths(value, buffer, out var written)
            ? buffer[..written]
            : Numbers.Format(value, pattern, buffer);
        var shown = text.Text.AsSpan();
        var same = shown.Length == prefix.Length + number.Length
            && shown.StartsWith(prefix, StringComparison.Ordinal)
            && shown[prefix.Length..].SequenceEqual(number);
        if (!same)
        {
            text.Text = string.Concat(prefix, number);
        }
    }

    /// <summary>
    /// Writes the value as "0.00" and "F2" write it, from whole hundredths, where that is sure to give the same text:
    /// writing a float by a pattern costs more than the rest of a label, and a drag shows many.
    /// </summary>
    /// <remarks>
    /// With x = 100·value and k the whole number nearest to x, both patterns write k's hundredths when x lies so far
    /// inside k's half-hundredth on either side that neither of their roundings can leave it: |x − k| + 2·10⁻⁶·|x| &lt; ½.
    /// A value nearer the middle between two hundredths, beyond about 2,500, or not finite is left to the pattern. This was
    /// checked against the patterns for every float below 3,000 in size.
    /// </remarks>
    private static bool TryWriteHundredths(float value, Span<char> into, out int written)
    {
        const int Hundred = 100, Ten = 10;
        var x = (double)value * Hundred;
        var hundredths = Math.Round(x);
        written = 0;
        if (!(Math.Abs(x - hundredths) + (Math.Abs(x) * SevenDigitsSlack) < 0.5))
        {
            return false;
        }

        // A value that rounds to zero has no sign.
        var (whole, part) = Math.DivRem((long)Math.Abs(hundredths), Hundred);
        if (hundredths < 0)
        {
            into[written++] = '-';
        }

        whole.TryFormat(into[written..], out var digits, default, CultureInfo.InvariantCulture);
        written += digits;
        (into[written], into[written + 1], into[written + 2]) = ('.', (char)('0' + (part / Ten)), (char)('0' + (part % Ten)));
        written += 3;
        return true;
    }
}
