/*
 * Pairs each screen name with a routine that drives a headless game until that screen is showing.
 * The routines build on one another: BossFight goes through BossEntrance, which goes through Run,
 * and FromPause goes through Pause, so a change to Run's route moves every screen reached by way
 * of it. How far the game has come is read from static state such as ScoreManager, Level and Hud,
 * not from the game passed in.
 */
namespace Tilo.Dev;

/// <summary>The screens inside a world.</summary>
public sealed class LevelAlbum : Album
{
    private const float SettlingSeconds = 0.5f;

    public override IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens =>
    [
        ("run", Run),
        ("sign", Sign),
        ("boss-entrance", BossEntrance),
        ("boss-fight", BossFight),
        ("boss-time-won", BossTimeWon),
        ("pause", Pause),
        ("countdown", FromPause("Resume")),
        ("replay", FromPause("Replay")),
        ("quit", FromPause("Quit")),
        ("loading", FromPause("Home")),
        ("dialog", Dialog),
        ("defeat", Defeat),
        ("gain", Gain),
        ("gain-item", ItemGain),
        ("victory", Victory),
    ];

    private static void Run(HeadlessGame game)
    {
        game.StartShortRun();
        game.RunUntil(() => ScoreManager.leaf > 1);
    }

    private static void Sign(HeadlessGame game)
    {
        game.StartWorld(1);
        game.RunUntil(() => Scenes.FindAll<PanelSwitch>().Exists(sign => sign.skipButton.Active));
        game.RunFor(SettlingSeconds);
    }

    private static void BossEntrance(HeadlessGame game)
    {
        Run(game);
        game.RunUntil(() => Level.enemyToSpawn);
        // Stops at seven tenths of the spawn delay, short of its end, to catch the entrance half
        // done. BossFight picks up from here and waits out the rest.
        game.RunFor(Level.enemySpawnDelay * 0.7f);
    }

    private static void BossFight(HeadlessGame game)
    {
        BossEntrance(game);
        game.RunUntil(() => Boss is not null);
        // The position is read anew for each click, so the aim follows a boss that moves. One
        // click every 0.4 seconds goes on until the health ratio is 0.7 or less.
        while (Boss!.HealthRatio > 0.7f)
        {
            game.ClickAt(Graphics.Camera.WorldToScreen(Boss.Position));
            game.RunFor(0.4f);
        }
    }

    /// <summary>A cloud caught on the way gives the fight more time, which a bubble under the timer counts down.</summary>
    private static void BossTimeWon(HeadlessGame game)
    {
        Run(game);
        LevelManager.timeEnemyAddedFromCloud = 12;
        game.RunUntil(() => Boss is not null);
        game.RunUntil(() => Scenes.Find<BonusTimeLabel>() is not null);
        game.RunFor(SettlingSeconds);
    }

    private static void Pause(HeadlessGame game)
    {
        Run(game);
        game.Press(Key.Escape);
        game.RunFor(SettlingSeconds);
    }

    /// <summary>
    /// Gives back a delegate, so nothing runs when Screens is built; each call starts a run of its
    /// own and pauses it.
    /// </summary>
    private static Action<HeadlessGame> FromPause(string button) => game =>
    {
        Pause(game);
        game.Click(button);
        game.RunFor(SettlingSeconds / 2);
    };

    private static void Dialog(HeadlessGame game)
    {
        game.StartShortRun();
        game.BeatBosses();
        game.ClickAt(Graphics.Screen.Size / 2);
        game.RunFor(SettlingSeconds);
    }

    private static void Defeat(HeadlessGame game)
    {
        // The bonus goes into the save before BossFight starts the run that is to be lost.
        game.LoadSave().playerData.talent.leafBonus = 5;
        BossFight(game);
        ScoreManager.AddPoint(120, ScoreManager.Types.Coin);
        ScoreManager.AddPoint(240, ScoreManager.Types.Experience);
        game.LoseRun();
        game.RunFor(5);
    }

    private static void Gain(HeadlessGame game)
    {
        game.StartShortRun();
        game.WinRun();
        game.RunUntil(() => Hud.newItemUI.Active);
        game.RunFor(SettlingSeconds);
    }

    private static void ItemGain(HeadlessGame game)
    {
        game.StartShortRun(PlayMode.Hard);
        game.WinRun();
        game.RunUntil(() => Hud.newItemUI.Active);
        game.ClickAt(Graphics.Screen.Size / 2);
        game.RunFor(SettlingSeconds);
    }

    private static void Victory(HeadlessGame game)
    {
        Gain(game);
        // Takes as many clicks as the panel needs to close, and the wait after it counts from
        // there.
        while (Hud.newItemUI.Active)
            game.ClickAt(Graphics.Screen.Size / 2);
        game.RunFor(2.2f);
    }
}
