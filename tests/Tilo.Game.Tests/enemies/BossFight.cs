using System.Diagnostics.CodeAnalysis;

namespace Tilo.Game.Tests;

/// <summary>One boss's fight in its real world, begun, with a hero who stands still and has health to spare.</summary>
internal sealed class BossFight : IDisposable
{
    private const int SpareHealth = 100_000;

    /// <param name="world">From 1 to 7.</param>
    /// <param name="rank">The boss, from 1 to 3.</param>
    /// <param name="mode">The difficulty.</param>
    /// <param name="prepare">Runs before the boss enters.</param>
    public BossFight(int world, int rank, int mode = PlayMode.Normal, Action? prepare = null)
    {
        var progress = Game.LoadSave().playerData;
        progress.seenPanel = [.. progress.seenPanel.Select(_ => true)];
        Game.StartWorld(world, mode);
        Begin(rank, prepare);
    }

    public HeadlessGame Game { get; } = new();

    /// <summary>The boss, also after its death.</summary>
    public Enemy Foe { get; private set; }

    /// <summary>The game time at which its entrance began.</summary>
    public float EnteredAt { get; private set; }

    public int DamageTaken => SpareHealth - Hero.healthPoint;

    /// <summary>Goes from the start of the loaded world to a boss.</summary>
    [MemberNotNull(nameof(Foe))]
    public void Begin(int rank, Action? prepare = null)
    {
        Game.Step();
        Level.SkipToBoss(rank - 1);
        Hero.healthPoint = Hero.healthPointMax = SpareHealth;
        (Hero.dodge, Hero.criticalHit) = (0, 0);
        prepare?.Invoke();

        FlyToArena();
        Game.RunUntil(() => Scenes.Find<Enemy>() is { popEnemy: true });
        (Foe, EnteredAt) = (Scenes.Find<Enemy>()!, TimeManager.time);
        Game.RunUntil(() => Boss is not null && !Level.enemyToSpawn);
    }

    /// <summary>Takes health from the boss, whether or not it is still blinking from the last hit.</summary>
    public void Strike(float damage)
    {
        Foe.SetDamageable();
        Foe.Hurt(damage, 0, ignoreDefense: true, Hero);
    }

    /// <summary>Plays until there is a live object of a kind.</summary>
    public T Await<T>(float realSeconds = 30) where T : class
    {
        Game.RunUntil(() => Scenes.Find<T>() is not null, realSeconds);
        return Scenes.Find<T>()!;
    }

    /// <summary>Plays until the condition holds, with the hero dodging, holding his fire and never out of time.</summary>
    public void PlayedByTheAutopilot(Func<bool> until)
    {
        var pilot = new Autopilot(Game.FramesPerSecond);
        Game.RunUntil(
            () =>
            {
                Hero.SetFireAbility(false);
                LevelManager.enemyTimeToKill = Foe.timeToKill;
                pilot.Drive();
                return until();
            },
            realSeconds: 180);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Holds the hero in mid-air, out of the level's reach, until the arena is under him.</summary>
    private void FlyToArena()
    {
        Game.RunUntilRunning();
        Hero.myRb.Kind = BodyKind.Kinematic;
        Hero.myCollider.Enabled = false;
        Hero.Position = new Vector2(0, 1);
        Game.RunUntil(() => Level.enemyToSpawn, realSeconds: 60);
        Hero.myRb.Kind = BodyKind.Dynamic;
        Hero.myCollider.Enabled = true;
    }
}
