using System.Globalization;

namespace Kingpost.App.Panels;

/// <summary>
/// The largest value that a panel keeps for a quantity that may grow without bound: 10 to the power of a field's digits.
/// A larger value is cut to it, and a value at it is shown as all nines, the most that the digits hold.
/// </summary>
internal readonly record struct Cap(int Digits)
{
    public float Value => (float)Math.Pow(10, Digits);

    public string Text => (Math.Pow(10, Digits) - 1).ToString(CultureInfo.InvariantCulture);
}
