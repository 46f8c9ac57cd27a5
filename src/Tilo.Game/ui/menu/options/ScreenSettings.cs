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

    public static Resolution SavedSize => new(Data.screenWidth, Data.screenHeight);

    public static WindowMode SavedMode => (WindowMode)Data.fullscreen;

    private static Resolution Monitor => Platform.Display.MonitorSize;

    /// <summary>The program's first menu gives the window its saved shape; later ones only note the size that it has.</summary>
    public static void Restore()
    {
        if (restored)
            (Data.screenWidth, Data.screenHeight) = Platform.Display.Size;
        else if (CanShow(SavedSize, SavedMode))
            Apply(SavedSize, SavedMode);
        else
            Apply(FirstSize, WindowMode.Windowed);
        restored = true;
    }

    public static void Apply(Resolution size, WindowMode mode)
    {
        (Data.screenWidth, Data.screenHeight) = size;
        Data.fullscreen = (int)mode;
        Platform.Display.Apply(size, mode);
    }

    public static bool FitsMonitor(Resolution size) =>
        size.Width >= SmallestSize.Width && size.Height >= SmallestSize.Height
        && size.Width <= Monitor.Width && size.Height <= Monitor.Height;

    /// <summary>The mode that the options' button goes on to.</summary>
    public static WindowMode ModeAfter(WindowMode mode) => mode switch
    {
        WindowMode.Exclusive => WindowMode.Borderless,
        WindowMode.Borderless => WindowMode.Windowed,
        _ when (float)Monitor.Width / Monitor.Height is > NarrowestRatio and < WidestRatio => WindowMode.Exclusive,
        _ => WindowMode.Borderless,
    };

    private static bool CanShow(Resolution size, WindowMode mode) => mode == WindowMode.Exclusive
        ? size == Monitor || Platform.Display.Resolutions.Contains(size)
        : Enum.IsDefined(mode) && FitsMonitor(size);
}
