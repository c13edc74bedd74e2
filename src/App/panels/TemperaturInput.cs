/*
 * Writes the two temperatures, the height and the expansion coefficient into the picked beams and
 * shows what they hold. Run leads each new touch to Pick, which changes the selection and lets
 * Fill set the four slider and field pairs. Slider and field input meet in HandleSliderTemperatur,
 * which stores the value in the beams and then reports the change. Only Alpha is shown in another
 * unit than it is stored in, so Fill multiplies it by Millionths and the handler divides.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>
/// The temperature panel: sets both fibres' temperatures, the height and the expansion of all the picked beams at once.
/// </summary>
public sealed class TemperaturInput(PanelContext context, PanelWindows<TemperaturInput> windows)
    : Panel(context, ToolbarButtons.TemperaturePanel)
{
    // The expansion coefficient is shown in millionths per kelvin.
    private const double Millionths = 1e6;
    private const float MixedHeightPosition = 10;

    /// <summary>The panel's four values. The names of their controls end in theirs.</summary>
    public enum Value
    {
        Oben,
        Unten,
        Hoehe,
        Alpha,
    }

    private IEnumerable<Stab> PickedBeams => Selection.Objects.Select(Model.BeamOf);

    public void erstelleTemperaturButtonActiv() => Run();

    /// <summary>The start window's OK.</summary>
    public void OkButton0() => Close();

    /// <summary>The temperature window's OK.</summary>
    public void OkButton1() => Close();

    public void HandleSliderTemperatur(Value value, float shown)
    {
        PairOf(value).Show(shown, value == Value.Alpha && shown < 1 ? "0.00000" : Numbers.UpToTwoDecimals);
        foreach (var beam in PickedBeams)
        {
            // Stored returns a reference, so this writes the beam's own field. A shown 12 for
            // Alpha is stored as 0.000012.
            Stored(beam, value) = value == Value.Alpha ? (float)(shown / Millionths) : shown;
            if (value is Value.Oben or Value.Unten)
            {
                TemperatureSymbol.Show(beam, TemperatureSymbol.UpToOneDecimal);
            }
        }

        Changed();
    }

    public void HandleInputFieldTemperatur(Value value)
    {
        // Beams that differ have no common value to enter, so the pair is filled again from the
        // model and they keep their own.
        if (PairOf(value).ShowsMixed)
        {
            Fill(value);
            return;
        }

        PairOf(value).Enter(shown => HandleSliderTemperatur(value, shown), WideningOf(value), rounded: value != Value.Alpha);
    }

    protected override void OpenStartWindow() => ShowStart(windows.Start(this));

    protected override void Pick(TouchState touch)
    {
        if (touch.First(Tags.Beam) is not { } beam)
        {
            return;
        }

        Selection.Toggle(beam);
        FollowSelection(() => windows.Detail(this), () => Array.ForEach(Enum.GetValues<Value>(), Fill));
    }

    private static Widening WideningOf(Value value) => value is Value.Oben or Value.Unten ? Widening.BothWays : Widening.Upwards;

    private static ref float Stored(Stab beam, Value value) =>
        ref value == Value.Oben ? ref beam.tempOben
        : ref value == Value.Unten ? ref beam.tempUnten
        : ref value == Value.Hoehe ? ref beam.hoehe
        : ref beam.tempalpha;

    private NumberPair PairOf(Value value) => Pair(TemperatureControls.Of(value));

    private void Fill(Value value)
    {
        var pair = PairOf(value);
        // The pattern matches just one distinct value: beams at 20 and 20 give 20, while 20 and 35
        // give the mixed display, as does an empty selection.
        if (PickedBeams.Select(beam => Stored(beam, value)).Distinct().ToList() is not [var common])
        {
            pair.ShowMixed(value == Value.Hoehe ? MixedHeightPosition : 0);
            return;
        }

        var shown = value == Value.Alpha ? (float)(common * Millionths) : common;
        // Widening comes before Show, since a slider keeps its value within its range.
        pair.Widen(shown, WideningOf(value));
        pair.Show(shown, value == Value.Alpha && common <= 1 ? Numbers.General : Numbers.TwoDecimals);
    }
}
