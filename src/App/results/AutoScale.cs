namespace Kingpost.App.Results;

/// <summary>The toggle that lets the diagrams follow the zoom, or hands their scale to the slider.</summary>
public sealed class AutoScale(Toggle autoScale, Slider scaleSlider, Label textScale)
{
    public ValueSliderSchnittkraefte Slider { get; } = new(scaleSlider, textScale);

    /// <summary>The metres drawn for each kN, kNm or 0.1 mm, or null while the scale is automatic.</summary>
    public float? FixedScale => autoScale.IsOn ? null : Slider.Scale;

    public void handleSliderScale() => scaleSlider.Interactable = !autoScale.IsOn;

    public void switchTextToAuto()
    {
        if (autoScale.IsOn)
        {
            textScale.Text = "Auto";
        }
        else
        {
            Slider.SetText();
        }
    }
}
