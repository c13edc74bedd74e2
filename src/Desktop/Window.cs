using SDL;
using static SDL.SDL3;

namespace Kingpost.Desktop;

/// <summary>
/// The native window, which shows the engine's picture on its own surface: only the pixels that changed are copied there
/// and sent to the screen.
/// </summary>
internal sealed unsafe class Window : IDisposable
{
    private const float UsualRefreshRate = 60;
    private static readonly Vector2 OpeningSize = new(1600, 900);
    private static readonly Vector2 SmallestSize = new(800, 600);

    private readonly SDL_Window* window;

    // The window's surface into which the whole picture was last copied, and its size. The window makes a new one when its
    // size has changed.
    private (nint Surface, int Width, int Height) filled;

    private Window(SDL_Window* window) => this.window = window;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Whether typed text is delivered. On a touch screen this also brings up the keyboard.</summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
            }
        }
    }

    /// <summary>Opens the window, or answers null and says what stands in the way.</summary>
    public static Window? Open(string title, out string? problem)
    {
        // A finger arrives once, as a finger, and the mouse as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Looking for a Wayland display where there is none prints a complaint of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

            // The picture is drawn on the processor: the X server takes the changed part of the surface as it is, where a
            // renderer between would upload and draw the whole window for each picture.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!started || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            problem = started ? "none was found" : SDL_GetError();
            return null;
        }

        // A screen that cannot hold the usual size gets a window of all the room that it leaves, whatever its shape; the
        // window's smallest size gives way only to a screen that is smaller still.
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        var (size, smallest) = (OpeningSize * scale, SmallestSize * scale);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            var room = new Vector2(usable.w, usable.h);
            size = room.X < size.X || room.Y < size.Y ? room : size;
            smallest = Vector2.Min(smallest, room);
        }

        // Hidden until it has its surface.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
        if (window == null || SDL_GetWindowSurface(window) == null)
        {
            problem = SDL_GetError();
            return null;
        }

        SDL_SetWindowMinimumSize(window, (int)smallest.X, (int)smallest.Y);
        SDL_ShowWindow(window);
        problem = null;
        return new Window(window);
    }

    /// <summary>Tells the host the window's size and density.</summary>
    public void Measure(Host host)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        host.Resize(width, height, MathF.Max(1, SDL_GetWindowDisplayScale(window)));
    }

    /// <summary>From the coordinates of a mouse event to pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);

    /// <summary>
    /// Shows the picture: the window's surface takes again only the pixels that changed since it last took them, and only
    /// those are sent to the screen; with none changed, as when the window was uncovered, all of it is sent again. While the
    /// window has no surface the picture is not shown, and the next one is copied whole.
    /// </summary>
    public void Show(Picture picture)
    {
        var changed = picture.TakeChanged();
        var surface = SDL_GetWindowSurface(window);
        if (surface == null)
        {
            Console.Error.WriteLine($"A picture of {picture.Width} x {picture.Height} cannot be shown: {SDL_GetError()}");
            filled = default;
            return;
        }

        if (filled != ((nint)surface, surface->w, surface->h))
        {
            filled = ((nint)surface, surface->w, surface->h);
            changed = new Rect(0, 0, picture.Width, picture.Height);
        }

        if (changed is not { } area)
        {
            SDL_UpdateWindowSurface(window);
            return;
        }

        var part = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
        var into = part;
        var pixels = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.Pixels, picture.BytesPerRow);
        SDL_BlitSurface(pixels, &part, surface, &into);
        SDL_DestroySurface(pixels);
        SDL_UpdateWindowSurfaceRects(window, &into, 1);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
