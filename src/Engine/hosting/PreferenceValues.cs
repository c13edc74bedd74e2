namespace Kingpost.Engine;

/// <summary>The values that one setting may take: one of some texts, or a whole number from a range.</summary>
public sealed class PreferenceValues
{
    private readonly IReadOnlyList<string>? texts;
    private readonly int lowest, highest;

    private PreferenceValues(IReadOnlyList<string>? texts, int lowest, int highest) =>
        (this.texts, this.lowest, this.highest) = (texts, lowest, highest);

    public static PreferenceValues OneOf(params string[] texts) => new(texts, 0, -1);

    public static PreferenceValues Between(int lowest, int highest) => new(null, lowest, highest);

    public bool Accepts(object value) => value switch
    {
        string text => texts?.Contains(text) == true,
        int number => texts == null && number >= lowest && number <= highest,
        _ => false,
    };
}
