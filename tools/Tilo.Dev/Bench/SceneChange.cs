namespace Tilo.Dev;

/// <summary>
/// A change of scene at a size of window: what it took beyond the overlay's own time, the longest that the window stood
/// still in it, and its usual frame, most of which is software GL's drawing of the overlay.
/// </summary>
internal readonly record struct SceneChange(
    int Scene, Resolution Size, double LoadMs, double LongestFrameMs, double MedianFrameMs)
{
    public override string ToString() => Into(LongestFrameMs);

    /// <summary>A time of this change, and which change it was.</summary>
    public string Into(double milliseconds) => $"{milliseconds:0} ms into scene {Scene} at {Size.Width}x{Size.Height}";
}
