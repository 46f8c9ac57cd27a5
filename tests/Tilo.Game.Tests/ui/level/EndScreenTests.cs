/*
 * Checks the screen that closes a run: the level and experience it counts, how far its bars fill,
 * the gains it presents, the exits it offers and the review it may ask for. Most tests end the run
 * with LoseRun or WinRun, let the end screen play for a time or until a panel shows, and compare
 * Hud with the save read back from the data folder. When a button goes down matters as much as
 * which one, since the same press can jump, skip the bars, take a gain or choose an exit.
 */
namespace Tilo.Game.Tests;

public sealed class EndScreenTests : InterfaceTest
{
    /// <summary>
    /// Lists the names of the active children of the end screen that have a button. They keep their
    /// order as children, so the tests check the order of the exits as well as their presence.
    /// </summary>
    private static string[] OfferedExits =>
    [
        .. Hud.endUI.Children.ToArray()
            .Where(child => child.Active && child.Find<Button>() is not null)
            .Select(child => child.Name),
    ];

    [Theory]
    [InlineData(0, false)]
    [InlineData(260, false)]
    [InlineData(260, true)]
    [InlineData(20_000, false)]
    public void TheLevelShownIsTheLevelSaved(int experience, bool holdsSubmit)
    {
        Start();
        var pad = Game.PlugInPad();
        ScoreManager.AddPoint(experience, ScoreManager.Types.Experience);
        Game.LoseRun();

        pad.Set(PadButton.South, holdsSubmit);
        // South pressed after the death skips the bars, so the result must be saved within 0.3 s.
        // Without it they are given 1.6 s to run out.
        Game.RunFor(holdsSubmit ? 0.3f : 1.6f);

        var saved = ReadSave().playerData;
        Assert.Equal(experience, saved.experience);
        Assert.Equal($"{saved.level}", Hud.tCurrentPlayerLevel.Value);
        // Null stands for a hidden label, so one comparison covers both text and visibility: at
        // level 0 nothing may be shown. The gain equals the level itself because the player starts
        // from level 0.
        Assert.Equal(saved.level > 0 ? $"+{saved.level}" : null, Hud.gainLevel.Owner.Active ? Hud.gainLevel.Value : null);
    }

