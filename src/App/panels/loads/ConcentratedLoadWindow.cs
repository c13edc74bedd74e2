/*
 * Keeps the distance control and the load's place on the beam in step, both ways.
 * HandleSliderAbstand moves the load and reports the change, Fill reads the place back, and
 * derived windows call Apply after changing the load itself.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>What the windows of a point load and a moment share: the distance from the start of the beam.</summary>
public abstract class ConcentratedLoadWindow(InputBelastung panel, ConcentratedLoad load) : LoadWindow(panel, load)
{
    private readonly ConcentratedLoad load = load;

    private NumberPair Distance => Panel.Pair(LoadControls.Distance);

    public void HandleSliderAbstand(float abstand)
    {
        Distance.Show(abstand);
        ConcentratedLoads.PlaceAlong(load, Beam, abstand);
        Panel.Changed();
    }

    public void InputFieldAbstand() => Distance.Enter(HandleSliderAbstand);

    internal override void Fill()
    {
        // The slider has to reach the beam's end before a distance is set on it.
        Distance.Slider.Include(Beam.Length);
        Distance.Show(load.Offset.Length(), "0.00 m");
        Panel.Window.Child<Label>(LoadControls.BeamLength).Text = Numbers.Format(Beam.Length, "0.00 m");
    }

    protected void Apply()
    {
        ConcentratedLoads.Lay(load);
        Panel.Changed();
    }
}
