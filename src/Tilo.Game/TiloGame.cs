namespace Tilo.Game;

/// <summary>Puts the game on a platform.</summary>
public static class TiloGame
{
    public const int WorldCount = 7;

    public static string Version { get; } = typeof(TiloGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>The menu is scene 0, and each world has its own number.</summary>
    public static IReadOnlyList<string> ScenePaths { get; } =
        ["menu/menu", .. Enumerable.Range(1, WorldCount).Select(world => $"world{world}/world{world}")];

    /// <summary>A stage that knows the game's components and rules, with no scene loaded yet.</summary>
    public static Stage CreateStage(IPlatform platform)
    {
        var stage = new Stage(platform, ScenePaths);
        stage.Content.AddComponents(typeof(TiloGame).Assembly);
        stage.Content.AddMacro(BlockMacro.Key, BlockMacro.Expand);
        Layers.Separate(stage.Physics.Layers);
        // The menu's title is all that shows at first; the pages behind it are prepared once it does.
        stage.Scenes.PreparedOnceShown.Add(0);
        return stage;
    }
}
