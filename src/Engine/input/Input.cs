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

    // What the user did, in order, and what of it the controls are to be told in this frame. Both are kept from frame to
    // frame, and an event is a value, so a move of the mouse makes no object.
    private readonly Queue<Deed> events = [];
    private readonly List<Deed> deliveries = [];

    internal Input(ControlRouter controls) => this.controls = controls;

    /// <summary>This frame's touches, oldest first. One that ends is still among them.</summary>
    public IReadOnlyList<Touch> Touches => fingers.Count > 0 ? fingers : cameraFingers.Touches;

    /// <summary>Whether a finger that began on the drawing is down, as one that drags what it touched is.</summary>
    public bool OnDrawing
    {
        get
        {
            var touches = Touches;
            for (var index = 0; index < touches.Count; index++)
            {
                if (!touches[index].Blind)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Whether no finger is down and nothing that the user did waits for a frame.</summary>
    public bool Idle => events.Count == 0 && Touches.Count == 0;

    /// <summary>Whether a field is waiting for text.</summary>
    public bool WantsText => controls.Focus != null;

    public void Press(int finger, Vector2 at) => events.Enqueue(new Deed(Act.Press, finger, at));

    public void Move(int finger, Vector2 to) => events.Enqueue(new Deed(Act.Move, finger, to));

    public void Release(int finger, Vector2 at) => events.Enqueue(new Deed(Act.Release, finger, at));

    /// <summary>Ends a touch that the window can no longer follow. It counts as a lift outside the drawing area.</summary>
    public void Lose(int finger) => events.Enqueue(new Deed(Act.Release, finger, default) { Lost = true });

    /// <summary>Turns the wheel; positive notches zoom in, or scroll a list up.</summary>
    public void Wheel(Vector2 at, float notches) => events.Enqueue(new Deed(Act.Wheel, MouseFinger, at) { Notches = notches });

    /// <summary>Drags the drawing by some pixels, as the right or middle button does.</summary>
    public void Pan(Vector2 by) => events.Enqueue(new Deed(Act.Pan, MouseFinger, by));

    /// <summary>Tells where the mouse pointer is, or that it has left the window.</summary>
    public void Hover(Vector2? at) => controls.Pointer = at;

    public void Type(string text) => events.Enqueue(new Deed(Act.Type, MouseFinger, default) { Text = text });

    public void PressKey(Key key, bool shift = false) =>
        events.Enqueue(new Deed(Act.Key, MouseFinger, default) { Key = key, Shift = shift });

    /// <summary>Forms the next frame's touches, and returns what the controls are to be told, in order.</summary>
    internal List<Deed> Advance(double now)
    {
        deliveries.Clear();
        fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var index = 0; index < fingers.Count; index++)
        {
            fingers[index] = fingers[index] with { Phase = TouchPhase.Stationary };
        }

        while (events.TryPeek(out var deed) && Apply(deed))
        {
            events.Dequeue();
        }

        cameraFingers.Advance(now);
        return deliveries;
    }

    /// <summary>Tells the controls of one thing that the user did, as <see cref="Advance"/> handed it on.</summary>
    internal void Tell(Deed deed)
    {
        switch (deed.Act)
        {
            case Act.Press:
                controls.Press(deed.Finger, deed.At);
                break;
            case Act.Move:
                controls.Drag(deed.Finger, deed.At);
                break;
            case Act.Release:
                controls.Release(deed.Finger, deed.Lost ? null : deed.At);
                break;
            case Act.Wheel:
                controls.Scroll(deed.At, deed.Notches);
                break;
            case Act.Type:
                controls.Focus?.Insert(deed.Text!);
                break;
            case Act.Key:
                controls.PressKey(deed.Key, deed.Shift);
                break;
        }
    }

    /// <summary>Applies one event, or answers false when it has to wait for the next frame.</summary>
    private bool Apply(Deed deed)
    {
        switch (deed.Act)
        {
            case Act.Press:
                return Begin(deed);
            case Act.Move or Act.Release:
                return WhileDown(deed);
            case Act.Wheel or Act.Pan:
                return WhileNoFingerIsDown(deed);
            default:
                deliveries.Add(deed);
                return true;
        }
    }

    private bool Begin(Deed press)
    {
        var held = IndexOf(press.Finger);
        if (held >= 0)
        {
            return fingers[held].Phase != TouchPhase.Ended;
        }

        cameraFingers.Drop();
        fingers.Add(new Touch(press.Finger, press.At, TouchPhase.Began) { Blind = controls.Covers(press.At) });
        deliveries.Add(press);
        return true;
    }

    /// <summary>Takes a step of a finger that is down; one that is not down lets the step go by.</summary>
    private bool WhileDown(Deed step)
    {
        var index = IndexOf(step.Finger);
        if (index < 0 || fingers[index].Phase == TouchPhase.Ended)
        {
            return true;
        }

        var touch = fingers[index];
        if (step.Act == Act.Move)
        {
            // A finger that has just come down is seen still for a frame before it moves.
            if (touch.Phase == TouchPhase.Began)
            {
                return false;
            }

            fingers[index] = touch.Position == step.At ? touch : touch with { Position = step.At, Phase = TouchPhase.Moved };
        }
        else
        {
            // A finger lifts in a frame of its own, after the one in which it last moved.
            if (touch.Phase != TouchPhase.Stationary)
            {
                return false;
            }

            fingers[index] = touch with
            {
                Position = step.Lost ? touch.Position : step.At,
                Phase = TouchPhase.Ended,
                Blind = touch.Blind || step.Lost,
            };
        }

        deliveries.Add(step);
        return true;
    }

    private bool WhileNoFingerIsDown(Deed deed)
    {
        if (fingers.Count == 0)
        {
            if (deed.Act == Act.Pan)
            {
                cameraFingers.Pan(deed.At);
            }
            else if (controls.Covers(deed.At))
            {
                deliveries.Add(deed);
            }
            else
            {
                cameraFingers.Zoom(deed.At, deed.Notches);
            }

            return true;
        }

        // After a lift the event only waits for that touch to be gone; under a held finger it is dropped.
        foreach (var touch in fingers)
        {
            if (touch.Phase != TouchPhase.Ended)
            {
                return true;
            }
        }

        return false;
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

    /// <summary>What the user did: with a finger, the wheel, a pan of the drawing, the keyboard.</summary>
    internal enum Act
    {
        Press,
        Move,
        Release,
        Wheel,
        Pan,
        Type,
        Key,
    }

    /// <summary>
    /// One thing that the user did: a finger's press, move or lift at a point in pixels, the wheel's notches at a point, a
    /// pan by pixels, typed text or a key.
    /// </summary>
    internal readonly record struct Deed(Act Act, int Finger, Vector2 At)
    {
        /// <summary>Whether a lift is a loss, which the window could not follow to a point.</summary>
        public bool Lost { get; init; }

        public float Notches { get; init; }

        public string? Text { get; init; }

        public Key Key { get; init; }

        public bool Shift { get; init; }
    }
}
