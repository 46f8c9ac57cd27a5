/*
 * Checks the ways out of a running world and back into it: pause, countdown, lost focus, replay
 * and the other exits. The tests press keys, pad buttons and named buttons as a player would, and
 * use the distance travelled to tell whether the world moves. A replay loads a new world with a
 * new Hud, so several tests keep the old one and wait until Hud differs from it.
 */
namespace Tilo.Game.Tests;

public sealed class PauseTests : InterfaceTest
{
    [Fact]
    public void TheWorldMovesAgainOnlyWhenTheCountdownEnds()
    {
        Start();
        Game.Press(Key.Escape);
        var distance = Level.distanceTraveled;
        Game.RunFor(1);

        Game.Click("Resume");
        var clicks = Hud.Owner.FindInChildren<SFXMenu>()!.Get<SoundSource>();
        // The click must be heard even though the world is still stopped.
        Assert.True(clicks is { IsPlaying: true, Muted: false });
        // Escape during the countdown must not bring the pause menu back. The world still stands
        // after 1.5 s and has moved after 2 s, so the countdown ends between the two.
        Game.Press(Key.Escape);
        Game.RunFor(1.5f);
        Assert.False(Hud.pauseUI.Active);
        Assert.Equal(distance, Level.distanceTraveled);

        Game.RunFor(0.5f);
        Assert.True(Level.distanceTraveled > distance);
        Game.Click("PauseButton");
        Game.Press(Key.Escape);
        Game.RunUntil(() => IsRunning, 2);
    }

    [Fact]
    public void LosingTheFocusTwiceLeavesTheGamePausedAndEscapeClosesOneThingAtATime()
    {
        Start();
        Game.Stage.SetFocus(false);
        // A second loss of focus would resume the game if it merely toggled the pause.
        Game.Stage.SetFocus(false);
        Game.RunFor(0.3f);

        Game.Click("Pause/Quit");
        Assert.Equal(Localize("game_quit_paused"), Hud.tQuitContent.Value);
        // Escape on the quit question closes only the question and leaves the pause menu open.
        Game.Press(Key.Escape);
        Assert.False(Hud.wQuit.Active);
        Assert.True(Hud.pauseUI.Active);

        Game.Click("Replay");
        Assert.True(Hud.wReplay.Active);
        Game.Press(Key.Escape);
        Assert.False(Hud.wReplay.Active || Hud.pauseUI.Active);
    }

    [Fact]
    public void AWorldThatFinishesLoadingWhileTheWindowIsAwayStartsPaused()
    {
        Start();
        // With the explanation marked as shown, a click on Replay starts loading without a
        // question.
        Data.replayShowedOnce = true;
        var first = Hud;
        Game.Press(Key.Escape);
        Game.RunFor(0.3f);
        Game.Click("Replay");
        Game.Stage.SetFocus(false);
        Game.RunUntil(() => Hud != first && Hud.pauseUI.Active, 6);

        var distance = Level.distanceTraveled;
        // Two seconds would outlast a resume countdown, so an unchanged distance shows that none
        // was started.
        Game.RunFor(2);
        Assert.Equal(distance, Level.distanceTraveled);
        Assert.False(Hero.isDead);
    }

    [Fact]
    public void OnlyTheFirstExitCountsAndItAddsTheRunOnce()
    {
        Start();
        Data.replayShowedOnce = true;
        ScoreManager.AddPoint(70, ScoreManager.Types.Experience);
        Game.Press(Key.Escape);
        Game.RunFor(0.3f);

        Game.Click("Home");
        // The handlers are called directly, as if more exits were chosen while Home is already
        // leaving. Each flag checked below would betray one that got through, and saving the run
        // twice would give 140 instead of 70.
        Hud.Rejouer_Click();
        Hud.Talent_Click();
        Hud.Quit_Yes_Click();
        Game.Press(Key.Escape);

        Assert.False(_GameData.replayGame || _GameData.loadTalent || Game.Host.HasQuit || Hud.cdObject.Active);
        Assert.Equal(70, ReadSave().playerData.experience);
        Game.RunUntil(() => Scenes.Active.Index == 0, 3);
    }

