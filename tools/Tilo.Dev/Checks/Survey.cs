namespace Tilo.Dev;

/// <summary>The content under check, loaded once for all the checks.</summary>
public sealed class Survey : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<string> loadFaults = [];
    private readonly List<WorldPlan> worlds = [];

    /// <param name="onlyWorld">The one world to load; null for everything.</param>
    public Survey(int? onlyWorld)
    {
        OnlyWorld = onlyWorld;
        Library = game.Stage.Content;
        for (var index = 0; index < TiloGame.ScenePaths.Count; index++)
        {
            if ((onlyWorld ?? index) == index && TryLoad<Template>(TiloGame.ScenePaths[index]) is { } scene && index > 0)
                worlds.Add(new WorldPlan(index, scene));
        }

        if (onlyWorld is null)
            LoadWhatCodeNames();
    }

    public int? OnlyWorld { get; }

    /// <summary>For checks that have to run something.</summary>
    public HeadlessGame Game => game;

    public ContentLibrary Library { get; }

    public GameSource Source { get; } = new();

    /// <summary>Every file of the content folder.</summary>
    public IReadOnlyList<string> Files { get; } = Repository.ContentFolder.List();

    /// <summary>Dangling references and everything else that the loader refused.</summary>
    public IReadOnlyList<string> LoadFaults => loadFaults;

    /// <summary>The worlds that loaded.</summary>
    public IReadOnlyList<WorldPlan> Worlds => worlds;

    public IReadOnlyList<Template> Templates => [.. Library.Assets.Select(entry => entry.Asset).OfType<Template>()];

    /// <summary>All the templates and clips that were loaded, as one text.</summary>
    public string ContentText => string.Concat(Library.FilesRead.ToList()
        .Where(file => file.EndsWith(".json") && !file.StartsWith("lang/"))
        .Select(Library.ReadText));

    /// <summary>This content path is one of those being checked, rather than something that they only use.</summary>
    public bool Covers(string path) => OnlyWorld is null || path.StartsWith($"world{OnlyWorld}/", StringComparison.Ordinal);

    public void Dispose() => game.Dispose();

    private void LoadWhatCodeNames()
    {
        foreach (var path in Source.Literals.Where(literal => literal.Contains('/')).Except(TiloGame.ScenePaths))
        {
            TryLoadIfPresent<Template>(path);
            TryLoadIfPresent<Picture>(path);
            TryLoadIfPresent<Sound>(path);
            TryLoadIfPresent<Material>(path);
        }
    }

    private void TryLoadIfPresent<T>(string path) where T : class, IAsset<T>
    {
        if (T.Extensions.Any(extension => Files.Contains(path.Split('#')[0] + extension)))
            TryLoad<T>(path);
    }

    private T? TryLoad<T>(string path) where T : class, IAsset<T>
    {
        try
        {
            return Library.Load<T>(path);
        }
        catch (ContentException broken)
        {
            loadFaults.Add(broken.Message);
            return null;
        }
    }
}
