/*
 * Checks the meteors of the space world's third boss: where they enter, and how they react to
 * shots and armed mines. The first test speeds up their natural flow, while the others use
 * HangBigMeteor to stop that flow and leave one motionless target.
 */
namespace Tilo.Game.Tests;

public sealed class MeteorTests
{
    [Fact]
    public void TheyComeFromAllFourEdgesAndHeadIntoTheView()
    {
        using var fight = SpaceFight.Begin(3);
        fight.HoldAttacks();
        ((Enemy0703)fight.Foe).normalBetweenMeteor = 0.1f;
        var view = CameraManager.ViewBounds;
        var edges = new HashSet<Vector2>();
        Arena.HideAll<Meteor>();

        for (var i = 0; i < 60; i++)
        {
            var meteor = fight.Await<Meteor>();
            var (x, y) = (meteor.Position.X, meteor.Position.Y);
            // The unit vector from the crossed edge into the view: a meteor left of it gives (1,
            // 0). One beyond a corner would give a diagonal and fail the final comparison.
            var inwards = new Vector2(x < view.Left ? 1 : x > view.Right ? -1 : 0, y < view.Bottom ? 1 : y > view.Top ? -1 : 0);
            // The path leans 30 degrees from that vector to either side; Abs drops the side.
            Assert.Equal(30, MathF.Abs(Maths.Turn(inwards.Angle(), meteor.Get<Body>().Velocity.Angle())), 0.1f);
            edges.Add(inwards);
            // Removed so that the next Await finds a new meteor.
            meteor.Despawn();
        }

        Assert.True(edges.SetEquals([Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY]));
    }

    [Fact]
    public void AShotBurstsOneWholeAndGoesWithIt()
    {
        using var fight = SpaceFight.Begin(3, PlayMode.Hard);
        var meteor = HangBigMeteor(fight);
        var shot = SpaceFight.Shoot(meteor.Position - new Vector2(2, 0), meteor.Position);

        fight.Game.RunUntil(() => !meteor.mySprite.Visible, realSeconds: 0.5f);

        Assert.False(shot.IsLive);
        // The burst meteor is hidden but still live, so it is the one found; a second would be a
        // broken-off piece.
        Assert.Same(meteor, Assert.Single(Scenes.FindAll<Meteor>()));
        fight.Game.RunUntil(() => !meteor.IsLive, realSeconds: 2);
    }

    [Fact]
    public void OneAndAnArmedMineSetEachOtherOff()
    {
        using var fight = SpaceFight.Begin(3);
        var meteor = HangBigMeteor(fight);
        var mine = Arena.Launch<Mine>(((Enemy0703)fight.Foe).mine, meteor.Position)!;
        mine.Get<Body>().Stop();

        fight.Game.RunUntil(() => mine.hasExploded, realSeconds: 1.5f);

        Assert.False(meteor.mySprite.Visible);
    }

    /// <summary>The only meteor in the fight, at rest and clear of the hero.</summary>
    private static Meteor HangBigMeteor(BossFight fight)
    {
        var ship = (Enemy0703)fight.Foe;
        fight.HoldAttacks();
        ship.normalBetweenMeteor = ship.hardBetweenMeteor = 1000;
        fight.Await<Meteor>().Despawn();
        var meteor = Arena.Launch<Meteor>(ship.bigMeteor, new Vector2(5, ship.Position.Y + 3))!;
        meteor.Get<Body>().Stop();
        return meteor;
    }
}
