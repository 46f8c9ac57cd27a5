namespace Tilo.Dev;

/// <summary>
/// What a change of scene took beyond the overlay's own time, and the longest that the window stood still in it.
/// </summary>
internal readonly record struct SceneChange(double LoadMs, double LongestFrameMs);
