/*
 * Edits a triangular load as two ordinates, pl at the start and pr at the end, of which the
 * positive one marks the peak. Slider and field handlers go through Set, which stores the value,
 * lays the load and reports the change. The two toggles go through SwitchSide, which moves the
 * peak to the other end and fills the window anew.
 */
using Kingpost.App.Analysis;

namespace Kingpost.App.Panels;

/// <summary>Sets at which end a triangular load has its peak, how high that is, and the load's direction.</summary>
public sealed class TriangularLoadWindow(InputBelastung panel, GleichlastList load) : LoadWindow(panel, load)
{
    // The side of the peak is told by which ordinate is positive, so the peak is never 0.
    private const float LowestPeak = 0.1f, UsualPeak = 10;

    private readonly GleichlastList load = load;

    private NumberPair AtStart => Panel.Pair(LoadControls.TriangleAtStart);

    private NumberPair AtEnd => Panel.Pair(LoadControls.TriangleAtEnd);

    private NumberPair Direction => Panel.Pair(LoadControls.TriangleDirection);

    private bool PeakAtStart => load.pl > 0;

    public void HandleToggleSwitchToPLinks() => SwitchSide(toStart: true);

    public void HandleToggleSwitchToPRechts() => SwitchSide(toStart: false);

    /// <summary>
    /// A slider at 0 gives 0.1, because with pl at 0 PeakAtStart would turn false and the load
    /// would count as peaking at its end.
    /// </summary>
    public void HandleSliderPLinks(float pl) => Set(AtStart, out load.Values.pl, pl == 0 ? LowestPeak : pl);

    public void HandleSliderPRechts(float pr) => Set(AtEnd, out load.Values.pr, pr == 0 ? LowestPeak : pr);

    public void HandleSliderRotationDreickslast(float rotation) => Set(Direction, out load.Values.rotation, rotation);

    public void HandleInputPLinks() => AtStart.Enter(HandleSliderPLinks);

    public void HandleInputPRechts() => AtEnd.Enter(HandleSliderPRechts);

    public void HandleInputRotationDreickslast() => Direction.Enter(HandleSliderRotationDreickslast);

    internal override void Fill()
    {
        // The toggle that goes off may still report, but SwitchSide finds it off and does nothing.
        Side(PeakAtStart).SetValue(true);
        AtStart.Show(load.pl, "0.00 kN/m");
        AtEnd.Show(load.pr, "0.00 kN/m");
        Direction.Show(load.rotation, "0.00 °");
        AtStart.Enable(PeakAtStart);
        AtEnd.Enable(!PeakAtStart);
    }

    private Toggle Side(bool start) =>
        Panel.Window.Child<Toggle>(start ? LoadControls.PeakAtStart : LoadControls.PeakAtEnd);

    private void SwitchSide(bool toStart)
    {
        if (Side(toStart).IsOn && PeakAtStart != toStart)
        {
            // The peak keeps its height: pl 0 and pr 4 become pl 4 and pr 0 on a switch to the
            // start.
            var former = toStart ? load.pr : load.pl;
            var peak = former > 0 ? former : UsualPeak;
            load.rotation = Plane2D.Reduced(load.rotation);
            Panel.Sheet.DistributedLoads.Reshape(load, toStart ? peak : 0, toStart ? 0 : peak);
            Panel.Selection.Only(load.Body!);
            Fill();
            Panel.Changed();
        }
    }

    /// <summary>
    /// The out parameter writes straight into the load's field, so Lay already works with the new
    /// value.
    /// </summary>
    private void Set(NumberPair pair, out float slot, float value)
    {
        pair.Show(slot = value);
        Panel.Sheet.DistributedLoads.Lay(load);
        Panel.Changed();
    }
}