    [Fact]
    public void AReplayIsExplainedOnceAndStartsTheWorldAgain()
    {
        Start();
        // The volumes are noted before the death, so that anything the end screen does to them
        // must be undone by the replay.
        var (first, volume) = (Hud, Audio.Effects.Volume);
        ScoreManager.AddPoint(40, ScoreManager.Types.Coin);
        Game.LoseRun();
        Game.RunFor(4);
        Game.Click("Replay");
        // The flag must reach the save as soon as the question is shown, before it is answered.
        Assert.True(ReadSave().replayShowedOnce);
        Game.RunFor(0.3f);

        Game.Click("Yes");
        Game.RunUntil(() => Hud != first && Level.distanceTraveled > 1, 6);

        // The 40 coins of the lost run carry over into the new one.
        Assert.Equal(40, ScoreManager.GetFinalScore());
        Assert.Equal((volume, volume), (Audio.Effects.Volume, Audio.Interface.Volume));
        Assert.Equal(1, Scenes.Active.Index);
    }

    [Fact]
    public void KeysAlonePauseResumeAndAnswerTheReplaysQuestion()
    {
        Start();
        Game.Press(Key.Escape);
        Assert.Equal("Resume", Ui.Selected?.Owner.Name);
        Game.Press(Key.Enter);
        Game.RunUntil(() => IsRunning, 3);

        Game.LoseRun();
        Game.RunFor(4);
        Game.Press(Key.Left);
        // Goes left until Replay is selected, so the test does not depend on where the selection
        // starts.
        while (Ui.Selected?.Owner.Name != "Replay")
            Game.Press(Key.Left);
        Game.Press(Key.Enter);
        Assert.True(Hud.wReplay.Active);

        // The question takes the keys: they do not stay on the exit behind it.
        Game.Press(Key.Right);
        Game.Press(Key.Enter);
        Game.RunUntil(() => Scenes.Active.Index == 1 && Level.distanceTraveled > 1, 6);
    }

    [Fact]
    public void AfterAReplayOnePressGivesOneJumpAndOneShot()
    {
        (Data.replayShowedOnce, Talents.tornadoSkill) = (true, 1);
        Start();
        var first = Hud;
        Game.Press(Key.Escape);
        Game.RunFor(0.3f);
        Game.Click("Replay");
        Game.RunUntil(() => Hud != first);
        // Clears the log out of the start block, since the hero runs to the boss without jumping.
        Level.blockStart.FindNamed("Log")!.Active = false;
        Game.RunUntil(() => Boss is not null);

        Game.Press(Key.Space);
        Game.ClickAt(Graphics.Camera.WorldToScreen(Boss!.Position));
        Game.RunFor(0.4f);

        // A listener left over from the first world would answer the same press again and make
        // these counts 2.
        Assert.Equal((1, 1), (Hero.currentJump, Progress.numberOfShot));
    }

    [Fact]
    public void AHitShakesAndFreezesAndAPauseTakenMeanwhileHolds()
    {
        Start();
        // The hero must be open to damage first, or the blow would cause neither shake nor freeze.
        Hero.SetDamageable();
        Hero.Hurt(10, 0, ignoreDefense: true, null);
        Assert.True(Clock.IsFrozen && LevelCamera.isShaking);
        // Read while the clock is frozen. The pause then lasts a second, so the end of the freeze
        // must not set the world moving again.
        var distance = Level.distanceTraveled;

        Game.Press(Key.Escape);
        Game.RunFor(1);

        Assert.Equal((true, distance), (Hud.pauseUI.Active, Level.distanceTraveled));
    }

    [Fact]
    public void APadAlonePausesAndLeavesByItsCursor()
    {
        Start();
        Game.Press(PadButton.Start);
        Game.RunFor(0.3f);
        // Both questions are declined and must lead back to the menu, or the next button could not
        // be clicked.
        Game.ClickThrough("Replay", "No", "Quit", "No", "Worlds");

        Assert.True(_GameData.loadListLevel);
    }
}
