namespace Kingpost.Engine;

/// <summary>
/// A knob on a track that chooses a value within a range. With whole steps and two positions it is a switch: a click
/// anywhere on it flips it, and the half of the track on the knob's side is filled.
/// </summary>
public sealed class Slider(float minimum, float maximum, float value = 0) : Control
{
    private const float KnobRadius = 9.5f;
    private const float TrackThickness = 5;

    // The finger's offset from the knob's middle, and where it pressed: taking hold of the knob does not move it.
    private float grabOffset;
    private float? restingAt;

    public float Minimum { get; private set => Show(ref field, value); } = minimum;

    public float Maximum { get; private set => Show(ref field, value); } = maximum;

    /// <summary>Whether a drag moves in whole steps instead of hundredths.</summary>
    public bool WholeSteps { get; init; }

    private float position = Math.Clamp(value, minimum, maximum);

    /// <summary>Kept within the range. Setting another value reports it.</summary>
    public float Value
    {
        get => position;
        set
        {
            if (Move(value))
            {
                ValueChanged?.Invoke(position);
            }
        }
    }

    public Action<float>? ValueChanged { get; set; }

    private bool TwoPositions => WholeSteps && Maximum - Minimum == 1;

    private Rect Travel => Bounds.Shrunk(new Insets(KnobRadius, 0));

    private float KnobX => Travel.X + Travel.Width * (Maximum > Minimum ? (Value - Minimum) / (Maximum - Minimum) : 0);

    /// <summary>
    /// Sets the value, kept within the range, without reporting it: it shows a value that is not to be written.
    /// </summary>
    public void SetQuietly(float value) => Move(value);

    /// <summary>Widens the range as far as needed to hold a value.</summary>
    public void Include(float reach) => (Minimum, Maximum) = (MathF.Min(Minimum, reach), MathF.Max(Maximum, reach));

    /// <summary>Puts a switch into its other position.</summary>
    public void Flip() => Value = Value == Minimum ? Maximum : Minimum;

    internal override void Click()
    {
        if (TwoPositions)
        {
            Flip();
        }
    }

    internal override void Press(Vector2 point)
    {
        if (TwoPositions)
        {
            return;
        }

        var onKnob = MathF.Abs(point.X - KnobX) <= KnobRadius;
        grabOffset = onKnob ? point.X - KnobX : 0;
        restingAt = onKnob ? point.X : null;
        Drag(point);
    }

    internal override void Drag(Vector2 point)
    {
        if (!TwoPositions && point.X != restingAt)
        {
            restingAt = null;
            var share = (point.X - grabOffset - Travel.X) / Travel.Width;
            Value = (float)Math.Round(Minimum + (double)share * (Maximum - Minimum), WholeSteps ? 0 : 2);
        }
    }

    private protected override Vector2 MeasureContent(float available) => new(120, 30);

    private protected override void PaintControl(Painter painter)
    {
        if (TwoPositions)
        {
            PaintSwitch(painter);
            return;
        }

        var track = Rect.Around(Bounds.Centre, new Vector2(Bounds.Width - KnobRadius, TrackThickness));
        var knob = Rect.Around(new Vector2(KnobX, Bounds.Centre.Y), new Vector2(2 * KnobRadius));
        painter.Fill(track, Interactable ? ControlColours.Track : ControlColours.Edge.Faded(0.7f), TrackThickness / 2);
        if (Interactable)
        {
            painter.Fill(track with { Width = KnobX - track.X }, ControlColours.Ink, TrackThickness / 2);
        }

        // The knob hides the track even when the slider is dimmed.
        painter.Fill(knob, Rgba.White.Faded(1 / painter.Inherited.Opacity), KnobRadius);
        painter.Outline(knob, ControlColours.Ink, KnobRadius, Interactable && (Held || Hovered) ? 2.6f : 1.7f);
    }

    private void PaintSwitch(Painter painter)
    {
        var track = Rect.Around(Bounds.Centre, new Vector2(Bounds.Width, 2 * KnobRadius + 4));
        var radius = track.Height / 2;
        var knobX = Value == Minimum ? track.X + radius : track.Right - radius;
        var filled = Value == Minimum
            ? track with { Width = track.Width / 2 + radius }
            : track.Shrunk(new Insets(track.Width / 2 - radius, 0, 0, 0));
        painter.Fill(track, ControlColours.Track, radius);
        painter.Fill(filled, Interactable ? ControlColours.Ink : ControlColours.Edge, radius);
        var knob = Rect.Around(new Vector2(knobX, track.Centre.Y), new Vector2(2 * KnobRadius - 2));
        painter.Fill(knob, Rgba.White, KnobRadius);
        if (Hovered && Interactable)
        {
            painter.Outline(track, ControlColours.Ink, radius, 1.7f);
        }
    }

    /// <summary>Whether the value changes when it is set to this, within the range.</summary>
    private bool Move(float value)
    {
        var kept = Math.Clamp(value, Minimum, Maximum);
        if (kept == position)
        {
            return false;
        }

        Show(ref position, kept);
        return true;
    }
}
