namespace Kingpost.Engine;

/// <summary>
/// The one place that decides which control a finger holds, which the pointer is over and which has the keyboard.
/// </summary>
internal sealed class ControlRouter(Host host)
{
    // How far a finger on a row may slide before it scrolls the list instead of pressing the row.
    private const float ScrollSlack = 10;

    private readonly Dictionary<int, (Control Control, Vector2 PressedAt)> grips = [];
    private Control? hovered;

    public Vector2? Pointer { get; set; }

    public InputField? Focus { get => field?.Usable == true ? field : null; private set; }

    /// <summary>Whether a bar, window or control lies at a point of the screen.</summary>
    public bool Covers(Vector2 pixel) => WidgetAt(pixel) != null;

    public void Press(int finger, Vector2 pixel)
    {
        var control = ControlAt(pixel);
        if (control != Focus)
        {
            MoveFocus(null);
        }

        if (control is { Usable: true, Held: false })
        {
            Grip(finger, control, control.FromScreen(pixel));
        }
    }

    public void Drag(int finger, Vector2 pixel)
    {
        if (!grips.TryGetValue(finger, out var grip) || !grip.Control.Usable)
        {
            return;
        }

        var point = grip.Control.FromScreen(pixel);
        if (grip.Control is Button && MathF.Abs(point.Y - grip.PressedAt.Y) > ScrollSlack
            && grip.Control.Enclosing<ScrollList>() is { CanScroll: true } list)
        {
            grip.Control.Held = false;
            Grip(finger, list, grip.PressedAt);
        }

        grips[finger].Control.Drag(point);
    }

    /// <summary>Lets go of a control. Without a position the touch was lost, and nothing is clicked.</summary>
    public void Release(int finger, Vector2? pixel)
    {
        if (grips.Remove(finger, out var grip))
        {
            grip.Control.Held = false;
            if (pixel is { } at && grip.Control.Usable && ControlAt(at) == grip.Control)
            {
                grip.Control.Click();
            }
        }
    }

    public void Scroll(Vector2 pixel, float notches) => WidgetAt(pixel)?.Enclosing<ScrollList>()?.Scroll(notches);

    public void PressKey(Key key, bool shift)
    {
        if (Focus is not { } field)
        {
            return;
        }

        if (key == Key.Tab)
        {
            List<InputField> fields = [.. host.Scene.Shown<InputField>().Where(other => other.Usable)];
            var next = fields[(fields.IndexOf(field) + (shift ? fields.Count - 1 : 1)) % fields.Count];
            MoveFocus(null);
            MoveFocus(next);
            return;
        }

        field.PressKey(key, shift);
        if (key is Key.Enter or Key.Escape)
        {
            MoveFocus(null);
        }

        if (key == Key.Enter)
        {
            field.Submitted?.Invoke();
        }
    }

    /// <summary>Ends the edit in the field that has the keyboard, and gives it to another or to none.</summary>
    public void MoveFocus(InputField? to)
    {
        var from = Focus;
        Focus = to;
        from?.EndEdit();
        Focus?.BeginEdit();
    }

    public void FollowPointer()
    {
        var under = Pointer is { } pixel ? ControlAt(pixel) : null;
        if (under != hovered)
        {
            hovered?.Hovered = false;
            hovered = under;
            hovered?.Hovered = true;
        }
    }

    private void Grip(int finger, Control control, Vector2 point)
    {
        grips[finger] = (control, point);
        control.Held = true;
        control.Press(point);
    }

    private Control? ControlAt(Vector2 pixel) => WidgetAt(pixel)?.Enclosing<Control>();

    private Widget? WidgetAt(Vector2 pixel) =>
        host.Scene.Canvases.Select(canvas => canvas.WidgetAt(pixel)).LastOrDefault(widget => widget != null);
}
