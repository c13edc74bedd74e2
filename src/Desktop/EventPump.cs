/*
 * Takes events from SDL's queue and hands each one to Pass, which turns it into calls on the host,
 * the window or the engine's input. PumpFor keeps doing so until its time is up, while WaitFor
 * returns once it has emptied the queue after the first event. The mouse and the fingers share one
 * numbering, and positions are converted to pixels before the input sees them. What lasts between
 * events is the table of touching fingers and the last press.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kingpost.Desktop;

/// <summary>Turns the window's events into the engine's input.</summary>
internal sealed unsafe class EventPump(Host host, Window window)
{
    /// <summary>
    /// SDL stamps events in nanoseconds, so this is 50 ms.
    /// </summary>
    private const ulong EchoNanoseconds = 50_000_000;
    private const SDL_MouseButtonFlags PanButtons = SDL_MouseButtonFlags.SDL_BUTTON_RMASK | SDL_MouseButtonFlags.SDL_BUTTON_MMASK;

    private readonly Input input = host.Input;
    /// <summary>
    /// The input's number for each finger now on the screen. A finger that is missing here is
    /// ignored until it comes down anew.
    /// </summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    /// <summary>
    /// Counted up before use, so the first finger gets MouseFinger + 1 and no touch is taken for
    /// the mouse.
    /// </summary>
    private int lastFinger = Input.MouseFinger;
    private (Vector2 At, ulong Time) lastPress;

    /// <summary>Passes on events as they come until a time is up, and tells whether the picture has to be shown again.</summary>
    public bool PumpFor(TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        // Worked out afresh for each wait, so events do not prolong the total: of 16 ms, 6 are
        // left after 10. It stops at 0 because SDL takes a negative timeout as endless.
        int MillisecondsLeft() => Math.Max(0, (int)Math.Round((time - Stopwatch.GetElapsedTime(start)).TotalMilliseconds));

        var uncovered = false;
        SDL_Event next;
        while (SDL_WaitEventTimeout(&next, MillisecondsLeft()))
        {
            uncovered |= next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
            Pass(next);
        }

        return uncovered;
    }

    /// <summary>
    /// Sleeps until an event comes or a time is up, passes on what has come, and tells whether the picture has to be shown
    /// again. Without a time it waits for the user.
    /// </summary>
    public bool WaitFor(TimeSpan? time)
    {
        // Rounded up, so that 0.2 ms sleeps for 1 ms instead of returning at once; -1 makes SDL
        // wait without limit.
        var milliseconds = time is { } limit ? Math.Max(0, (int)Math.Ceiling(limit.TotalMilliseconds)) : -1;
        SDL_Event next;
        if (!SDL_WaitEventTimeout(&next, milliseconds))
        {
            return false;
        }

        var uncovered = next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
        Pass(next);
        // Takes what else is queued without waiting, so that the caller acts on all of it at once.
        while (SDL_PollEvent(&next))
        {
            uncovered |= next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
            Pass(next);
        }

        return uncovered;
    }

    private void Pass(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                host.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.Measure(host);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The releases may go to another window, so the mouse and all fingers are given up
                // here. Once the table is cleared, late events of those fingers find no number and
                // do nothing.
                fingers.Values.Append(Input.MouseFinger).ToList().ForEach(input.Lose);
                fingers.Clear();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.Hover(null);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PassPress(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(Input.MouseFinger, window.ToPixels(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PassMotion(happened.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(window.ToPixels(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PassFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            // A key that Keyboard does not translate matches no case and is dropped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keyboard.Translate(happened.key) is { } key:
                input.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    /// <summary>
    /// Under a window manager that grabs the buttons, a very short click arrives twice: at the same place, and sooner
    /// than a hand can click again.
    /// </summary>
    private void PassPress(SDL_MouseButtonEvent press)
    {
        var at = window.ToPixels(press.x, press.y);
        // Only a press at the same pixel within 50 ms is dropped: after one at 1000 ms, a second
        // at 1030 ms is an echo, but one at 1051 ms counts. A dropped press does not update
        // lastPress, so the time runs from the last one that counted.
        if (at != lastPress.At || press.timestamp > lastPress.Time + EchoNanoseconds)
        {
            lastPress = (at, press.timestamp);
            input.Press(Input.MouseFinger, at);
        }
    }

    private void PassMotion(SDL_MouseMotionEvent motion)
    {
        var at = window.ToPixels(motion.x, motion.y);
        input.Hover(at);
        input.Move(Input.MouseFinger, at);
        // The state holds the buttons that are down during the motion, so dragging with the right
        // or middle one pans by the distance since the last motion event.
        if ((motion.state & PanButtons) != 0)
        {
            input.Pan(window.ToPixels(motion.xrel, motion.yrel));
        }
    }

    private void PassFinger(SDL_TouchFingerEvent touch)
    {
        var key = (touch.touchID, touch.fingerID);
        // SDL gives a finger's place as a fraction of the window, so 0.5 on a screen 800 pixels
        // wide is 400.
        var at = new Vector2(touch.x, touch.y) * host.ScreenSize;

        // A touch pad reports fingers too, but they are not on the screen.
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN
            && SDL_GetTouchDeviceType(touch.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            input.Press(fingers[key] = ++lastFinger, at);
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION && fingers.TryGetValue(key, out var moved))
        {
            input.Move(moved, at);
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_UP && fingers.Remove(key, out var lifted))
        {
            // Remove has found the number and forgotten it in one step, so nothing more is passed
            // on for this touch.
            input.Release(lifted, at);
        }
        else if (fingers.Remove(key, out var cancelled))
        {
            // A cancelled finger is lost rather than released, as it did not lift.
            input.Lose(cancelled);
        }
    }
}
