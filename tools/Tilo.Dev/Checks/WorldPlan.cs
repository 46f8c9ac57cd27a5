namespace Tilo.Dev;

/// <summary>What a world's scene is made of, read without running it.</summary>
public sealed class WorldPlan(int number, Template scene)
{
    public int Number => number;

    public Template Scene => scene;

    public LevelManager Runtime => All<LevelManager>()[0];

    /// <summary>The ordinary blocks, easiest group first.</summary>
    public IReadOnlyList<Template[]> Groups =>
        [.. LevelManager.listeDifficulte.Select(group => All<PoolingManager>()[0].groups.GetValueOrDefault(group, []))];

    public IEnumerable<Template> Blocks => Groups.SelectMany(group => group);

    public IEnumerable<Enemy> Bosses => Runtime.enemyMiddle.Select(boss => boss.Get<Enemy>());

    /// <summary>The blocks that are laid before, during and after the fights.</summary>
    public IEnumerable<Template> Arenas =>
        Bosses.SelectMany(boss => new[] { boss.startGround, boss.arenaGround, boss.endGround }).OfType<Template>().Distinct();

    public int Bands => All<BackgroundScrolling>().Count;

    public int DecorKinds =>
        Blocks.SelectMany(block => block.Root.AllInChildren<SpawnDecor>()).SelectMany(spot => spot.listeDecor).Distinct().Count();

    public static BlockMap MapOf(SceneObject block) => block.FindInChildren<GroundSkin>()!.map;

    public List<T> All<T>() where T : class => scene.Root.AllInChildren<T>(includeInactive: true);
}
