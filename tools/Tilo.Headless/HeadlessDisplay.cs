/*
 * Holds display settings in memory: Apply and SetCursor only store what they are given, without
 * checking a size against Resolutions.
 */
namespace Tilo.Headless;

/// <summary>A pretend monitor that takes any size.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public Resolution Size { get; set; } = new(1280, 720);

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;

    /// <summary>
    /// The last resolution stands for the monitor, 2560 by 1440 here, so the largest has to stay at
    /// the end.
    /// </summary>
    public Resolution MonitorSize => Resolutions[^1];

    public IReadOnlyList<Resolution> Resolutions { get; } = [new(1280, 720), new(1920, 1080), new(2560, 1440)];

    public int RefreshRate => 60;

    public int TargetFrameRate { get; set; } = 60;

    public Picture? Cursor { get; private set; }

    public void Apply(Resolution size, WindowMode mode) => (Size, Mode) = (size, mode);

    public void SetCursor(Picture? picture, Vector2 hotSpot) => Cursor = picture;
}
