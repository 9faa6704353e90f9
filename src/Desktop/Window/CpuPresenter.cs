/*
 * Draws the scene in memory on the CPU and copies it to the window's own surface, reusing the
 * buffer and SDL's view of it until the size changes.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private PixelSurface? pixels;
    private SDL_Surface* view;

    /// <summary>Shows SDL the same memory, without a copy.</summary>
    public static SDL_Surface* ViewOf(PixelSurface pixels) =>
        SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.Address, pixels.RowBytes);

    public void Present(int width, int height)
    {
        if (pixels is null || (pixels.Width, pixels.Height) != (width, height))
        {
            Dispose();
            pixels = new PixelSurface(width, height);
            view = ViewOf(pixels);
            // Copies pixels as they are, alpha included, instead of blending them over the last
            // frame.
            SDL_SetSurfaceBlendMode(view, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        pixels.DrawScene();
        SDL_BlitSurface(view, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The view points into the memory of pixels, so it goes first.
        SDL_DestroySurface(view);
        pixels?.Dispose();
    }
}
