namespace Kingpost.Engine;

/// <summary>A check box, or in a group a radio button. Its caption is its child.</summary>
public sealed class Toggle : Control
{
    private const float MarkSize = 20;
    private static readonly Vector2[] Tick = [new(-5, 0), new(-1.5f, 3.8f), new(5, -4)];

    private readonly ToggleGroup? group;

    public Toggle(ToggleGroup? group = null)
    {
        this.group = group;
        Padding = new Insets(MarkSize + 9, 0, 0, 0);
    }

    private bool on;

    /// <summary>Setting it reports a change. In a group, the toggle that goes off reports before the one that goes on.</summary>
    public bool IsOn
    {
        get => on;
        set
        {
            if (Turn(value))
            {
                Changed?.Invoke();
            }
        }
    }

    public Action? Changed { get; set; }

    /// <summary>
    /// Sets it without reporting its own change: it shows a state that is not to be written. In a group, the toggle that
    /// goes off still reports.
    /// </summary>
    public void SetQuietly(bool value) => Turn(value);

    internal override void Click() => IsOn = group != null || !IsOn;

    /// <summary>Whether the state changes; in a group, turning on turns the chosen one off.</summary>
    private bool Turn(bool value)
    {
        if (on == value)
        {
            return false;
        }

        Show(ref on, value);
        if (value && group != null)
        {
            var former = group.Chosen;
            group.Chosen = this;
            (former == this ? null : former)?.IsOn = false;
        }

        return true;
    }

    private protected override void PaintControl(Painter painter)
    {
        var mark = Rect.Around(new Vector2(Bounds.X + MarkSize / 2, Bounds.Centre.Y), new Vector2(MarkSize));
        var radius = group == null ? 4 : MarkSize / 2;
        painter.Fill(mark, IsOn && group == null ? ControlColours.Ink : Rgba.White, radius);
        painter.Outline(mark, IsOn || (Hovered && Interactable) ? ControlColours.Ink : ControlColours.Edge, radius, 1.8f);
        if (IsOn && group == null)
        {
            painter.Line(Tick, Matrix3x2.CreateTranslation(mark.Centre), 2.2f, Rgba.White);
        }
        else if (IsOn)
        {
            painter.Fill(mark.Shrunk(5), ControlColours.Ink, radius);
        }

        PaintChildren(painter);
    }
}
