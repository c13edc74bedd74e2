using SDL;
using static SDL.SDL3;

namespace Kingpost.Desktop;

/// <summary>The native window, which shows the engine's picture as a streaming texture.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float UsualRefreshRate = 60;
    private static readonly Vector2 OpeningSize = new(1600, 900);
    private static readonly Vector2 SmallestSize = new(800, 600);

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private SDL_Texture* texture;

    private Window(SDL_Window* window, SDL_Renderer* renderer)
    {
        this.window = window;
        this.renderer = renderer;
    }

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

        // Hidden until it has its renderer, for which it may be made a second time.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            problem = SDL_GetError();
            return null;
        }

        SDL_SetWindowMinimumSize(window, (int)smallest.X, (int)smallest.Y);
        SDL_ShowWindow(window);
        problem = null;
        return new Window(window, renderer);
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
    /// Shows the picture: the texture takes again only the pixels that changed since it last took them. A picture for which
    /// no texture can be made is not shown, and the next one tries again.
    /// </summary>
    public void Show(Picture picture)
    {
        var changed = picture.TakeChanged();
        var resized = texture == null || texture->w != picture.Width || texture->h != picture.Height;
        if (resized)
        {
            SDL_DestroyTexture(texture);
            texture = SDL_CreateTexture(
                renderer,
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
                picture.Width,
                picture.Height);
            if (texture == null)
            {
                Console.Error.WriteLine($"A picture of {picture.Width} x {picture.Height} cannot be shown: {SDL_GetError()}");
                return;
            }

            changed = new Rect(0, 0, picture.Width, picture.Height);
        }

        if (changed is { } area)
        {
            var part = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
            var first = picture.Pixels + part.y * picture.BytesPerRow + part.x * Picture.BytesPerPixel;
            SDL_UpdateTexture(texture, &part, first, picture.BytesPerRow);
        }

        // The first picture after the window manager has resized the window can land on a drawing surface of the old size,
        // leaving a black band until the next picture; showing it twice puts it on the new one.
        for (var times = resized ? 2 : 1; times > 0; times--)
        {
            SDL_RenderTexture(renderer, texture, null, null);
            SDL_RenderPresent(renderer);
        }
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
