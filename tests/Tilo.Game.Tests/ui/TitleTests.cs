/*
 * Covers the title screen and the pages reached from it, played by mouse, keyboard and pad. Tests
 * that call OpenTitle without a callback see the first play, with story and tutorial; those that
 * pass one, even an empty one, have a game to continue. Many steps allow for time, because the
 * title flashes, fades and returns over several frames. What must last is checked in Saved or
 * after a Restart.
 */
namespace Tilo.Game.Tests;

public sealed class TitleTests : MenuTest
{
    [Fact]
    public void TheLettersOvershootAndTheButtonsComeWithTheFlashOrAtOnceOnAPress()
    {
        // Restart is used instead of OpenTitle because it stops before the title has come in, so
        // the animation can be watched from its start.
        Restart();
        var letter = Scenes.Find<StartScreenAnimation>()!.titleLetter4.myObj;
        var lowest = float.MaxValue;
        // The condition also does the recording: each poll keeps the lowest position that the
        // letter has reached, which the overshoot below is worked out from.
        Game.RunUntil(() => (lowest = Math.Min(lowest, letter.AnchorMin.Y)) > 0 && Game.IsShown("bContinue"));
        Assert.Equal(2.25, Clock.RealTime, 0.05);
        // The way back up from the lowest point, divided by the whole drop from 2.1 to the resting
        // place, must be about a tenth.
        Assert.Equal(0.1, (letter.AnchorMin.Y - lowest) / (2.1 - letter.AnchorMin.Y), 0.03);
        Assert.False(Game.IsShown("wError"));

        Restart();
        // A click right after the restart, long before 2.25 seconds, must bring the buttons at
        // once.
        Game.ClickAt(new Vector2(640, 700));
        Assert.True(Game.IsShown("bContinue"));
    }

    [Fact]
    public void TheFirstPlayLeadsThroughStoryAndTutorialToWorldOne()
    {
        Game.OpenTitle();
        Assert.Equal((1, 1, 1), (Talents.flight, Talents.tornado, Talents.shield));

        Game.ClickThrough("bContinue", "wStory");
        // Reading the story does not yet make it an existing game; only finishing the tutorial
        // does.
        Assert.False(Saved.existingGame);
        Game.ClickThrough("Done");
        Assert.True(Saved.existingGame);

        Game.RunFor(0.9f);
        // The loading page stays for about a second: after 0.9 the menu is still active, and 0.2
        // later world 1 is.
        Assert.Equal((0, true), (Scenes.Active.Index, Game.IsShown("Loading")));
        Game.RunFor(0.2f);
        Assert.Equal(1, Scenes.Active.Index);
        Game.RunUntil(() => LevelManager.player is not null, 2);
        Game.Step(2);
        Assert.Equal(Hero.healthPointMax, Hero.healthPoint);
    }

    [Fact]
    public void TheTutorialJumpsShootsOnlyToTheRightAndFollowsThePad()
    {
        Game.OpenTitle(_ => { });
        Game.ClickThrough("bOption", "bTutoriel");
        var page = Scenes.Find<TutorialScreen>()!;

        Game.Press(Key.Space);
        Assert.Equal("leap", page.myHero.Get<Animator>().ClipName);
        // This point is to the left of the hero, where no shot may be fired.
        Game.ClickAt(new Vector2(600, 300));
        Assert.False(page.bullet.IsLive);

        var aim = new Vector2(1000, 300);
        Game.ClickAt(aim);
        var hero = page.myHero.ScreenCenter;
        // The bullet must lie on the line from the hero to the click, so the two directions are
        // compared within half a degree.
        Assert.Equal((aim - hero).Angle(), (page.bullet.ScreenCenter - hero).Angle(), 0.5);
        Game.RunUntil(() => !page.bullet.IsLive, 1);

        // The page is still open when the pad is plugged in, so its pictures have to change on the
        // spot.
        Game.PlugInPad();
        Assert.Same(page.leftImageController, page.leftImage.Picture);
    }

    [Fact]
    public void EscapeClosesOneLayerAtATimeAndThenAsksToQuit()
    {
        Game.OpenTitle(_ => { });
        Game.ClickThrough("bContinue", "bTalent");
        // The order matters: the information page lies over the player menu, and each Escape may
        // close only the front one.
        foreach (var layer in new[] { "wTalentInfo", "wPlayerMenu" })
        {
            Assert.True(Game.IsShown(layer));
            Game.Press(Key.Escape);
            Assert.False(Game.IsShown(layer));
        }

        Assert.False(Game.IsShown("bContinue"));
        // The title's buttons take a while to return, and Escape asks to quit only once they are
        // there.
        Game.RunUntil(() => Game.IsShown("bContinue"), 3);
        Game.Press(Key.Escape);
        Game.RunFor(0.5f);
        Game.Click("Yes");
        Assert.True(Game.Host.HasQuit);
    }

