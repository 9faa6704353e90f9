using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The native window. It draws through OpenGL where it can, and on the CPU otherwise.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const int UsualHeight = 960;
    private const int SmallestHeight = 320;

    /// <summary>How much of the desktop's height the window may take, leaving room for its title bar.</summary>
    private const float MostOfDesktop = 0.92f;

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;

    /// <param name="height">In the desktop's units; by default, what suits the display.</param>
    /// <param name="isThrottled">False to draw as fast as possible, for measuring.</param>
    /// <exception cref="WindowException">There is no display.</exception>
    public GameWindow(string title, int? height = null, bool isThrottled = true)
    {
        StartVideo(title);
        IsThrottled = isThrottled;
        var tall = height ?? FittingHeight();

        OpenGlPresenter.AskForBuffers();
        handle = SDL_CreateWindow(title, WidthFor(tall), tall, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && OpenGlPresenter.TryCreate(handle, isThrottled) is { } openGl)
        {
            Log.Info("Drawing with OpenGL.");
            presenter = openGl;
        }
        else
        {
            Log.Info($"Drawing with the CPU, because OpenGL is not available ({SDL_GetError()}).");
            SDL_DestroyWindow(handle);

            // SDL would otherwise try OpenGL once more for the copy, closing and reopening the window to do so.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = SDL_CreateWindow(title, WidthFor(tall), tall, Style);
            if (handle is null)
                throw new WindowException($"No window can be opened: {SDL_GetError()}");
            presenter = new CpuPresenter(handle);
        }

        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_ShowWindow(handle);
    }

    public bool IsThrottled { get; }

    public bool UsesOpenGl => presenter is OpenGlPresenter;

    /// <summary>How long it took to draw and show the last frame.</summary>
    public TimeSpan DrawTime { get; private set; }

    internal bool IsMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Frames a second of the display that the window is on; 0 when it does not say.</summary>
    internal float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle)) is var mode && mode is not null ? mode->refresh_rate : 0;

    private (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    public void SetIcon(Texture picture)
    {
        using var pixels = PixelSurface.Of(picture);
        var icon = CpuPresenter.ViewOf(pixels);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    internal void Present()
    {
        var began = Stopwatch.GetTimestamp();
        var (width, height) = Pixels;
        presenter.Present(width, height);
        DrawTime = Stopwatch.GetElapsedTime(began);
    }

    /// <summary>The screen point under a pointer position, which on a dense display is not counted in pixels.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var (width, height) = Pixels;
        return Display.WindowToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle), new Vector2(width, height));
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Display.Size.X / Display.Size.Y);

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With no display SDL falls back on a driver that shows nothing, and the game would seem to hang.
        var hasStarted = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var isBlind = SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
            && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null or "";
        if (!hasStarted || isBlind)
            throw new WindowException("There is no display to open a window on.");
    }

    private static int FittingHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = UsualHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            height = MathF.Min(height, MathF.Min(desktop.h * MostOfDesktop, desktop.w * Display.Size.Y / Display.Size.X));

        // A multiple of 16 has a whole width, and so no bars.
        return Math.Max(SmallestHeight, (int)height / 16 * 16);
    }
}
