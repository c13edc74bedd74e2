using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>A slider and a field that show one value.</summary>
internal readonly record struct NumberPair(Slider Slider, InputField Field)
{
    /// <summary>What a field shows while the picked objects differ in its value.</summary>
    private const string MixedMarker = "-00";

    public bool ShowsMixed => Field.BareText.Trim() == MixedMarker;

    /// <summary>The number in a field. A text that is none stays in the field, marked as not accepted.</summary>
    public static float? Read(InputField field)
    {
        var value = Numbers.Read(field.BareText);
        field.Refused = value == null;
        return value;
    }

    public void Enable(bool usable) => Slider.Interactable = Field.Interactable = usable;

    public void Show(float value, string pattern = Numbers.TwoDecimals) => ShowAs(value, Numbers.Format(value, pattern));

    public void ShowAs(float sliderValue, string text)
    {
        Slider.SetValue(sliderValue);
        Field.Text = text;
    }

    /// <summary>Lets the slider reach a value, if that lies in a direction in which its range may grow.</summary>
    public void Widen(float value, Widening widening)
    {
        if (widening == Widening.BothWays || (widening == Widening.Upwards && value > Slider.Maximum))
        {
            Slider.Include(value);
        }
    }

    public void ShowMixed(float sliderValue) => ShowAs(sliderValue, MixedMarker);

    /// <summary>
    /// Hands the typed value, within the slider's range, to the routine that writes and shows it. It does so even if the
    /// slider stands at that value already, since the picked objects need not have it.
    /// </summary>
    public void Enter(Action<float> write, Widening widening = Widening.None, bool rounded = true)
    {
        if (Read(Field) is not { } typed)
        {
            return;
        }

        var value = rounded ? Numbers.Round2Digits(typed) : typed;
        Widen(value, widening);
        write(Math.Clamp(value, Slider.Minimum, Slider.Maximum));
    }
}
