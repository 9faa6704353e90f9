using SkiaSharp;

namespace Engine;

/// <summary>Draws the scene into the window of the current OpenGL context, which must have an 8-bit stencil buffer.</summary>
public sealed class OpenGlSurface : IDisposable
{
    public const int StencilBits = 8;

    /// <summary>Bytes of uploaded pictures for each pixel of the screen: enough for any frame. The rest can be uploaded again.</summary>
    private const float UploadedPerPixel = 48;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int Width, int Height) size;

    private OpenGlSurface(GRGlInterface functions, GRContext context) => (this.functions, this.context) = (functions, context);

    /// <summary>Returns null when the context is too old or too poor to draw with.</summary>
    /// <param name="findFunction">The address of an OpenGL function, or 0.</param>
    public static OpenGlSurface? TryCreate(Func<string, nint> findFunction)
    {
        // GLX answers any name at all, and calling what it gives for an EGL name crashes.
        var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new OpenGlSurface(functions, context);

        functions?.Dispose();
        return null;
    }

    public void DrawScene(int width, int height)
    {
        if (size != (width, height))
            Resize(width, height);
        if (surface is null)
            return;

        SceneRenderer.Draw(surface.Canvas, new Vector2(width, height));
        context.Flush();
        Foresight.Advance(new Vector2(width, height));
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
    }

    private void Resize(int width, int height)
    {
        const SKColorType Format = SKColorType.Rgba8888;
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Format.ToGlSizedFormat()));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, Format);
        size = (width, height);

        var screen = Display.Letterbox(new Vector2(width, height));
        context.SetResourceCacheLimit((long)(UploadedPerPixel * screen.Width * screen.Height));
    }
}
