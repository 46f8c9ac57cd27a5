namespace Tilo.Dev;

/// <summary>Plays the story from an empty save, through the real menus, with nothing but what it earns on the way.</summary>
public sealed class Campaign
{
    private readonly HeadlessGame game;
    private readonly Wayfinder way;
    private readonly Shopper shopper;

    public Campaign(HeadlessGame game)
    {
        this.game = game;
        way = new Wayfinder(game);
        shopper = new Shopper(game, way);
    }

    public List<CampaignRun> Runs { get; } = [];

    public static bool IsFinished => IsBeaten(TiloGame.WorldCount, PlayMode.Normal);

    /// <summary>Goes from the title, or from the menu after a run, through one run and back to the menu.</summary>
    public CampaignRun PlayNextRun()
    {
        if (Runs.Count == 0)
            BeginStory();
        else
            PrepareAndLaunch();
        way.Persist(() => !Wayfinder.IsInMenu, () => way.Acknowledge());

        var (world, mode, points, level) = (Data.currentLevel, Data.currentDifficulty, Talents.spendPoint, Progress.level);
        var pilot = new Autopilot(game.FramesPerSecond);
        game.RunUntil(
            () =>
            {
                pilot.Drive();
                return Hud.endUI.Active;
            },
            Autopilot.LongestRunSeconds);

        var (death, fights) = (pilot.Log.Death?.ToString(), pilot.Log.Fights.Select(fight => (int)fight.Seconds).ToArray());
        var damage = pilot.Log.Wounds.Sum(wound => wound.Damage);
        way.LeaveWorld();
        Runs.Add(new CampaignRun(world, mode, points, level, damage, fights, Progress.leaf, death));
        return Runs[^1];
    }

    private static bool IsBeaten(int world, int mode) => Progress.levelData[world - 1].storyData[mode].isBossDead;

    private void BeginStory()
    {
        game.OpenTitle();
        game.Click("bContinue");
    }

    private void PrepareAndLaunch()
    {
        game.RunFor(1);
        shopper.CollectGift();
        shopper.BuyTalents();
        shopper.WearBestItems();
        way.Use(nameof(MainMenuManager.Level_Click));

        var (world, mode) = ChooseRun();
        way.Persist(() => Data.currentLevel == world, () => game.Click("Next"));
        game.RunFor(1);
        game.Click(mode == PlayMode.Hard ? "Hard" : "Normal");
    }

    /// <summary>The next world of the story; after a defeat there, an earlier one, for its leaves and if possible its hard weapon.</summary>
    private (int World, int Mode) ChooseRun()
    {
        var next = Enumerable.Range(1, TiloGame.WorldCount).First(world => !IsBeaten(world, PlayMode.Normal));
        if (Runs[^1] is not { IsWon: false, Mode: PlayMode.Normal } lost || lost.World != next || next == 1)
            return (next, PlayMode.Normal);

        var unarmed = Enumerable.Range(1, next - 1).FirstOrDefault(world => !IsBeaten(world, PlayMode.Hard));
        return unarmed > 0 ? (unarmed, PlayMode.Hard) : (next - 1, PlayMode.Normal);
    }
}
