/*
 * Tests the first boss of world 4, which sucks the hero in, stuns him and drops cucumbers that
 * muddy the view. The hero's stun and activateTouch show whether he has control, and MudScreen
 * holds the amount of mud. The tests let an attack develop, then end it by waiting, tapping or
 * killing the foe, and check that control and a clear view return.
 */
namespace Tilo.Game.Tests;

public sealed class PufferfishTests
{
    [Fact]
    public void ThePullEndsInAHelplessDriftBackAndAMissedCucumberMuddiesTheView()
    {
        using var fight = new BossFight(4, 1);
        fight.Game.RunUntil(() => Hero.isStunned);
        Assert.InRange(fight.Foe.Position.X - Hero.Position.X, 3.4, 3.7);
        Assert.False(Hero.activateTouch);

        fight.Game.RunUntil(() => !Hero.isStunned, realSeconds: 4);
        Assert.InRange(Hero.Position.X, -0.1, 0.1);
        Assert.True(Hero.activateTouch);

        fight.Game.RunUntil(() => MudScreen.mudScreen!.currentMud > 0.4f, realSeconds: 3);
        // Killing the foe stops new cucumbers, so the mud can be watched until it has drained to
        // zero.
        fight.Strike(fight.Foe.healthPoint);
        fight.Game.RunUntil(() => MudScreen.mudScreen!.currentMud == 0, realSeconds: 5);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 0)]
    [InlineData(PlayMode.Hard, 1)]
    [InlineData(PlayMode.Hell, 2)]
    public void AFirstTapRemovesShrinksOrSplitsACucumberAndASecondRemovesIt(int mode, int left)
    {
        using var fight = new BossFight(4, 1, mode);
        var cucumber = fight.Await<FallingCucumber>();
        fight.Game.RunUntil(() => cucumber.Position.Y < 7);
        // Counts pieces below 8, one unit above the tapped cucumber, which leaves out others still
        // falling from higher up. A new list is built on every call, so pieces may despawn while
        // it is walked.
        List<FallingCucumber> Near() =>
            [.. Scenes.FindAll<FallingCucumber>().Where(other => !other.isDespawned && other.Position.Y < 8)];

        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(cucumber.Position));
        Assert.Equal(left, Near().Count);
        // On Normal the list is empty and this passes without checking anything. On the harder
        // modes each piece must be two thirds of full size.
        Assert.All(Near(), piece => Assert.Equal(2f / 3, piece.Owner.Scale.X, 0.01));

        Near().ForEach(piece => piece.TouchDetected());
        Assert.Empty(Near());
        Assert.Equal(0, MudScreen.mudScreen!.currentMud);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItsDeathEndsTheSuctionAndFreesTheHero(bool afterRelease)
    {
        using var fight = new BossFight(4, 1);
        var pufferfish = (Enemy0401)fight.Foe;
        // The blow lands either while he is still being pulled or when the pull has ended in a
        // stun.
        fight.Game.RunUntil(() => afterRelease ? Hero.isStunned : Hero.Position.X > 3);

        fight.Strike(pufferfish.healthPoint);

        Assert.False(pufferfish.particleAspiration.IsLive || pufferfish.paralysingBubble.IsLive || Hero.isStunned);
        Assert.True(Hero.activateTouch);
        fight.Game.RunUntil(() => Hero.Position.X < 2.5f, realSeconds: 2);
    }
}
