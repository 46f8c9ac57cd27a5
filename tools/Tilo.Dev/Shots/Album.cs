namespace Tilo.Dev;

/// <summary>Some of the screens that ./dev shot can picture.</summary>
public abstract class Album
{
    /// <summary>Each screen's name, and the way to it from a game in which no scene is loaded yet.</summary>
    public abstract IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens { get; }
}
