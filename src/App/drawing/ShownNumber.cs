namespace Kingpost.App.Drawing;

/// <summary>Puts a number into its text, making a new string only when the text would read otherwise.</summary>
public static class ShownNumber
{
    /// <summary>
    /// Shows the number after a prefix, written by a pattern as <see cref="Numbers.Format(float, string)"/> writes it.
    /// </summary>
    public static void Show(WorldText text, string prefix, float value, string pattern = Numbers.TwoDecimals)
    {
        var number = Numbers.Format(value, pattern, stackalloc char[Numbers.LongestText]);
        var shown = text.Text.AsSpan();
        var same = shown.Length == prefix.Length + number.Length
            && shown.StartsWith(prefix, StringComparison.Ordinal)
            && shown[prefix.Length..].SequenceEqual(number);
        if (!same)
        {
            text.Text = string.Concat(prefix, number);
        }
    }
}
