/*
 * Sets up a game on endless flat ground and offers the inputs and the boss that tests need. The
 * constructor prepares the save and the block groups, starts the world and returns once the hero
 * runs and can be hurt. The order counts: talents and groups must be in place before StartWorld.
 * Dispose closes the game.
 */
namespace Tilo.Game.Tests;

/// <summary>The real meadow with nothing but flat ground, and the hero running on it.</summary>
internal sealed class OpenRoad : IDisposable
{
    public OpenRoad(Action? prepare = null, int mode = PlayMode.Normal, int framesPerSecond = 60)
    {
        Game.FramesPerSecond = framesPerSecond;
        Game.LoadSave();
        (Progress.currentHP, Progress.seenPanel) = (Progress.maxHP, [.. Progress.seenPanel.Select(_ => true)]);
        // Runs after the defaults above, so a test can override them.
        prepare?.Invoke();

        var flat = Content.Load<Template>("world1/blocks/arenas#middle");
        var groups = Content.Load<Template>(TiloGame.ScenePaths[1]).Root.FindInChildren<PoolingManager>()!.groups;
        foreach (var group in LevelManager.listeDifficulte)
            groups[group] = [flat];

        Game.StartWorld(1, mode);
        Game.Step();
        Level.blockList[0].Active = false;
        // The first block was not drawn from the changed groups, so it is replaced by hand with a
        // flat one that begins behind the hero.
        Level.blockList[0] = flat.Create(position: new Vector2(-3, -Level.heightStartBlock));
        Game.RunUntilRunning();
        // A hit during the invincibility at the start would do nothing.
        Game.RunUntil(() => !Hero.invincible);
    }

    public HeadlessGame Game { get; } = new();

    public void Tap(Key key)
    {
        Input.Keyboard.Set(key, true);
        Game.Step();
        Input.Keyboard.Set(key, false);
        Game.Step();
    }

    public void Click(Vector2 point)
    {
        Input.Mouse.MoveTo(Graphics.Camera.WorldToScreen(point));
        Input.Mouse.SetButton(true);
        Input.Mouse.SetButton(false);
        Game.Step(3);
    }

    /// <summary>Brings in the first boss, which neither attacks nor returns shots.</summary>
    public Enemy MeetBoss()
    {
        Level.SkipToBoss(0);
        Game.RunUntil(() => Boss is not null);
        (Boss!.timeToFire, Boss.sendBack, Boss.defense) = (float.PositiveInfinity, 0, 0);
        Hero.criticalHit = 0;
        Game.Step();
        return Boss;
    }

    public void Dispose() => Game.Dispose();
}
