namespace Tilo.Dev;

// Short cuts to the moments of a run, for tests and pictures of the interface. The autopilot uses none of them.
public sealed partial class HeadlessGame
{
    private const int ShortRunLength = 36;

    /// <summary>
    /// Lands the hero in a world 1 whose bosses follow its first block, cleared of its log, with every sign already seen.
    /// </summary>
    public void StartShortRun(int mode = PlayMode.Normal)
    {
        var progress = LoadSave().playerData;
        SkipHelpSigns();
        progress.currentHP = progress.maxHP;
        foreach (var story in progress.levelData[0].storyData)
            story.distanceMax = ShortRunLength;

        StartWorld(1, mode);
        Level.blockStart.FindNamed("Log")!.Active = false;
        RunUntil(() => Level.distanceTraveled > 0 && Hero.IsGrounded());
    }

    /// <summary>Kills the hero and waits for the end screen.</summary>
    public void LoseRun()
    {
        LevelManager.Kill(Hero);
        RunUntil(() => Hud.endUI.Active);
    }

    /// <summary>Strikes each boss down as it arrives, until a dialog opens or the world is won.</summary>
    public void BeatBosses() => RunUntil(() =>
    {
        if (Boss is { isDead: false } boss && !Level.enemyToSpawn)
            boss.Hurt(boss.healthPointMax, 0, ignoreDefense: true, Hero);
        return Level.endLevel || Hud.dialogUI.Active;
    }, realSeconds: 120);

    /// <summary>Beats the bosses and clicks through their dialog. The end screen follows a second later.</summary>
    public void WinRun()
    {
        BeatBosses();
        while (Hud.dialogUI.Active)
            ClickAt(Graphics.Screen.Size / 2);
        RunUntil(() => Level.endLevel);
    }
}
