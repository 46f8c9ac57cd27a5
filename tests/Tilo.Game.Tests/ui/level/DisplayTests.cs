/*
 * Checks what the display shows while a run goes on: the meter, the boss's name and health bar,
 * the hero's health bar, dialogs and the clue button. Each test starts a world, moves the headless
 * game on by a time, a step or a condition, and compares the widgets in Hud with the state in
 * Level and Hero. The checks lean on the clock, so a step added between two of them changes what
 * the later ones see.
 */
namespace Tilo.Game.Tests;

public sealed class DisplayTests : InterfaceTest
{
    [Fact]
    public void TheMeterCountsMetresAndThenSwellsWithTheSecondsOfAFight()
    {
        Start();
        Game.RunFor(1);
        Assert.Equal($"{Level.GetDistanceTraveled()}m", Hud.meterText.Value);

        Game.RunUntil(() => Level.enemyToSpawn);
        var outside = Hud.enemyName.Widget.Offset.X;
        // Half the spawn delay catches the entrance in motion: the name has come in from beyond
        // the right half of the canvas, and the bar is about half full.
        Game.RunFor(Level.enemySpawnDelay / 2);
        Assert.True(outside > Hud.Get<Canvas>().Width / 2);
        Assert.InRange(Hud.enemyName.Widget.Offset.X, -20, 0);
        Assert.InRange(Hud.enemyHealthBar.Shown, 0.45f, 0.55f);

        Game.RunUntil(() => !Level.enemyToSpawn);
        Assert.Equal(1, Hud.enemyHealthBar.Shown);
        Assert.Equal(1, Hud.meterText.Owner.Parent!.Scale.X, 0.01f);
        Assert.Equal(Hud.enemyName.Value, Hud.enemyBarName.Value);

        // Writing the remaining time directly saves playing the fight out. The step after it lets
        // the display catch up: 0.3 must read "0s", not be rounded up to 1, while the meter swells
        // from scale 1 to about 3.
        LevelManager.enemyTimeToKill = 0.3f;
        Game.Step();
        Assert.Equal("0s", Hud.meterText.Value);
        Assert.Equal(3, Hud.meterText.Owner.Parent.Scale.X, 0.1f);
    }

    [Fact]
    public void TheHealthBarTakesASecondForEveryBlow()
    {
        Start();
        foreach (var health in new[] { 101, 37 })
        {
            var before = Hero.HealthRatio;
            Hero.healthPoint = health;
            // Half a second into a blow, the bar must stand midway between the old and the new
            // ratio. The 0.6 s that follow make 1.1 s in all, so it has settled before the next
            // blow starts.
            Game.RunFor(0.5f);
            Assert.Equal((before + Hero.HealthRatio) / 2, Hud.heroHealthSlider.Shown, 0.02f);
            Game.RunFor(0.6f);
            Assert.Equal(Hero.HealthRatio, Hud.heroHealthSlider.Shown);
        }
    }

    [Fact]
    public void AnArcadeRunHasNeitherJourneyNorLeafPower()
    {
        Start(PlayMode.Arcade);

        Hud.ToggleLeafPowerGUI(true);

        Assert.False(Hud.meterTravelled.Owner.Active);
        Assert.False(Hud.leafTalentPowerText.Owner.Active);
    }

    [Fact]
    public void ADialogTakesOnePressALineAndCannotBePaused()
    {
        Start();
        var pad = Game.PlugInPad();
        Portrait[] cast = [new() { picture = Hero.mySprite.Picture!, clips = Hud.leftPortrait.Clips! }];
        DialogEntry[] lines =
        [
            new() { textLine = "game_button_back" },
            new() { textLine = "game_button_quit", portraitPosition = DialogEntry.PortraitPosition.right },
        ];
        var endings = 0;
        // South goes down before the dialog exists and stays down through its first ten steps. The
        // first line must still be there afterwards, because a button held from before is not a
        // press.
        pad.Set(PadButton.South, true);
        Game.Step(3);

        Level.Run(Hud.RunDialog(cast, lines, _ => endings++));
        Game.Step(10);
        pad.Set(PadButton.South, false);
        Game.Press(PadButton.Start);
        Assert.Equal("Back", Hud.dialogText.Value);
        Assert.False(Hud.pauseUI.Active);

        Game.Press(PadButton.South);
        Assert.Equal("Quit", Hud.dialogText.Value);
        // The second line is spoken from the right, so the left portrait must be the fainter one.
        Assert.True(Hud.leftPortrait.Get<Image>().Color.A < Hud.rightPortrait.Get<Image>().Color.A);

        Game.Press(PadButton.South);
        Assert.Equal(1, endings);
        Assert.True(Hud.standardUI.Active);
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(3, false, true)]
    public void AClueIsOfferedAfterThreeDeathsInAnUnbeatenWorldAndStopsTheGame(int deaths, bool worldBeaten, bool offered)
    {
        Start();
        Progress.levelData[0].storyData[PlayMode.Normal].isBossDead = worldBeaten;
        // The template has to be swapped before the run reaches its first middle boss, or the
        // usual one would spawn.
        Level.enemyMiddle[0] = RiddlerWhoHasWon(deaths);
        // The boss exists before its entrance is over, so the wait asks for both.
        Game.RunUntil(() => Boss is not null && !Level.enemyToSpawn);
        Assert.Equal(offered, Hud.bClueEnemy.Owner.Active);
        if (!offered)
            return;

        Game.Click("Clue");
        Assert.True(TimeManager.paused && Boss!.clueBox!.Active);
        Game.Click("Clue");
        Assert.True(IsRunning && !Boss!.clueBox!.Active);
    }

    /// <summary>
    /// Builds a boss from data held in memory: it extends the snail, sets the inherited Enemy0101
    /// to null and puts a Riddler there with the wanted clueCounter. The test assembly's components
    /// are added before binding, since the data names a type that lives here.
    /// </summary>
    private static Template RiddlerWhoHasWon(int times)
    {
        var files = new MemoryFolder();
        files.WriteText("riddler.json", $$"""
            { "extends": "world1/snail/snail", "Enemy0101": null, "children": { "Box": { "extends": "level/boss/clue" } },
              "Riddler": { "clueCounter": {{times}}, "clueBox": "Box",
                           "healthPointMax": 10, "timeToKill": 45, "delayBetweenAtttack": 99,
                           "firstName": "a", "surName": "b", "startGround": "world1/blocks/arenas#start",
                           "arenaGround": "world1/blocks/arenas#middle", "endGround": "world1/blocks/arenas#end" } }
            """);
        Content.AddComponents(typeof(Riddler).Assembly);
        return Content.Bind<Template>(new ContentLibrary(files).ReadData("riddler.json"));
    }

    public sealed class Riddler : Enemy
    {
        public override int ClueCounter { get; set; }

        /// <summary>
        /// Left empty so that the boss picks no attack while the clue is being tested.
        /// </summary>
        protected override void ChooseAttack(int attackNumber)
        {
        }
    }
}
