namespace Tilo.Dev;

/// <summary>Some of the screens that ./dev shot can picture.</summary>
public abstract class Album
{
    /// <summary>Each screen's name, and the way to it from a game in which no scene is loaded yet.</summary>
    public abstract IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens { get; }

    public static Dictionary<string, Action<HeadlessGame>> AllScreens() =>
        Discovery.All<Album>().SelectMany(album => album.Screens).ToDictionary();

    /// <summary>The texts on show that do not fit their widgets.</summary>
    public static string[] Overflowing() =>
        [.. Scenes.FindAll<Text>().Where(text => text.Enabled && text.Overflows).Select(text => $"{text.Owner}: {text.Value}")];
}
