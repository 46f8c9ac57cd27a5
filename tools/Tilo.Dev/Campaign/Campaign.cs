namespace Tilo.Dev;

/// <summary>Plays the story from an empty save, through the real menus, with nothing but what it earns on the way.</summary>
public sealed class Campaign
{
    /// <summary>A fitting hero beats a boss in about half of its time. Needing more says that he is behind.</summary>
    private const float FittingShare = 0.5f;

    private readonly HeadlessGame game;
    private readonly Wayfinder way;
    private readonly Shopper shopper;
    private readonly List<(int World, int Mode)> goals;
    private readonly Career? career;
    private bool wasArming;

    /// <summary>
    /// Beats every world on each difficulty up to <paramref name="lastMode"/>, and then, with a <paramref name="career"/>, plays on
    /// until its heroes are open.
    /// </summary>
    public Campaign(HeadlessGame game, int lastMode, Career? career = null)
    {
        var worlds = Enumerable.Range(1, TiloGame.WorldCount);
        goals = [.. from mode in Enumerable.Range(0, lastMode + 1) from world in worlds select (world, mode)];
        this.game = game;
        way = new Wayfinder(game);
        shopper = new Shopper(game, way);
        this.career = career;
    }

    public List<CampaignRun> Runs { get; } = [];

    /// <summary>Those of the player.</summary>
    public PlayerLimits Limits { get; init; } = PlayerLimits.None;

    /// <summary>Where the player's aim starts to stray; each run strays anew.</summary>
    public int Seed { get; init; } = 1;

    public bool IsFinished => IsStoryDone && career?.IsFinished != false;

    public bool IsStuck => career?.IsStuck == true;

    private bool IsStoryDone => goals.All(IsBeaten);

    /// <summary>Goes from the title, or from the menu after a run, through one run and back to the menu.</summary>
    public CampaignRun PlayNextRun()
    {
        if (Runs.Count == 0)
            BeginStory();
        else
            PrepareAndLaunch();
        career?.Look(Runs.Count);
        way.Persist(() => !Wayfinder.IsInMenu, () => way.Acknowledge());

        var leavesBefore = Progress.totalLeaf;
        var pilot = new Autopilot(game.FramesPerSecond, Limits, Seed * 1000 + Runs.Count);
        var run = new CampaignRun(
            Data.currentLevel, Data.currentDifficulty, Progress.level, Talents.spendPoint, shopper.Spent,
            (Gear.weapon, Gear.shield, Gear.helm), pilot.Log)
        { Learned = [.. ReturnedShotTactic.Learned] };
        game.RunUntil(
            () =>
            {
                pilot.HasLetGo |= career is not null && Career.IsDone(Data.currentDifficulty);
                pilot.Drive();
                return Hud.endUI.Active;
            },
            Autopilot.LongestRunSeconds);

        pilot.Log.Update();
        (run.Distance, run.LeafShare, run.LowestHealth) =
            (Level.GetDistanceTraveled(), ScoreManager.GetRatioLeaf(), Maths.Clamp01(Hero.minHealthRatio));
        way.LeaveWorld();
        run.LeavesEarned = Progress.totalLeaf - leavesBefore;
        Runs.Add(run);
        career?.Look(Runs.Count);
        return run;
    }

    /// <summary>Opens the sanctuary from the menu, and reads which heroes it shows by name.</summary>
    public int[] Sanctuary()
    {
        game.RunFor(1);
        way.Use(nameof(MainMenuManager.Sanctuary_Click));
        return
        [
            .. Scenes.FindAll<HeroChoice>(includeInactive: true)
                .Where(hero => hero.DisplayedText() != LockableRingItem.UnknownName)
                .Select(hero => hero.heroNumber)
                .Order(),
        ];
    }

    private static bool IsBeaten((int World, int Mode) run) => Progress.levelData[run.World - 1].storyData[run.Mode].isBossDead;

    private void BeginStory()
    {
        game.OpenTitle();
        game.Click("bContinue");
    }

    private void PrepareAndLaunch()
    {
        game.RunFor(1);
        if (career is not null && IsStoryDone)
            shopper.WishFirst(Career.WishList());
        shopper.CollectGift();
        shopper.BuyTalents();
        shopper.WearBestItems();
        way.Use(nameof(MainMenuManager.Level_Click));

        var (world, mode) = ChooseRun();
        way.Persist(() => Data.currentLevel == world, () => game.Click("Next"));
        game.RunFor(1);
        game.Click(CampaignRun.ModeName(mode));
    }

    /// <summary>
    /// The next goal. After a defeat, or a win in which a boss took him more than half of its time, he knows that he is behind
    /// and arms himself first, as a player would: with the hard weapon of an earlier world, or else with the leaves of one more run.
    /// </summary>
    private (int World, int Mode) ChooseRun()
    {
        if (career is not null && IsStoryDone)
            return career.ChooseRun();

        var next = goals.FindIndex(goal => !IsBeaten(goal));
        if (next == 0 || wasArming || Runs[^1] is { IsWon: true, ShareOfTimeUsed: <= FittingShare })
        {
            wasArming = false;
            return goals[next];
        }

        wasArming = true;
        return Enumerable.Range(1, goals[next].World - 1).Select(world => (world, PlayMode.Hard))
            .FirstOrDefault(run => !IsBeaten(run), goals[next - 1]);
    }
}
