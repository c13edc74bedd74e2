/*
 * Turns the position of a slider into the factor by which results are drawn, and into the text
 * that says what one metre then stands for.
 */
namespace Kingpost.App.Results;

/// <summary>The slider that chooses among the nine fixed scales, numbered from 1.</summary>
public sealed class ValueSliderSchnittkraefte(Slider SliderSchnittkraefte, Label text)
{
    private static readonly (float Scale, string Text)[] Scales =
    [
        (0.0001f, "10000kN, 10000kNm & 1000mm -> 1m"),
        (0.0002f, "5000kN, 5000kNm & 500mm -> 1m"),
        (0.001f, "1000kN, 1000kNm & 100mm -> 1m"),
        (0.002f, "500kN, 500kNm & 50mm -> 1m"),
        (0.01f, "100kN, 100kNm & 10mm -> 1m"),
        (0.02f, "50kN, 50kNm & 5mm -> 1m"),
        (0.1f, "10kN, 10kNm & 1mm -> 1m"),
        (0.2f, "5kN, 5kNm & 0.5mm -> 1m"),
        (1, "1kN, 1kNm & 0.1mm -> 1m"),
    ];

    public static int Count => Scales.Length;

    public float Scale => Chosen.Scale;

    /// <summary>
    /// Positions count from 1 and the array from 0: position 5 reads Scales[4], the factor 0.01, at
    /// which 100 kN is drawn 1 m long. A position outside 1 to Count throws.
    /// </summary>
    private (float Scale, string Text) Chosen => Scales[(int)SliderSchnittkraefte.Value - 1];

    public void SetText() => text.Text = Chosen.Text;
}
