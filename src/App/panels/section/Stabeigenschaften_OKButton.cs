using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>
/// The section panel: sets A, E and I of all the picked beams at once. A beam that is let go of gets back the values that
/// it had when it was picked.
/// </summary>
public sealed class Stabeigenschaften_OKButton : Panel
{
    // In cm², kN/cm² and cm⁴.
    private static readonly Cap LargestArea = new(8), LargestModulus = new(9), LargestInertia = new(9);

    private readonly PanelWindows<Stabeigenschaften_OKButton> windows;
    private readonly InputFieldToogle[] values;

    // For each picked beam, its values at the moment of picking, in the order of the field above.
    private readonly Dictionary<Stab, float[]> oldValues = [];

    public Stabeigenschaften_OKButton(PanelContext context, PanelWindows<Stabeigenschaften_OKButton> windows)
        : base(context, ToolbarButtons.SectionPanel)
    {
        this.windows = windows;
        values =
        [
            Fläche = new(this, new("SliderFläche", "Fläche"), beam => ref beam.A, LargestArea),
            Emodul = new(this, new("SliderEmodul", "Emodul"), beam => ref beam.E, LargestModulus),
            Flächenträgheitsmoment =
                new(this, new("SliderFlächenträgheitsmoment", "Flächenträgheitsmoment"), beam => ref beam.I, LargestInertia),
        ];
    }

    public InputFieldToogle Fläche { get; }

    public InputFieldToogle Emodul { get; }

    public InputFieldToogle Flächenträgheitsmoment { get; }

    internal IEnumerable<Stab> PickedBeams => oldValues.Keys;

    public void stabeigenschaftenButtonActiv() => Run();

    /// <summary>The detail window's OK.</summary>
    public void OkButtonStabeigenschaften() => Close();

    /// <summary>The start window's cancel.</summary>
    public void AbbrechenButtonStabeigenschaften() => Close();

    protected override void OpenStartWindow()
    {
        oldValues.Clear();
        ShowStart(windows.Start(this));
    }

    protected override void Pick(TouchState touch)
    {
        if (touch.First(Tags.Beam) is not { } touched)
        {
            return;
        }

        var beam = Model.BeamOf(touched);
        if (Selection.Toggle(touched))
        {
            oldValues[beam] = Array.ConvertAll(values, value => value.Of(beam));
        }
        else if (oldValues.Remove(beam, out var former))
        {
            values.Zip(former).ToList().ForEach(pair => pair.First.Write(beam, pair.Second));
        }

        FollowSelection(() => windows.Detail(this), Fill);
    }

    private void Fill()
    {
        foreach (var (index, value) in values.Index())
        {
            value.Fill([.. oldValues.Values.Select(former => former[index])]);
        }
    }
}
