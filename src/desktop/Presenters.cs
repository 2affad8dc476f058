/*
 * Gives the window one drawing interface over two back ends: GlPresenter has Skia draw through
 * OpenGL, and CpuPresenter has it write straight into SDL's window surface. For each frame
 * Window.Draw calls Begin, draws on the canvas and calls Present; on a null canvas it skips the
 * frame. Both keep their Skia surface between frames and rebuild it when the target changes.
 * Neither owns the window, which must outlive them.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PipFlock.Desktop;

/// <summary>A way of getting Skia's drawing into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for a frame of this size in pixels, or null while there is nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present(bool verticalSync);
}

internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private SKSurface? surface;
    private SKSizeI surfaceSize;
    private bool? synced;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    /// <summary>Says what Skia needs of the window's buffers; call it before the window is made.</summary>
    public static void AskForSurface()
    {
        foreach (var attribute in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(attribute, 8);
        // Begin reports the same number of stencil bits to Skia, so the two have to agree.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// On null the context is already destroyed again, but the window is still the caller's to
    /// destroy.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers every name with a pointer, and Skia would call EGL functions that are not there.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlPresenter(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size != surfaceSize)
        {
            surface?.Dispose();
            // Framebuffer 0 is the window itself, and OpenGL counts its rows from the bottom,
            // hence the origin.
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, surfaceSize) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        // The field starts as null, so the first frame sets the interval whichever value is asked
        // for; later only a change reaches SDL.
        if (synced != verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        synced = verticalSync;
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia releases its OpenGL objects through the context, so the context has to go last.
        surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;

    public SKCanvas? Begin(SKSizeI size)
    {
        // SDL can replace this surface when the window is resized, so it is fetched for each
        // frame, and its own dimensions are used instead of the argument.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return null;
        if (wrapped != (target->pixels, target->w, target->h))
        {
            surface?.Dispose();
            wrapped = (target->pixels, target->w, target->h);
            // SDL names the channels from the highest bit down, Skia in memory order. On a
            // little-endian machine the XRGB8888 pixel 0x00FF8040 is stored as 40 80 FF 00, which
            // is blue, green, red.
            var order = target->format switch
            {
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
                SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
                SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
                var other => throw new LaunchException($"cannot draw on a display whose pixels are {other}."),
            };
            surface = SKSurface.Create(new SKImageInfo(target->w, target->h, order), target->pixels, target->pitch);
        }

        return surface?.Canvas;
    }

    public void Present(bool verticalSync) => SDL_UpdateWindowSurface(window);

    public void Dispose() => surface?.Dispose();
}
