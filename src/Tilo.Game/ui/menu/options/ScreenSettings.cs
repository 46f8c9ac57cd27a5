namespace Tilo.Game;

/// <summary>Keeps the window and its saved size and mode in step.</summary>
public static class ScreenSettings
{
    // Outside these ratios the picture has bars, which exclusive full screen would not suit.
    private const float NarrowestRatio = 1.55f;
    private const float WidestRatio = 2.65f;

    private static readonly Resolution FirstSize = new(1280, 720);
    private static readonly Resolution SmallestSize = new(640, 360);
    private static bool restored;

    /// <summary>
    /// The size of the window, and of the picture in a full-screen window. Exclusive full screen takes the monitor's
    /// own size and keeps this one for the way back to a window.
    /// </summary>
    public static Resolution SavedSize => new(Data.screenWidth, Data.screenHeight);

    public static WindowMode SavedMode => (WindowMode)Data.fullscreen;

    private static Resolution Monitor => Platform.Display.MonitorSize;

    /// <summary>The program's first menu gives the window its saved shape; later ones only note the size that it has.</summary>
    public static void Restore()
    {
        if (restored)
        {
            if (Platform.Display.Mode != WindowMode.Exclusive)
                (Data.screenWidth, Data.screenHeight) = Platform.Display.Size;
        }
        else if (SavedMode == WindowMode.Exclusive)
        {
            Apply(FitsWindow(SavedSize) ? SavedSize : FirstSize, WindowMode.Exclusive);
        }
        else if (Enum.IsDefined(SavedMode) && Fits(SavedSize, SavedMode))
        {
            Apply(SavedSize, SavedMode);
        }
        else
        {
            Apply(FirstSize, WindowMode.Windowed);
        }

        restored = true;
    }

    /// <param name="size">The window's size, which exclusive full screen keeps for later.</param>
    public static void Apply(Resolution size, WindowMode mode)
    {
        (Data.screenWidth, Data.screenHeight) = size;
        Data.fullscreen = (int)mode;
        Platform.Display.Apply(mode == WindowMode.Exclusive ? Monitor : size, mode);
    }

    public static bool FitsMonitor(Resolution size) =>
        size.Width >= SmallestSize.Width && size.Height >= SmallestSize.Height
        && size.Width <= Monitor.Width && size.Height <= Monitor.Height;

    /// <summary>A window as large as the monitor loses its bottom edge to its frame and the system's bars.</summary>
    public static bool FitsWindow(Resolution size) =>
        FitsMonitor(size) && size.Width < Monitor.Width && size.Height < Monitor.Height;

    /// <summary>Whether the size suits the mode: a window must be smaller than the monitor.</summary>
    public static bool Fits(Resolution size, WindowMode mode) => mode == WindowMode.Windowed ? FitsWindow(size) : FitsMonitor(size);

    /// <summary>The mode that the options' button goes on to.</summary>
    public static WindowMode ModeAfter(WindowMode mode) => mode switch
    {
        WindowMode.Exclusive => WindowMode.Borderless,
        WindowMode.Borderless => WindowMode.Windowed,
        _ when (float)Monitor.Width / Monitor.Height is > NarrowestRatio and < WidestRatio => WindowMode.Exclusive,
        _ => WindowMode.Borderless,
    };
}
