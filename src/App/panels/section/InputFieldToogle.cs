using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>One value of the section panel: keeps its slider, its field and the picked beams in step.</summary>
public sealed class InputFieldToogle
{
    // A slider at this value says that the picked beams differ.
    private const float MixedPosition = 2;

    private readonly Stabeigenschaften_OKButton panel;
    private readonly ValueOf<Stab> valueOf;
    private readonly Cap cap;

    internal InputFieldToogle(Stabeigenschaften_OKButton panel, PairNames names, ValueOf<Stab> valueOf, Cap cap)
    {
        (this.panel, this.valueOf, this.cap) = (panel, valueOf, cap);
        Names = names;
    }

    /// <summary>The scene names of the value's slider and field.</summary>
    public PairNames Names { get; }

    private NumberPair Pair => panel.Pair(Names);

    public void SliderOnValueChange(float value)
    {
        if (value == MixedPosition)
        {
            Pair.ShowMixed(MixedPosition);
        }
        else
        {
            SetCapped(value);
        }
    }

    /// <summary>A typed value is written as it is, even the mixed position or one beyond the cap.</summary>
    public void InputField_End()
    {
        if (Pair.ShowsMixed)
        {
            Pair.ShowMixed(MixedPosition);
        }
        else
        {
            Pair.Enter(Set, Widening.Upwards);
        }
    }

    internal float Of(Stab beam) => valueOf(beam);

    internal void Write(Stab beam, float value)
    {
        if (valueOf(beam) != value)
        {
            valueOf(beam) = value;
            panel.Changed();
        }
    }

    /// <summary>If the beams were picked with one and the same value, that is shown and holds for all of them again.</summary>
    internal void Fill(float[] whenPicked)
    {
        if (whenPicked.Distinct().Count() > 1)
        {
            Pair.ShowMixed(MixedPosition);
            return;
        }

        Pair.Widen(whenPicked[0], Widening.Upwards);
        SetCapped(whenPicked[0]);
    }

    private void SetCapped(float value)
    {
        Set(MathF.Min(value, cap.Value));
        if (value >= cap.Value)
        {
            Pair.Field.Text = cap.Text;
        }
    }

    private void Set(float value)
    {
        Pair.Show(value, Numbers.UpToTwoDecimals);
        foreach (var beam in panel.PickedBeams)
        {
            Write(beam, value);
        }
    }
}
