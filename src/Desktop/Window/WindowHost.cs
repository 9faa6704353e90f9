using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Drives the engine in a window. A tool may call <see cref="Frame"/> itself, with <see cref="Input.Post"/> for a pointer.
/// </summary>
public sealed unsafe class WindowHost(Runtime runtime, GameWindow window)
{
    private const int MinimisedFrameMilliseconds = 100;

    private readonly Action present = window.Present;
    private readonly FramePacer pacer = new();
    private bool isMinimised;
    private bool? keepsAwake;

    /// <summary>Plays until the game ends or the window is closed.</summary>
    public void Run()
    {
        while (!runtime.IsQuitting)
        {
            if (isMinimised)
                SDL_WaitEventTimeout(null, MinimisedFrameMilliseconds);
            else if (window.IsThrottled)
                SDL_DelayNS((ulong)(pacer.SecondsToWait(Clock.RealTime, Display.FrameRateLimit, window.RefreshRate) * 1e9));
            Frame();
        }
    }

    /// <summary>Takes the window's events and plays one frame, without waiting.</summary>
    public void Frame()
    {
        // The queue, not the buttons' state: a press and its release can both fall within one frame.
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);

        if (isMinimised != window.IsMinimised)
            runtime.SetPaused(isMinimised = !isMinimised);
        runtime.Frame(isMinimised ? null : present);

        if (keepsAwake != Display.KeepAwake)
            _ = (keepsAwake = Display.KeepAwake) is true ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Post(InputKind.Move, happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Post(happening.button.down ? InputKind.Press : InputKind.Release, happening.button.x, happening.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Post(InputKind.Wheel, happening.wheel.mouse_x, happening.wheel.mouse_y, happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !happening.key.repeat && happening.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_BACKSPACE:
                Input.Post(new InputEvent(InputKind.Back));
                break;
        }
    }

    private void Post(InputKind kind, float x, float y, float notches = 0) =>
        Input.Post(new InputEvent(kind, window.ToScreen(x, y), notches));
}
