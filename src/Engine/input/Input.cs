namespace Kingpost.Engine;

/// <summary>
/// Queues what the user does and turns it into each frame's touches. A finger takes one step per frame, so a click
/// shorter than a frame still begins, moves and ends, each at its own position.
/// </summary>
public sealed class Input
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const int MouseFinger = 0;

    private readonly ControlRouter controls;
    private readonly CameraFingers cameraFingers = new();
    private readonly List<Touch> fingers = [];
    private readonly List<Action> deliveries = [];

    // Each entry applies one event, or answers false when the event has to wait for the next frame.
    private readonly Queue<Func<bool>> events = [];

    internal Input(ControlRouter controls) => this.controls = controls;

    /// <summary>This frame's touches, oldest first. One that ends is still among them.</summary>
    public IReadOnlyList<Touch> Touches => fingers.Count > 0 ? fingers : cameraFingers.Touches;

    /// <summary>Whether no finger is down and nothing that the user did waits for a frame.</summary>
    public bool Idle => events.Count == 0 && Touches.Count == 0;

    /// <summary>Whether a field is waiting for text.</summary>
    public bool WantsText => controls.Focus != null;

    public void Press(int finger, Vector2 at) => events.Enqueue(() =>
    {
        var held = IndexOf(finger);
        if (held >= 0)
        {
            return fingers[held].Phase != TouchPhase.Ended;
        }

        cameraFingers.Drop();
        fingers.Add(new Touch(finger, at, TouchPhase.Began) { Blind = controls.Covers(at) });
        deliveries.Add(() => controls.Press(finger, at));
        return true;
    });

    public void Move(int finger, Vector2 to) => WhileDown(finger, touch =>
    {
        if (touch.Phase == TouchPhase.Began)
        {
            return null;
        }

        deliveries.Add(() => controls.Drag(finger, to));
        return touch.Position == to ? touch : touch with { Position = to, Phase = TouchPhase.Moved };
    });

    public void Release(int finger, Vector2 at) => End(finger, at);

    /// <summary>Ends a touch that the window can no longer follow. It counts as a lift outside the drawing area.</summary>
    public void Lose(int finger) => End(finger, null);

    /// <summary>Turns the wheel; positive notches zoom in, or scroll a list up.</summary>
    public void Wheel(Vector2 at, float notches) => WhileNoFingerIsDown(() =>
    {
        if (controls.Covers(at))
        {
            deliveries.Add(() => controls.Scroll(at, notches));
        }
        else
        {
            cameraFingers.Zoom(at, notches);
        }
    });

    /// <summary>Drags the drawing by some pixels, as the right or middle button does.</summary>
    public void Pan(Vector2 by) => WhileNoFingerIsDown(() => cameraFingers.Pan(by));

    /// <summary>Tells where the mouse pointer is, or that it has left the window.</summary>
    public void Hover(Vector2? at) => controls.Pointer = at;

    public void Type(string text) => Deliver(() => controls.Focus?.Insert(text));

    public void PressKey(Key key, bool shift = false) => Deliver(() => controls.PressKey(key, shift));

    /// <summary>Forms the next frame's touches, and returns what the controls are to be told, in order.</summary>
    internal List<Action> Advance(double now)
    {
        deliveries.Clear();
        fingers.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var index = 0; index < fingers.Count; index++)
        {
            fingers[index] = fingers[index] with { Phase = TouchPhase.Stationary };
        }

        while (events.TryPeek(out var apply) && apply())
        {
            events.Dequeue();
        }

        cameraFingers.Advance(now);
        return deliveries;
    }

    /// <summary>Where a finger is among this frame's fingers, or -1 if it is not down.</summary>
    private int IndexOf(int finger)
    {
        for (var index = 0; index < fingers.Count; index++)
        {
            if (fingers[index].FingerId == finger)
            {
                return index;
            }
        }

        return -1;
    }

    private void End(int finger, Vector2? at) => WhileDown(finger, touch =>
    {
        if (touch.Phase != TouchPhase.Stationary)
        {
            return null;
        }

        deliveries.Add(() => controls.Release(finger, at));
        return touch with { Position = at ?? touch.Position, Phase = TouchPhase.Ended, Blind = touch.Blind || at == null };
    });

    /// <summary>Queues a step of a finger that is down. The step answers null to wait for the next frame.</summary>
    private void WhileDown(int finger, Func<Touch, Touch?> step) => events.Enqueue(() =>
    {
        var index = IndexOf(finger);
        if (index < 0 || fingers[index].Phase == TouchPhase.Ended)
        {
            return true;
        }

        var next = step(fingers[index]);
        fingers[index] = next ?? fingers[index];
        return next != null;
    });

    private void WhileNoFingerIsDown(Action act) => events.Enqueue(() =>
    {
        if (fingers.Count == 0)
        {
            act();
            return true;
        }

        // After a lift the event only waits for that touch to be gone; under a held finger it is dropped.
        return fingers.Exists(touch => touch.Phase != TouchPhase.Ended);
    });

    private void Deliver(Action delivery) => events.Enqueue(() =>
    {
        deliveries.Add(delivery);
        return true;
    });
}
