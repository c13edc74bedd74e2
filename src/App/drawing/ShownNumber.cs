namespace Kingpost.App.Drawing;

/// <summary>Puts a number into its text, making a new string only when the text would read otherwise.</summary>
public static class ShownNumber
{
    // Rounds to hundredths as Numbers.TwoDecimals does, but from the exact value.
    private const string FixedTwoDecimals = "F2";

    // Beyond the rounding to hundredths, "0.00" first rounds a float to seven significant digits, which moves it by at most
    // a millionth of itself; twice that covers it and the rounding of 100·value.
    private const double SevenDigitsSlack = 2e-6;

    // A text with more whole digits than these is not read back; no value that large passes the test anyway.
    private const int MostWholeDigits = 9;

    /// <summary>
    /// Shows the number after a prefix, written by a pattern as <see cref="Numbers.Format(float, string)"/> writes it.
    /// </summary>
    public static void Show(WorldText text, string prefix, float value, string pattern = Numbers.TwoDecimals)
    {
        var shown = text.Text.AsSpan();
        if (pattern is Numbers.TwoDecimals or FixedTwoDecimals
            && shown.StartsWith(prefix, StringComparison.Ordinal)
            && ReadsAs(shown[prefix.Length..], value))
        {
            return;
        }

        var number = Numbers.Format(value, pattern, stackalloc char[Numbers.LongestText]);
        var same = shown.Length == prefix.Length + number.Length
            && shown.StartsWith(prefix, StringComparison.Ordinal)
            && shown[prefix.Length..].SequenceEqual(number);
        if (!same)
        {
            text.Text = string.Concat(prefix, number);
        }
    }

    /// <summary>
    /// Whether writing the value by "0.00" or "F2" gives this text, found without writing it: most values of a drag read
    /// as they did, and writing one costs more than the rest of its label.
    /// </summary>
    /// <remarks>
    /// The text must be a whole number k of hundredths as both patterns write it, and x = 100·value must lie so far
    /// inside k's half-hundredth on either side that neither rounding can leave it: |x − k| + 2·10⁻⁶·|x| &lt; ½. Nearer the
    /// middle between two hundredths, beyond about 2,500, and for a value that is not finite, the answer is no and the
    /// value is written out.
    /// </remarks>
    private static bool ReadsAs(ReadOnlySpan<char> shown, float value)
    {
        if (!TryReadHundredths(shown, out var hundredths))
        {
            return false;
        }

        var x = (double)value * 100;
        return Math.Abs(x - hundredths) + (Math.Abs(x) * SevenDigitsSlack) < 0.5;
    }

    /// <summary>
    /// Reads a text such as "-12.05" as hundredths: a minus only before a number that is not zero, whole digits without a
    /// leading zero but for a lone one, a point and two decimals.
    /// </summary>
    private static bool TryReadHundredths(ReadOnlySpan<char> text, out long hundredths)
    {
        hundredths = 0;
        var negative = text.StartsWith('-');
        var digits = negative ? text[1..] : text;
        var point = digits.Length - 3;
        if (point is < 1 or > MostWholeDigits || digits[point] != '.' || (digits[0] == '0' && point > 1))
        {
            return false;
        }

        for (var index = 0; index < digits.Length; index++)
        {
            if (index != point)
            {
                if (!char.IsAsciiDigit(digits[index]))
                {
                    return false;
                }

                hundredths = (hundredths * 10) + (digits[index] - '0');
            }
        }

        hundredths = negative ? -hundredths : hundredths;
        return !(negative && hundredths == 0);
    }
}
