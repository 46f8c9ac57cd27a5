using SkiaSharp;

namespace Tilo.Desktop;

/// <summary>A Skia canvas on a window's OpenGL Context.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 1024L * 1024 * 1024;
    private const string NoOpenGl = "Tilo needs OpenGL 3.3, which this graphics driver does not offer";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface functions;
    private GRBackendRenderTarget? target;
    private SKSurface? screen;
    private SKSurface? picture;
    private (SKSizeI Screen, SKSizeI Picture) sizes;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            throw StartupException.FromSdl(NoOpenGl);

        functions = GRGlInterface.Create(FindFunction) ?? throw new StartupException($"{NoOpenGl}.");
        Context = GRContext.CreateGl(functions) ?? throw new StartupException($"{NoOpenGl}.");
        Context.SetResourceCacheLimit(TextureBudget);
    }

    public GRContext Context { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>The canvas for this frame. A picture of another size than the screen is drawn aside and scaled up.</summary>
    public SKCanvas Begin(SKSizeI screenSize, SKSizeI pictureSize)
    {
        if (screen is null || sizes != (screenSize, pictureSize))
            Rebuild(screenSize, pictureSize);

        return (picture ?? screen!).Canvas;
    }

    /// <summary>Shows the frame; <paramref name="place"/> is where a scaled picture goes.</summary>
    public void Present(SKRect place)
    {
        if (picture is not null)
        {
            using var image = picture.Snapshot();
            screen!.Canvas.Clear(SKColors.Black);
            screen.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
        }

        Context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurfaces();

        // The engine's textures outlive us; abandoning makes their finalisers leave OpenGL alone.
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    // Skia probes for EGL. X11 answers for any name at all, and calling what it returns crashes.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void Rebuild(SKSizeI screenSize, SKSizeI pictureSize)
    {
        DropSurfaces();
        sizes = (screenSize, pictureSize);
        target =
            new GRBackendRenderTarget(screenSize.Width, screenSize.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        screen = SKSurface.Create(Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new StartupException($"{NoOpenGl}.");
        if (pictureSize != screenSize)
            picture = SKSurface.Create(Context, budgeted: true, new SKImageInfo(pictureSize.Width, pictureSize.Height));
    }

    private void DropSurfaces()
    {
        picture?.Dispose();
        screen?.Dispose();
        target?.Dispose();
        (picture, screen, target) = (null, null, null);
    }
}
