/*
 * Plays the third boss of world 4 with its tentacles, its poison darts and its lightning bolts.
 * Apart from the tentacles' test, each test calls Hushed to put off the boss's next attack and
 * launches a single dart or bolt through Arena, so that what it measures comes from that one
 * object. EndOf walks a tentacle link by link and checks its spacing on the way.
 */
namespace Tilo.Game.Tests;

public sealed class JellyfishTests
{
    [Fact]
    public void TwoUnbrokenTentaclesReachTheLeftCornersAndGoWithIt()
    {
        using var fight = new BossFight(4, 3);
        var jellyfish = (Enemy0403)fight.Foe;
        fight.Game.RunUntil(() => jellyfish.tentaclePopped);
        // Gives the tentacles time to grow to their full reach, each ending within 1.1 units of a
        // left corner.
        fight.Game.RunFor(10);

        var view = CameraManager.ViewBounds;
        Assert.InRange(Vector2.Distance(EndOf(jellyfish.firstAnchorTentacle), new Vector2(view.Left, view.Top)), 0, 1.1);
        Assert.InRange(Vector2.Distance(EndOf(jellyfish.secondAnchorTentacle), view.Min), 0, 1.1);

        fight.Strike(jellyfish.healthPoint);
        Assert.Empty(Scenes.FindAll<SpringJoint>());
    }

    [Theory]
    [InlineData(PlayMode.Normal, 1.25f, 1)]
    [InlineData(PlayMode.Hard, 1.1f, 1.1f)]
    public void ADartSwellsTheHeroWithoutHurtingHim(int mode, float swollen, float after)
    {
        using var fight = new BossFight(4, 3, mode);
        var jellyfish = Hushed(fight);
        Arena.Launch(jellyfish.poisonDart, Hero.Position);

        // The swelling is measured near its height. After another 2.6 seconds the hero is back at
        // 1 on Normal but keeps a scale of 1.1 on Hard.
        fight.Game.RunFor(0.56f);
        Assert.Equal(swollen, Hero.Owner.Scale.X, 0.01);
        fight.Game.RunFor(2.6f);
        Assert.Equal(after, Hero.Owner.Scale.X, 0.001);
        Assert.Null(Scenes.Find<PoisonDart>());
    }

    /// <summary>
    /// A tap takes four sparks away in either mode: 4 become 0, and 8 become 4.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, false, 4)]
    [InlineData(PlayMode.Normal, true, 0)]
    [InlineData(PlayMode.Hard, false, 8)]
    [InlineData(PlayMode.Hard, true, 4)]
    public void ATapWeakensABoltsBurst(int mode, bool tapped, int sparks)
    {
        using var fight = new BossFight(4, 3, mode);
        var bolt = Arena.Launch<LightningBolt>(Hushed(fight).lightBolt, new Vector2(16, 5))!;
        fight.Game.RunFor(1);
        if (tapped)
            fight.Game.ClickAt(Graphics.Camera.WorldToScreen(bolt.Position));

        fight.Game.RunUntil(() => !bolt.IsLive, realSeconds: 3);

        Assert.Equal(sparks, PoolingManager.current!.CopiesOf(bolt.explosionBolt).Count(spark => spark.IsLive));
    }

    [Fact]
    public void AHellBoltComesBackFromBeyondTheViewAndStaysInIt()
    {
        using var fight = new BossFight(4, 3, PlayMode.Hell);
        var view = CameraManager.ViewBounds;
        // Without a collider the hero cannot be struck, and as a kinematic body he does not fall,
        // so the bolt is left to itself.
        Hero.myCollider.Enabled = false;
        Hero.myRb.Kind = BodyKind.Kinematic;
        Hero.myRb.Stop();
        var bolt = Arena.Launch<LightningBolt>(Hushed(fight).lightBolt, new Vector2(view.Right + 1, view.Top + 1))!;
        // The bolt starts one unit beyond the top right corner and gets two seconds to come into
        // view before it is checked each second.
        fight.Game.RunFor(2);

        for (var second = 0; second < 15; second++)
        {
            fight.Game.RunFor(1);
            Assert.True(bolt.IsLive && view.Grown(0.3f).Contains(bolt.Position));
        }

        Assert.False(bolt.touchArea.IsLive);
    }

    private static Enemy0403 Hushed(BossFight fight)
    {
        // An attack time that is never reached keeps the boss from starting another attack.
        fight.Foe.timeToFire = float.MaxValue;
        return (Enemy0403)fight.Foe;
    }

    /// <summary>Follows a chain from its anchor, and fails at any gap that the hero could slip through.</summary>
    private static Vector2 EndOf(SpringJoint link)
    {
        var next = link.Connected!;
        Assert.InRange(Vector2.Distance(link.Position, next.Position), 0, 0.8);
        // An object without a joint of its own is the tip, which ends the recursion.
        return next.Find<SpringJoint>() is { } further ? EndOf(further) : next.Position;
    }
}
