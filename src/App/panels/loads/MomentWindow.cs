/*
 * Keeps the size control and the moment's force in step; the force is stored before Apply, which
 * lays the load anew.
 */
using Kingpost.App.Analysis;

namespace Kingpost.App.Panels;

/// <summary>Sets a moment's size and place.</summary>
public sealed class MomentWindow(InputBelastung panel, MomentScript load) : ConcentratedLoadWindow(panel, load)
{
    private readonly MomentScript load = load;

    private NumberPair Size => Panel.Pair(LoadControls.MomentSize);

    public void HandleSliderMomentKraft(float kraft)
    {
        Size.Show(kraft);
        load.force = kraft;
        Apply();
    }

    public void InputFieldMomentKraft() => Size.Enter(HandleSliderMomentKraft, Widening.BothWays);

    internal override void Fill()
    {
        base.Fill();
        // A typed size may have gone beyond the slider's range, so the range is stretched first.
        Size.Slider.Include(load.force);
        Size.Show(load.force, "0.00 kNm");
    }
}
