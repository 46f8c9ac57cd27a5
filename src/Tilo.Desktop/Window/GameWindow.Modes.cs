/*
 * Switches the window between its modes and reports what it and its monitor can show. Apply sends
 * full-screen requests to FillMonitor and the rest to Frame, waits for the system, then reads back
 * what the window became. From that it sets chosenSize before it calls Measure, which turns
 * chosenSize or else the window's pixels into Size.
 */
namespace Tilo.Desktop;

// The four window modes, and what the monitor can show. Sizes are in pixels.
internal sealed unsafe partial class GameWindow
{
    /// <summary>The size drawn in a full-screen mode that leaves the monitor as it is.</summary>
    private Resolution? chosenSize;
    private WindowMode fullScreenMode = WindowMode.Borderless;

    /// <summary>
    /// SDL's flag does not tell exclusive from borderless, so the mode last given to FillMonitor
    /// answers for it.
    /// </summary>
    public WindowMode Mode =>
        Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) ? fullScreenMode
        : Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) ? WindowMode.Maximized
        : WindowMode.Windowed;

    /// <summary>
    /// The desktop mode, unlike the current one, stays the same while an exclusive mode is on.
    /// </summary>
    public Resolution MonitorSize =>
        SDL_GetDesktopDisplayMode(Monitor) is var mode && mode is not null ? SizeOf(mode) : FirstSize;

    public int RefreshRate =>
        SDL_GetCurrentDisplayMode(Monitor) is var mode && mode is not null ? Maths.Round(mode->refresh_rate) : 0;

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            int count;
            var modes = SDL_GetFullscreenDisplayModes(Monitor, &count);
            // The monitor's own size goes in first, so the list is not empty even when SDL returns
            // no modes.
            HashSet<Resolution> sizes = [MonitorSize];
            for (var i = 0; modes is not null && i < count; i++)
                sizes.Add(SizeOf(modes[i]));

            SDL_free(modes);
            return [.. sizes.OrderBy(size => (size.Width, size.Height))];
        }
    }

    private SDL_DisplayID Monitor => SDL_GetDisplayForWindow(window);

    public void Apply(Resolution size, WindowMode mode)
    {
        var fullScreen = mode is WindowMode.Exclusive or WindowMode.Borderless;
        if (fullScreen)
            FillMonitor(size, mode);
        else
            Frame(size, mode);

        SDL_SyncWindow(window);
        fullScreen &= Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        // Borderless at 1920x1080 on a 2560x1440 monitor leaves PixelSize at 2560x1440, so the
        // smaller size is kept here and Draw scales it up. Where both agree, null lets Size follow
        // the window.
        chosenSize = fullScreen && size != PixelSize ? size : null;
        SDL_SetWindowMouseGrab(window, fullScreen);
        Measure();
    }

    /// <summary>The system, too, can take the window out of full screen.</summary>
    public void OnLeftFullScreen()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
            return;

        chosenSize = null;
        SDL_SetWindowMouseGrab(window, false);
    }

    private static Resolution SizeOf(SDL_DisplayMode* mode) =>
        new(Maths.Round(mode->w * mode->pixel_density), Maths.Round(mode->h * mode->pixel_density));

    private void FillMonitor(Resolution size, WindowMode mode)
    {
        SDL_DisplayMode closest;
        var exclusive = mode == WindowMode.Exclusive
            && SDL_GetClosestFullscreenDisplayMode(Monitor, size.Width, size.Height, 0, false, &closest);
        fullScreenMode = mode;
        // Null asks SDL for borderless full screen, which also serves when no exclusive mode fits.
        SDL_SetWindowFullscreenMode(window, exclusive ? &closest : null);
        SDL_SetWindowFullscreen(window, true);
    }

    private void Frame(Resolution size, WindowMode mode)
    {
        // The window must have settled back to its plain state before its size and density are
        // read and changed below.
        if (Mode != WindowMode.Windowed)
        {
            SDL_SetWindowFullscreen(window, false);
            SDL_RestoreWindow(window);
            SDL_SyncWindow(window);
        }

        if (size != PixelSize)
        {
            // SDL sizes windows in its own units: 1920 pixels at density 1.5 become 1280.
            var density = SDL_GetWindowPixelDensity(window);
            var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)Monitor);
            SDL_SetWindowSize(window, Maths.Round(size.Width / density), Maths.Round(size.Height / density));
            SDL_SetWindowPosition(window, centred, centred);
        }

        if (mode == WindowMode.Maximized)
            SDL_MaximizeWindow(window);
    }
}
