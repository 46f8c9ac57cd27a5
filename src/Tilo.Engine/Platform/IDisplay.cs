namespace Tilo.Engine;

/// <summary>The window or screen that the game is shown on.</summary>
public interface IDisplay
{
    /// <summary>The drawable area in pixels.</summary>
    Resolution Size { get; }

    WindowMode Mode { get; }

    /// <summary>The size that the system runs the monitor at.</summary>
    Resolution MonitorSize { get; }

    /// <summary>The sizes that the monitor can show, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>In hertz, or 0 when it is unknown.</summary>
    int RefreshRate { get; }

    /// <summary>The frames a second that the host paces itself to.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Full-screen modes also confine the mouse to the window.</summary>
    void Apply(Resolution size, WindowMode mode);

    /// <summary>The mouse's picture, or none to hide it. The hot spot is in shares of the picture from its top left.</summary>
    void SetCursor(Picture? picture, Vector2 hotSpot);
}
