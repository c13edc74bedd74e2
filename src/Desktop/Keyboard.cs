/*
 * Turns an SDL key press into the editing key that a field understands, or null when the press
 * edits nothing.
 */
using SDL;

namespace Kingpost.Desktop;

/// <summary>Which keys and shortcuts edit a field.</summary>
internal static class Keyboard
{
    /// <summary>
    /// Each mask holds the bits of both the left and the right key, so either one counts.
    /// </summary>
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    public static Key? Translate(SDL_KeyboardEvent pressed)
    {
        // Control together with Alt is how some layouts type further characters.
        var command = (pressed.mod & Command) != 0 && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Control with Left gives WordLeft, but with Alt held too it gives Left. A letter without
        // the command key falls through to null, so a plain A selects nothing.
        return pressed.key switch
        {
            SDL_Keycode.SDLK_LEFT => command ? Key.WordLeft : Key.Left,
            SDL_Keycode.SDLK_RIGHT => command ? Key.WordRight : Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => null,
        };
    }
}
