/*
 * Checks the signs of world 1, which halt the run until a click, a pad button or a key dismisses
 * them. Each test starts the world, runs until a sign takes hold, and then looks at whether the
 * clock, the hero's speed and his controls come back. Signs already seen are remembered in
 * Progress, which affects a second start within the same test.
 */
namespace Tilo.Game.Tests;

public sealed class HelpSignTests : InterfaceTest
{
    /// <summary>
    /// Searches the scene anew on each read and is null while no sign shows its skip button. A test
    /// that needs the sign after dismissing it must keep it in a local.
    /// </summary>
    private static PanelSwitch? HoldingSign => Scenes.FindAll<PanelSwitch>().Find(sign => sign.skipButton.Active);

    [Fact]
    public void ASignStopsTheHeroOnceAndGivesHimBackHisSpeed()
    {
        Game.StartWorld(1);
        Game.RunUntil(() => Level.distanceTraveled > 1);
        // Taken before any sign slows the hero, to compare with the speed he gets back.
        var speed = Hero.moveSpeed;
        Game.RunUntil(() => HoldingSign is not null);
        var sign = HoldingSign!;
        Game.RunFor(1);
        Assert.InRange(sign.Position.X - Hero.Position.X, 4.4f, 5);
        Assert.False(IsRunning || Hud.standardUI.Active);

        Game.ClickAt(Graphics.Camera.WorldToScreen(sign.skipButton.Position));
        Game.RunFor(0.5f);

        Assert.Equal(speed, Hero.moveSpeed);
        Assert.True(Hud.standardUI.Active && Hero.activateTouch);
        Assert.Equal([true, true, true, false], Progress.seenPanel[..4]);

        // The second start meets signs already seen: the hero must get past 25 within 8 seconds
        // with nobody dismissing them.
        Game.StartWorld(1);
        Game.RunUntil(() => Level.distanceTraveled > 25, 8);
    }

    [Fact]
    public void ThePadCannotSkipASignFromThePauseMenu()
    {
        Game.StartWorld(1);
        Game.RunUntil(() => HoldingSign is not null);
        Game.PlugInPad();
        Assert.Same(HoldingSign!.panelNormalController, HoldingSign.Get<Sprite>().Picture);

        Game.Press(PadButton.Start);
        Game.Press(PadButton.South);
        Assert.False(IsRunning);
        Game.Press(PadButton.Start);
        // Long enough for the countdown after a pause to end, so it is the sign that still holds
        // the game.
        Game.RunFor(2.5f);
        Assert.False(IsRunning);

        Game.Press(PadButton.South);
        Assert.True(IsRunning);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void AJumpHeldIntoASignDoesNotSkipItButAKeyDoes(Key key)
    {
        Game.StartWorld(1);
        Game.PlugInPad().Set(PadButton.South, true);
        Game.RunUntil(() => HoldingSign is not null);
        Game.RunFor(1);
        Assert.False(IsRunning);

        Game.Pad!.Set(PadButton.South, false);
        Game.Step();
        Game.Press(key);
        Assert.True(IsRunning);
    }

    [Fact]
    public void ASignThatStopsDuringAHitStopStillRestartsTheClock()
    {
        Game.StartWorld(1);
        // At this point a sign has taken the controls but has not yet stopped the hero.
        Game.RunUntil(() => !Hero.activateTouch && Level.distanceTraveled > 10);
        var sign = Scenes.FindAll<PanelSwitch>().Single(sign => sign.darkScreen.Owner.Active);
        _StaticFunction.SleepGame(100);
        // Moving the sign one unit towards the hero makes him reach his stopping place while the
        // clock is still frozen by the hit stop. A scale remembered at that moment would be the
        // wrong one to restore.
        sign.Position -= Vector2.UnitX;
        Game.RunFor(0.5f);

        Game.ClickAt(Graphics.Camera.WorldToScreen(sign.skipButton.Position));

        Assert.Equal(3, Clock.Scale);
    }
}