    [Fact]
    public void ANewGameWipesTheRecordsButKeepsTheSettings()
    {
        Game.OpenTitle(save =>
        {
            (save.musicVolume, save.langFile, save.playerData.leaf) = (2, "lang-it.json", 500);
            save.playerData.levelData[0].storyData[0].isBossDead = true;
        });

        Game.ClickThrough("bOption", "bNewGame", "Yes", "wStory", "Done");

        var player = Saved.playerData;
        Assert.Equal((2, "lang-it.json", true), (Saved.musicVolume, Saved.langFile, Saved.existingGame));
        Assert.Equal((0, false), (player.leaf, player.levelData[0].storyData[0].isBossDead));
    }

    [Fact]
    public void TheEndScreensRequestOpensItsSectionOnce()
    {
        Game.OpenTitle(_ => { });
        // The flag is static, so it outlives the scene change and tells the menu which section to
        // open. It must be cleared afterwards, or each later visit to the title would open the
        // talents again.
        _GameData.loadTalent = true;
        Scenes.Load(0);
        Game.RunFor(0.6f);

        Assert.Equal((true, false, false), (Game.IsShown("wTalent"), Game.IsShown("wUnloadingScreen"), _GameData.loadTalent));
    }

    [Fact]
    public void ThePadGoesRoundTheTabsPastTheLockedOnes()
    {
        Game.OpenTitle(_ => { });
        Game.ClickThrough("bContinue");
        Game.PlugInPad();

        // The menu opens on wLevel, so three presses go once round the open tabs and end where
        // they began, passing over the locked ones. LeftShoulder below then goes one tab the other
        // way.
        foreach (var section in new[] { "wTalent", "wSanctuaryPanel", "wLevel" })
        {
            Game.Press(PadButton.LeftTrigger);
            Assert.True(Game.IsShown(section), section);
        }

        Game.Press(PadButton.LeftShoulder);
        Assert.Equal((true, "LB", "LT"), (Game.IsShown("wSanctuaryPanel"), Menu.tMenuUp.Value, Menu.tMenuDown.Value));
    }

    [Fact]
    public void APadAloneReachesEveryPageAndItsJumpDoesNotCloseTheTutorial()
    {
        Game.OpenTitle(_ => { });
        Game.PlugInPad();
        foreach (var (button, page) in new[] { ("bStats", "wStatistique"), ("bCredits", "wCreditMenu"), ("bMail", "wMail") })
        {
            Game.ClickThrough(button);
            Assert.Equal((true, false), (Game.IsShown(page), Game.IsShown("wPlayerMenu")));
            Game.Press(PadButton.East);
            Assert.False(Game.IsShown(page), page);
        }

        Game.ClickThrough("bOption", "Music/Less", "bTutoriel");
        Assert.Equal(3, Saved.musicVolume);
        Game.PointAt(new Vector2(800, 300));
        // South is both the jump and the pad's click, and here the cursor points at the page
        // itself. The hero must jump and the page must stay open for the Done that follows.
        Game.Press(PadButton.South);
        Assert.Equal("leap", Game.Shown("wTutoriel/Tilo").Get<Animator>().ClipName);
        Game.ClickThrough("Done", "Close", "bContinue");
        Assert.True(Game.IsShown("wLevel"));
    }

    [Fact]
    public void APadAloneSetsTheOptionsAnswersTheQuestionsAndStartsOver()
    {
        // A beaten first boss gives access to the tree, which pays at least 300 leaves.
        Game.OpenTitle(save => save.playerData.levelData[0].storyData[PlayMode.Normal].isBossDead = true);
        Game.PlugInPad();
        Game.ClickThrough("bContinue", "bTree", "wTreeInfo", "Tree");
        Assert.True(Saved.playerData.leaf >= 300);

        Game.Press(PadButton.East);
        // The first East closes the player menu. The title needs time to come back before the
        // second East can bring up the question whether to quit, which is answered with No.
        Game.RunFor(3);
        Game.Press(PadButton.East);
        Game.RunFor(0.5f);
        Game.ClickThrough("wQuit/No", "bOption", "bFullscreen", "bApplyScreenChange", "bLangue", "bLangDE");
        Game.Press(PadButton.East);
        Game.RunFor(0.5f);
        Assert.Equal(("lang-de.json", WindowMode.Exclusive), (Saved.langFile, Game.Host.Display.Mode));

        Game.ClickThrough("bNewGame", "wNewGame/Yes", "wStory", "Done");
        Game.RunUntil(() => Scenes.Active.Index == 1, 3);
    }

