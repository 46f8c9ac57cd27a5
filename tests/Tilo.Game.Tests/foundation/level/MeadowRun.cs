namespace Tilo.Game.Tests;

/// <summary>A run of the real meadow with the hero parked out of harm's way, so that a test sees only its own rule.</summary>
internal sealed class MeadowRun : IDisposable
{
    private const float ParkingHeight = 9;

    public MeadowRun(int mode = PlayMode.Normal, int length = 900, Action<GameData>? prepare = null)
    {
        var save = Game.LoadSave();
        foreach (var record in save.playerData.levelData[0].storyData)
            record.distanceMax = length;
        Game.SkipHelpSigns();
        prepare?.Invoke(save);
        Start(mode);
    }

    public HeadlessGame Game { get; } = new();

    public void Start(int mode = PlayMode.Normal, int world = 1)
    {
        Game.StartWorld(world, mode);
        Game.Step();
        Hero.myRb.Kind = BodyKind.Kinematic;
        Hero.myRb.Stop();
        Hero.Position = new Vector2(0, ParkingHeight);
    }

    public Enemy ReachBoss()
    {
        Game.RunUntil(() => Boss is { isDead: false }, realSeconds: 120);
        return Boss!;
    }

    /// <summary>Puts a copy of a template where the hero is, and lets them touch.</summary>
    public SceneObject Touch(string template)
    {
        var thing = Content.Load<Template>(template).Create(position: Hero.Position - new Vector2(0, 0.4f));
        Game.Step(3);
        return thing;
    }

    public void Dispose() => Game.Dispose();
}
