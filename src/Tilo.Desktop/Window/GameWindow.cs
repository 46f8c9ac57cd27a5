using SkiaSharp;

namespace Tilo.Desktop;

/// <summary>The game's window. Opening it starts SDL, and disposing of it shuts SDL down.</summary>
internal sealed unsafe partial class GameWindow : IDisplay, IDisposable
{
    public const int IconPixels = 128;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private static readonly Resolution FirstSize = new(1280, 720);
    private static readonly Resolution SmallestSize = new(640, 360);

    private readonly SystemCursors cursors = new();
    private SDL_Window* window;
    private GlSurface? surface;

    public int TargetFrameRate { get; set => field = Math.Max(1, value); } = 60;

    /// <summary>Kept rather than asked for, as loading threads read it and SDL answers only the main one.</summary>
    public Resolution Size { get; private set; } = FirstSize;

    private Resolution PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Resolution(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Where in the window, in pixels, the drawable area is shown.</summary>
    private SKRect Place => SKRect.Create(PixelSize.Width, PixelSize.Height).AspectFit(new SKSize(Size.Width, Size.Height));

    public void Open()
    {
        Allocator.KeepLean();
        SDL_SetAppMetadata("Tilo", null, "tilo");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        StartVideo();

        GlSurface.RequestContext();
        window = SDL_CreateWindow("Tilo", FirstSize.Width, FirstSize.Height, Flags);
        if (window is null)
            throw StartupException.FromSdl("Tilo could not open an OpenGL window");

        SDL_SetWindowMinimumSize(window, SmallestSize.Width, SmallestSize.Height);
        surface = new GlSurface(window);

        // The player picks the frame rate, whatever the monitor's.
        SDL_GL_SetSwapInterval(0);
        Measure();
    }

    public void Measure() => Size = chosenSize ?? PixelSize;

    /// <summary>Turns a point of the window, as events give it, into a pixel of the drawable area.</summary>
    public Vector2 ToPixel(Vector2 point)
    {
        var place = Place;
        return (point * SDL_GetWindowPixelDensity(window) - new Vector2(place.Left, place.Top)) * (Size.Width / place.Width);
    }

    /// <summary>The point of the window at these shares of its width and height.</summary>
    public Vector2 PointAt(Vector2 shares) =>
        shares * new Vector2(PixelSize.Width, PixelSize.Height) / SDL_GetWindowPixelDensity(window);

    /// <summary>Shows the window over the others, as a second start of the game asks.</summary>
    public void BringForward()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    public void SetIcon(Picture icon)
    {
        using var image = new PictureSurface(icon, IconPixels);
        SDL_SetWindowIcon(window, image.Handle);
    }

    public void SetCursor(Picture? picture, Vector2 hotSpot) => cursors.Show(picture, hotSpot);

    public void SetTextEntry(bool wanted)
    {
        if (wanted != SDL_TextInputActive(window))
            _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void Draw(Action<SKCanvas, GRContext> paint)
    {
        if (surface is null || Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;

        var canvas = surface.Begin(new SKSizeI(PixelSize.Width, PixelSize.Height), new SKSizeI(Size.Width, Size.Height));
        paint(canvas, surface.Context);
        surface.Present(Place);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        const string NoDisplay = "Tilo found no display to open its window on";
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw StartupException.FromSdl(NoDisplay);
        X11Errors.Catch();

        // Without a display SDL may fall back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new StartupException($"{NoDisplay}.");
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