    [Fact]
    public void TheKeyboardAloneStartsAGame()
    {
        Game.OpenTitle();
        // A single Enter leads from each page to the next, with no arrow key needed, so the right
        // button must already be selected each time.
        foreach (var page in new[] { "wStory", "wTutoriel", "Loading" })
        {
            Game.Press(Key.Enter);
            Game.RunFor(0.5f);
            Assert.True(Game.IsShown(page), page);
        }
    }

    [Fact]
    public void EveryStatisticShowsItsNumber()
    {
        // Three hits out of 8 shots are 37.5 percent. The distance, 2 to the power of 33, does not
        // fit into 32 bits and must still be shown digit by digit.
        Game.OpenTitle(_ => (Progress.numberOfShot, Progress.numberOfSuccessShot, Progress.distanceTotal) = (8, 3, 1L << 33));
        Game.ClickThrough("bStats");

        var lines = Scenes.FindAll<StatsItem>().ToDictionary(line => line.variableName, line => line.valueText.Value);
        Assert.Equal(("37.5", "8589934592"), (lines["accuracy"], lines["distanceTotal"]));
        Assert.DoesNotContain("?", lines.Values);
    }

    [Fact]
    public void TheStatisticsCountTheLastRun()
    {
        Game.LoadSave().existingGame = true;
        Game.StartShortRun();
        ScoreManager.AddPoint(1, ScoreManager.Types.Coin);
        Game.LoseRun();
        Game.RunFor(4.5f);
        // The results are read before Restart, which disposes of this game; the new one can know
        // them only from the save.
        var (distance, leaves) = (Level.GetDistanceTraveled(), ScoreManager.leaf);

        Restart();
        Game.OpenTitle();
        Game.ClickThrough("bStats");

        var lines = Scenes.FindAll<StatsItem>().ToDictionary(line => line.variableName, line => line.valueText.Value);
        Assert.Equal(($"{distance}", $"{leaves}", "1"), (lines["distanceTotal"], lines["totalLeaf"], lines["numberOfDeath"]));
    }

    [Fact]
    public void TheCreditsUnlockTheirHeroAndTheMusicListScrollsByItselfAndBackWhenHeld()
    {
        Game.OpenTitle(_ => { });
        Assert.False(HeroAccess.IsUnlocked(14));
        Game.ClickThrough("bCredits", "bSfx", "bMusic");
        // Opening the credits is what sets unlockNewsLetter, and that unlocks hero 14.
        Assert.True(HeroAccess.IsUnlocked(14));
        Assert.Equal((true, false, false), (Saved.unlockNewsLetter, Game.IsShown("wMain"), Game.IsShown("wSfx")));

        var list = Scenes.Find<CreditScrollList>()!;
        Game.RunFor(35);
        // Left alone, the list stops when it has moved by its own full height. Held with the mouse
        // button, it must be back at 0 within 7 seconds.
        Assert.Equal(list.contentPanel.Height, list.contentPanel.Offset.Y);

        Input.Mouse.MoveTo(list.Get<Widget>().ScreenCenter + new Vector2(0, 50));
        Input.Mouse.SetButton(true);
        Game.RunFor(7);
        Assert.Equal(0, list.contentPanel.Offset.Y);
    }

    [Theory]
    [InlineData("bContinue", "bCredits")]
    [InlineData("bContinue", "bStats")]
    [InlineData("bContinue", "bOption")]
    [InlineData("bCredits", "bContinue")]
    [InlineData("bContinue", "bContinue")]
    public void Two_quick_presses_open_one_screen_and_going_back_finds_the_whole_title(string first, string second)
    {
        Game.OpenTitle(_ => { });
        SceneObject[] screens =
            [Menu.wPlayerMenu, Menu.wCreditMenu, Menu.wStatistique, Menu.wOptionsPanel, Menu.wMail, Menu.wStory];

        // The second press comes a frame after the first click, while the title still flashes for it.
        QuickClick(first);
        QuickClick(second);
        Game.RunFor(0.5f);
        // Whichever press wins, exactly one of these screens may be open.
        Assert.Single(screens, screen => screen.Active);

        // Going back can take more than one Escape, since a page may have another in front of it,
        // but three must be enough.
        for (var back = 0; back < 3 && !Menu.IsTitleInFront; back++)
            Game.Press(Key.Escape);
        Game.RunUntil(() => Game.IsShown("bContinue") && Game.IsShown("bCredits"), 4);
        Assert.True(Menu.IsTitleInFront);
    }

    /// <summary>
    /// Presses for one frame and releases in the next without waiting for anything, so a second
    /// call still falls into the title's reaction to the first.
    /// </summary>
    private void QuickClick(string name)
    {
        Input.Mouse.MoveTo(Game.Shown(name).Get<Widget>().ScreenCenter);
        Input.Mouse.SetButton(true);
        Game.Step();
        Input.Mouse.SetButton(false);
        Game.Step();
    }
}