    [Fact]
    public void AJumpHeldThroughTheDeathDoesNotSkipTheBars()
    {
        Start();
        var pad = Game.PlugInPad();
        ScoreManager.AddPoint(260, ScoreManager.Types.Experience);
        // The button is down for a step before the run is lost, so the end screen meets it as
        // already held. Had it counted as a skip, the 260 points would be in the save after 0.3 s.
        pad.Set(PadButton.South, true);
        Game.Step();
        Game.LoseRun();

        Game.RunFor(0.3f);
        Assert.Equal(0, ReadSave().playerData.experience);
        Game.RunFor(1.5f);
        Assert.Equal(260, ReadSave().playerData.experience);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 0)]
    [InlineData(PlayMode.Arcade, 0)]
    [InlineData(PlayMode.Arcade, 5000)]
    public void TheBarsShowHowFarTheRunWentFromEmpty(int mode, int arcadeRecord)
    {
        // The record goes into the save before the run starts, so that the bars measure against
        // it.
        Game.LoadSave().playerData.levelData[0].arcadeData.distanceRecord = arcadeRecord;
        Start(mode);
        Game.RunFor(2);

        // A first arcade run is a record, and fills the bar.
        float Share(float travelled) =>
            travelled / (mode == PlayMode.Arcade ? Math.Max(arcadeRecord, travelled) : Level.GetDistanceLastBoss());
        Hud.PauseManager();
        // With a record of 5000, 50 metres fill 0.01 of the bar. With no record the larger of 0
        // and 50 is the distance itself, so the share is 1.
        Assert.Equal(Share(Level.GetDistanceTraveled()), Hud.distanceSliderPause.Share, 0.001);
        Hud.ResumeGame();
        Game.RunUntil(() => IsRunning);

        Game.LoseRun();
        // The hero has moved on since the pause, so the distance is taken again after the loss.
        var travelled = Level.GetDistanceTraveled();
        Game.RunFor(1.6f);
        Assert.Equal(Share(travelled), Hud.distanceSliderEnd.Share, 0.02);

        // Level 0 runs from no experience to the 69 that make level 1.
        Assert.Equal(ScoreManager.GetExperience() / 69f, Hud.experienceSliderEnd.Share, 0.001);
    }

    [Fact]
    public void ADeathCountsItsBonusesAudiblyAndOffersAReplay()
    {
        Talents.leafBonus = 5;
        Start();
        ScoreManager.AddPoint(200, ScoreManager.Types.Coin);
        ScoreManager.AddPoint(50, ScoreManager.Types.Experience);
        Game.LoseRun();
        // The exits must stay away while the bonuses are being counted, and be there 4.5 s later.
        Assert.Empty(OfferedExits);

        Game.RunFor(4.5f);
        Assert.Equal(["Replay", "Worlds", "Talents", "Home", "Quit"], OfferedExits);
        Assert.Equal($"{ScoreManager.GetFinalScore()}", Hud.moneyEnd.Value);
        Assert.Equal($"+{ScoreManager.GetBonusScore()}", Hud.moneyBonusScore.Value);
        Assert.True(Hud.moneyBonusScore.Get<SoundSource>().Group.Volume > Audio.Effects.Volume);

        Game.Press(Key.Escape);
        Game.RunUntil(() => Scenes.Active.Index == 0, 3);
        Assert.Equal(50, ReadSave().playerData.experience);
    }

    [Fact]
    public void AFirstClearCannotBePausedAndPresentsItsGainsOneByOne()
    {
        _GameData.nextLevelName = "Volcano";
        Start();
        Game.WinRun();
        // A key and a lost focus are the two ways into the pause menu tried here; a won run must
        // ignore both.
        Game.Press(Key.Escape);
        Game.Stage.SetFocus(false);
        Assert.False(Hud.pauseUI.Active);

        Game.RunUntil(() => Hud.newItemUI.Active);
        Assert.Equal("Hard & Arcade", Hud.tnewItemObject.Value);
        Game.ClickAt(new Vector2(100));
        Assert.Equal("Volcano", Hud.tnewItemObject.Value);
        Game.ClickAt(new Vector2(100));

        // Unlike after a death, there is no Replay among the exits.
        Assert.Equal(["Worlds", "Talents", "Home", "Quit"], OfferedExits);
        Assert.Equal(2, ReadSave().displayedLevel);
        Assert.True(ReadSave().playerData.levelData[0].storyData[PlayMode.Normal].isBossDead);
    }

    [Fact]
    public void APadAloneTakesItsGainsAnswersTheWindowAndLeaves()
    {
        Start(PlayMode.Hard);
        Game.WinRun();
        Game.PlugInPad();
        Game.RunUntil(() => Hud.newItemUI.Active);

        // An exit is going to appear right under the cursor, and must not take the press that ends the gains.
        Game.PointAt(Hud.endUI.Children.ToArray().First(child => child.Name == "Talents").Get<Widget>().ScreenCenter);
        List<string> gains = [];
        // The limit of 9 ends the loop should a press fail to close the panel, so the test fails
        // on its assertions instead of hanging.
        while (Hud.newItemUI.Active && gains.Count < 9)
        {
            gains.Add(Hud.tnewItemObject.Value);
            Game.Press(PadButton.South);
        }

        Assert.Equal(["Hell", "Twig Sling"], gains[..2]);
        // The cursor lies on Talents, so a flag set here would mean that the last press on the
        // gains had gone through to the exit.
        Assert.False(_GameData.loadTalent);
        // The question is first declined with No, then opened again so that East can close it.
        Game.ClickThrough("Quit", "No", "Quit");
        Game.Press(PadButton.East);
        Assert.False(Hud.wQuit.Active);
        Game.Click("Talents");
        Game.RunUntil(() => Game.IsShown("wTalent"), 3);
    }

    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(3, false, 0)]
    [InlineData(2, true, 0)]
    public void TheStoreIsAskedForAReviewOnTheFirstClearOfWorldThree(int world, bool storeAgrees, int prompts)
    {
        var store = new Store(storeAgrees);
        Game.Host.ReviewStore = store;
        Start();
        // World 1 is what was loaded; changing the current level afterwards makes the end menu
        // treat the clear as one of the given world.
        Data.currentLevel = world;

        Hud.ToggleEndMenu(true);
        Game.RunFor(2.1f);

        Assert.Equal(prompts, store.Prompts);
    }

    /// <summary>
    /// Answers at once with a finished task and counts the launches, so a refusal shows as 0
    /// prompts.
    /// </summary>
    private sealed class Store(bool agrees) : IReviewStore
    {
        public int Prompts { get; private set; }

        public Task<bool> RequestReview() => Task.FromResult(agrees);

        public void LaunchReview() => Prompts++;
    }
}
