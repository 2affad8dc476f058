/*
 * Creates and owns the SDL window, and gives a run its host services, such as the clipboard and
 * rumble. Launcher calls StartVideo and then Open, which pairs the window with a presenter; Draw
 * then takes each frame through that presenter. Three units meet here: SDL's window coordinates,
 * pixels and the game's screen units. Drawing and pointer input both rely on Renderer.Fit for the
 * picture's place in pixels, and must keep doing so for clicks to land on what is seen.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PipFlock.Desktop;

/// <summary>The game's window, and the machine as a run sees it.</summary>
internal sealed unsafe class Window : Host, IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;
    private const ushort RumbleStrength = 0x3000;
    private const uint RumbleMilliseconds = 40;

    private readonly IPresenter presenter;
    private bool gamepadsStarted;

    private Window(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        this.presenter = presenter;
        SDL_SetWindowMinimumSize(handle, Screen.Width / 4, Screen.Height / 4);
    }

    public SDL_Window* Handle { get; }

    public string DrawingMethod => presenter is GlPresenter ? "with OpenGL" : "on the CPU";

    /// <summary>
    /// A window that is fully covered counts too, so Launcher stops drawing it and drops to its low
    /// frame rate.
    /// </summary>
    public bool IsMinimised =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    public override (int Width, int Height) PixelSize => (Viewport.Width, Viewport.Height);

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private SKSizeI SurfaceSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    private SKRectI Viewport => Renderer.Fit(SurfaceSize.Width, SurfaceSize.Height);

    /// <summary>Connects to the display. SDL's drivers that show nothing count only when they were asked for by name.</summary>
    public static bool StartVideo()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;
        // SDL can fall back to a driver without a display. When no hint asked for one, SDL is shut
        // down again and the caller reports the failure.
        if (SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy") || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null)
            return true;
        SDL_Quit();
        return false;
    }

    /// <summary>Opens a window drawn with OpenGL or, when that is not wanted or does not work, on the CPU.</summary>
    public static Window Open(bool software)
    {
        if (!software)
        {
            GlPresenter.AskForSurface();
            var candidate = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (candidate is not null && GlPresenter.TryCreate(candidate) is { } accelerated)
                return new Window(candidate, accelerated);
            SDL_DestroyWindow(candidate);
        }

        // On X11, SDL would otherwise load OpenGL after all, only to copy our pixels.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var plain = Create(0);
        return plain is null
            ? throw new LaunchException($"cannot open a window ({SDL_GetError()}).")
            : new Window(plain, new CpuPresenter(plain));
    }

    /// <summary>Turns window coordinates into screen units.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        // At density 2, x = 100 is pixel 200; in a view 600 wide whose left edge is at 50 that is
        // (200 - 50) / 600, a quarter of the screen's width. Height is measured up from the view's
        // bottom edge, so y is flipped. A point in a side bar falls outside the screen's bounds.
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        return Screen.Size * new Vector2((x * density - view.Left) / view.Width, (view.Bottom - y * density) / view.Height);
    }

    public void Draw(Renderer renderer)
    {
        var size = SurfaceSize;
        if (presenter.Begin(size) is not { } canvas)
            return;
        var view = Renderer.Fit(size.Width, size.Height);
        // The bars are repainted each frame, because a swapped buffer need not keep its contents.
        // The clip spares the view, and Restore lifts it before the renderer draws.
        if (view.Size != size)
        {
            canvas.Save();
            canvas.ClipRect(view, SKClipOperation.Difference);
            canvas.Clear(Renderer.Backdrop.ToSkia());
            canvas.Restore();
        }

        renderer.Draw(canvas, view);
        presenter.Present(VerticalSync);
    }

    public void SetIcon(Art art)
    {
        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            art.Paint(canvas, new Vector2(IconSize));
        }

        // SDL does not copy these pixels, so the bitmap has to outlive the surface; it is disposed
        // only when the method ends.
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public override void Rumble()
    {
        gamepadsStarted = gamepadsStarted || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        using var connected = SDL_GetGamepads();
        if (connected is not { Count: > 0 })
            return;
        // A gamepad opened here stays open, so later calls find it by its ID. Only the
        // high-frequency motor runs, at about a fifth of full strength (0x3000 of 0xFFFF).
        var gamepad = SDL_GetGamepadFromID(connected[0]);
        SDL_RumbleGamepad(gamepad is null ? SDL_OpenGamepad(connected[0]) : gamepad, 0, RumbleStrength, RumbleMilliseconds);
    }

    public override bool OpenAddress(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Dispose()
    {
        // The presenter draws into the window, so it has to go first.
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect usable;
        // With 1040 usable units the room is 936, the height rounds down to 928 and the width
        // becomes 522, provided the screen is at least that tall.
        int room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(usable.h * ShareOfDisplay)
            : Screen.Height / 2;

        // A multiple of 16 keeps the screen's 9:16 on whole pixels.
        int height = Math.Min(Screen.Height, room) / 16 * 16;
        return SDL_CreateWindow("Pip Flock"u8, height * Screen.Width / Screen.Height, height,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}
