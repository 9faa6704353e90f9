/*
 * Shows the scene through an OpenGL context that belongs to one window. AskForBuffers sets what
 * SDL will request, the window is made next, and TryCreate then builds the context and the drawing
 * surface on it. Present draws and swaps buffers for each frame, and Dispose releases both but
 * leaves the window to its owner.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

internal sealed unsafe class OpenGlPresenter(SDL_Window* window, SDL_GLContextState* context, OpenGlSurface surface) : IPresenter
{
    /// <summary>Must come before the window is made.</summary>
    public static void AskForBuffers()
    {
        foreach (var channel in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, OpenGlSurface.StencilBits);

        // Without this, macOS gives nothing newer than OpenGL 2.1.
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Returns null when the window has no usable OpenGL.</summary>
    public static OpenGlPresenter? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // Acts on the current context, which the new one has just become. With 1, a swap waits for
        // the display's refresh.
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        if (OpenGlSurface.TryCreate(name => SDL_GL_GetProcAddress(name)) is { } surface)
            return new OpenGlPresenter(window, context, surface);

        // The caller gets no presenter to dispose of, so the context must be released here.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(int width, int height)
    {
        surface.DrawScene(width, height);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // The surface was built on this context, so it is disposed of while the context still
        // exists.
        surface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
