/*
 * Splits the temperatures of a beam's two sides into a mean and a deviation from it, whose signs
 * then switch on at most one mean block and one pair of wedges in the symbol on the beam's object.
 */
using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>Shows a beam's temperatures as their mean, which stretches it, and half their difference, which bends it.</summary>
public static class TemperatureSymbol
{
    public const string OneDecimal = "0.0 °C";
    public const string UpToOneDecimal = "0.# °C";

    public static void Show(Stab beam, string pattern)
    {
        var symbol = beam.GOClassStab!.Child(TemplateParts.TemperatureSymbol);
        var mean = (beam.tempOben + beam.tempUnten) * 0.5f;
        // Half of lower minus upper: 10 above and 30 below give a mean of 20 and 10 here, so the
        // wedges read -10 above and 10 below.
        var bottomExcess = mean - beam.tempOben;

        void Piece(string name, bool shown, params ReadOnlySpan<(string Label, float Value)> labels)
        {
            symbol.Child(name).Active = shown;
            // A hidden piece's labels keep their old text.
            foreach (var (label, value) in shown ? labels : [])
            {
                symbol.Child<WorldText>(label).Text = Numbers.Format(value, pattern);
            }
        }

        symbol.Active = beam.HasTemperature;
        Piece(TemplateParts.WarmMean, mean > 0, (TemplateParts.WarmMeanLabel, mean));
        Piece(TemplateParts.ColdMean, mean < 0, (TemplateParts.ColdMeanLabel, mean));
        // Equal sides give zero, which shows neither pair of wedges.
        Piece(
            TemplateParts.UpperWarmer,
            bottomExcess < 0,
            (TemplateParts.UpperWarm, -bottomExcess),
            (TemplateParts.LowerCold, bottomExcess));
        Piece(
            TemplateParts.LowerWarmer,
            bottomExcess > 0,
            (TemplateParts.UpperCold, -bottomExcess),
            (TemplateParts.LowerWarm, bottomExcess));
    }
}
