/*
 * Checks the third boss of world 6, who alternates between a white phase and a black one, seen
 * through the visibility of two screens. The tests wait for a phase or an attack to begin, then
 * sample the scene frame by frame or interfere with it by a tap or a killing blow. Snow, rays and
 * stains are found by searching the scene, since they are separate objects from the penguin.
 */
namespace Tilo.Game.Tests;

public sealed class PenguinTests
{
    [Theory]
    [InlineData(PlayMode.Normal, 1, false)]
    [InlineData(PlayMode.Hard, 2, true)]
    public void AWhitePhaseHasFansOfFiveRaysAndBallsThatBurstBeyondNormal(int mode, int fans, bool bursts)
    {
        using var fight = new BossFight(6, 3, mode);
        var penguin = (Enemy0603)fight.Foe;
        fight.Game.RunUntil(() => penguin.whiteScreen.Visible);
        var (start, flying, angles, hasBurst) = (TimeManager.time, new List<Firebreath>(), new List<int>(), false);
        while (!penguin.blackScreen.Visible)
        {
            var rays = Scenes.FindAll<Firebreath>().ToList();
            // Leaving out the rays of the previous frame records the angle of a ray once, when it
            // appears.
            angles.AddRange(rays.Except(flying).Select(ray => Maths.Round(ray.Owner.Rotation)));
            (flying, hasBurst) = (rays, hasBurst || Scenes.Find<SnowPellet>() is not null);
            fight.Game.Step();
        }

        Assert.InRange(TimeManager.time - start, 7.4f, 7.6f);
        // Two fans give ten rays. The next check expects six distinct angles from them, because
        // each fan leaves one of six places empty and the gap moves. A repeated gap would give
        // five.
        Assert.Equal((5 * fans, bursts), (angles.Count, hasBurst));

        // The gap never stays where it was.
        Assert.Equal(fans == 1 ? 5 : 6, angles.Distinct().Count());
    }

    [Fact]
    public void BlackHeFollowsTheHeroAndWhiteHeFindsHisWaveAgain()
    {
        using var fight = new BossFight(6, 3);
        var penguin = (Enemy0603)fight.Foe;
        // Height 8 lies well outside the band of 1.9 to 4.6 checked at the end, so following the
        // hero cannot be mistaken for the penguin's own wave.
        Hero.Owner.Y = 8;
        fight.Game.RunUntil(() => penguin.isSmoking);
        fight.Game.RunUntil(() => !penguin.isSmoking);
        Assert.InRange(penguin.Position.Y, 7.5f, 8.1f);

        fight.Game.RunFor(2);
        Assert.InRange(penguin.Position.Y, 1.9f, 4.6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStainCanBeTappedAwayOnlyUntilItDries(bool inTime)
    {
        using var fight = new BossFight(6, 3);
        var stain = fight.Await<BlackDot>();
        // Puts off his next attack, so that nothing new disturbs the stain during the waits.
        fight.Foe.timeToFire = float.MaxValue;
        fight.Game.RunFor(inTime ? 0.8f : 2);
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(stain.Position));
        fight.Game.RunFor(1.2f);
        // The pattern is also false for a missing sprite, so a stain may vanish by being hidden,
        // removed or no longer live.
        Assert.Equal(!inTime, stain.clickableArea.Get<Sprite>() is { Visible: true, Owner.IsLive: true });
    }

    [Fact]
    public void KilledInMidBreathHeSpiralsAwayAndTakesHisSnowAndHisVeilWithHim()
    {
        using var fight = new BossFight(6, 3, PlayMode.Hell);
        var penguin = (Enemy0603)fight.Foe;
        fight.Await<Firebreath>();
        fight.Await<SnowballDropping>();
        fight.Strike(fight.Foe.healthPoint);
        fight.Game.RunFor(0.9f);
        Assert.Empty(Scenes.FindAll<Firebreath>());
        Assert.Empty(Scenes.FindAll<SnowballDropping>());
        Assert.False(penguin.whiteScreen.Visible || penguin.blackScreen.Visible);
        Assert.False(CameraManager.ViewBounds.Contains(fight.Foe.Position));
    }
}
