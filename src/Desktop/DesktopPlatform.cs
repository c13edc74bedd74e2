/*
 * Answers the platform's questions through SDL, turning its missing results into empty strings or
 * false.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Kingpost.Desktop;

/// <summary>The user's language, the clipboard and the browser of this computer.</summary>
internal sealed unsafe class DesktopPlatform : IPlatform
{
    public string Language
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            // SDL lists the locales by preference, so the first one counts; its country is not
            // read.
            return locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) ?? "" : "";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenInBrowser(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
        {
            return true;
        }

        // A failure is reported on the error stream, and the caller just gets false.
        Console.Error.WriteLine($"{address} could not be opened: {SDL_GetError()}");
        return false;
    }
}
