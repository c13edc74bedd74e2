using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>Sets what a uniform load stands for, its size and, for a specific load, its direction.</summary>
public sealed class UniformLoadWindow(InputBelastung panel, GleichlastList load) : LoadWindow(panel, load)
{
    private readonly GleichlastList load = load;

    private Gleichlast Values => load.Values;

    /// <summary>The value that the user enters for the present kind.</summary>
    private float Entered => Values.wirkung == LoadKind.Snow ? Values.sk : Values.force;

    private NumberPair Direction => Panel.Pair(LoadControls.UniformDirection);

    public void HandleToggleSwitchToSpezifisch() => SwitchTo(LoadKind.Specific);

    public void HandleToggleSwitchToEigenlast() => SwitchTo(LoadKind.SelfWeight);

    public void HandleToggleSwitchToWindlast() => SwitchTo(LoadKind.Wind);

    public void HandleToggleSwitchToSchneelast() => SwitchTo(LoadKind.Snow);

    /// <summary>For the size slider of any kind; only that of the present kind can be moved.</summary>
    public void HandleSliderGleichlastKraft(float gleichlast)
    {
        SizeOf(Values.wirkung).Show(gleichlast);

        // The snow value follows every kind, so a load that is switched to snow starts from the size that it had.
        Values.force = Values.sk = gleichlast;
        Apply();
    }

    public void InputFieldGleichlastKraft() => SizeOf(Values.wirkung).Enter(HandleSliderGleichlastKraft);

    public void HandleSliderGleichlastRotationSpezifisch(float rotation)
    {
        Direction.Show(Values.rotation = rotation);
        Apply();
    }

    public void InputFieldGleichlastRotationSpezifisch() => Direction.Enter(HandleSliderGleichlastRotationSpezifisch);

    internal override void Fill()
    {
        Panel.Window.Child<Toggle>(LoadControls.Uniform(Values.wirkung).Toggle).SetValue(true);
        ShowKind();
        ShowEquivalentLoad();
    }

    private NumberPair SizeOf(LoadKind kind) => Panel.Pair(LoadControls.Uniform(kind).Size);

    /// <summary>The toggle that goes off reports first, while the load is still of its kind, and so changes nothing.</summary>
    private void SwitchTo(LoadKind kind)
    {
        if (Values.wirkung != kind)
        {
            Values.wirkung = kind;
            Values.rotation = Plane2D.Reduced(Values.rotation);
            ShowKind();
            HandleSliderGleichlastKraft(Entered);
        }
    }

    private void ShowKind()
    {
        foreach (var kind in Enum.GetValues<LoadKind>())
        {
            SizeOf(kind).Enable(kind == Values.wirkung);
        }

        SizeOf(Values.wirkung).Show(Entered);
        Direction.Enable(Values.wirkung == LoadKind.Specific);
        if (Values.wirkung == LoadKind.Specific)
        {
            Direction.Show(Plane2D.Reduced(Values.rotation));
        }
    }

    private void Apply()
    {
        Panel.Sheet.DistributedLoads.Lay(load);
        load.alpha = Values.rotation;
        ShowEquivalentLoad();
        Panel.Changed();
    }

    /// <summary>Like the other kinds' fields, the snow load's q* keeps its text and is dimmed while it does not count.</summary>
    private void ShowEquivalentLoad()
    {
        var label = Panel.Window.Child<Label>(LoadControls.EquivalentLoad);
        (label.Text, label.Colour) = Values.wirkung == LoadKind.Snow
            ? (Numbers.Format(Values.force, "0.00 kN/m"), ControlColours.Ink)
            : (label.Text, ControlColours.Track);
    }
}
