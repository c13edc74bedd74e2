using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>Sets a point load by its components along and across the beam, or turns it, and sets its place.</summary>
public sealed class PointLoadWindow(InputBelastung panel, EinzelkraftList load) : ConcentratedLoadWindow(panel, load)
{
    // θ runs from −90° up to 270°.
    private const float MostDegrees = 270, FullTurn = 360;

    private readonly EinzelkraftList load = load;

    // The components in full: a slider may stand at the end of its range.
    private float kx, ky;

    private NumberPair Along => Panel.Pair(LoadControls.PointAlong);

    private NumberPair Across => Panel.Pair(LoadControls.PointAcross);

    private NumberPair Direction => Panel.Pair(LoadControls.PointDirection);

    public void HandleSliderKraftx(float kraftx)
    {
        Along.Show(kx = kraftx);
        Compose();
    }

    public void HandleSliderKrafty(float krafty)
    {
        Across.Show(ky = krafty);
        Compose();
    }

    /// <summary>Turning keeps the load's size.</summary>
    public void HandleSliderRotation(float rotation)
    {
        Direction.Show(load.rotation = rotation);
        Resolve();
        ShowComponents(Numbers.TwoDecimals);
        Apply();
    }

    public void InputFieldKraftx() => Along.Enter(HandleSliderKraftx, Widening.BothWays);

    public void InputFieldKrafty() => Across.Enter(HandleSliderKrafty, Widening.BothWays);

    public void InputFieldRotation() => Direction.Enter(HandleSliderRotation);

    internal override void Fill()
    {
        base.Fill();
        Resolve();
        FitRanges();
        ShowComponents("0.00 kN");
        Direction.Show(Plane2D.Reduced(load.rotation), "0.00 °");
    }

    /// <summary>
    /// The angle θ in radians of a force with kraftx = F·sin θ and krafty = F·cos θ, from −π/2 up to 3π/2: the direction
    /// of (krafty, kraftx), measured from the y axis of the force towards its x axis. A force of nothing has θ = 0.
    /// </summary>
    private static float Winkel_Rad(float kraftx, float krafty)
    {
        var degrees = kraftx == 0 && krafty == 0 ? 0 : Directions.Of(new Vector2(krafty, kraftx));
        return (degrees < MostDegrees ? degrees : degrees - FullTurn) * Plane2D.RadiansPerDegree;
    }

    private void Compose()
    {
        FitRanges();
        Along.Slider.SetValue(kx);
        Across.Slider.SetValue(ky);
        load.force = float.Hypot(kx, ky);
        Direction.Show(load.rotation = Plane2D.Reduced(Beam.alpha + Winkel_Rad(kx, ky) * Plane2D.DegreesPerRadian));
        Apply();
    }

    private void Resolve()
    {
        var against = Plane2D.Direction(load.rotation - Beam.alpha);
        (kx, ky) = (load.force * against.Y, load.force * against.X);
    }

    private void ShowComponents(string pattern)
    {
        Along.Show(kx, pattern);
        Across.Show(ky, pattern);
    }

    /// <summary>Both sliders reach equally far either way, and far enough for both components.</summary>
    private void FitRanges()
    {
        var reach = MathF.Max(MathF.Abs(kx), MathF.Abs(ky));
        foreach (var slider in new[] { Along.Slider, Across.Slider })
        {
            slider.Include(reach);
            slider.Include(-reach);
        }
    }
}
