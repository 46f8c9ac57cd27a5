/*
 * Starts the space world in each mode and checks when and where the first black hole opens, that
 * it draws the hero in, and that it shoots in Hard and Hell but not in Normal. xUnit builds a new
 * instance for each case, so every row gets its own game and disposes it.
 */
namespace Tilo.Game.Tests;

public sealed class BlackHoleTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PlayMode.Normal, false)]
    [InlineData(PlayMode.Hard, true)]
    [InlineData(PlayMode.Hell, true)]
    public void TheFirstHoleOpensOnTheRightPullsAndMayShoot(int mode, bool shoots)
    {
        game.LoadSave();
        game.SkipHelpSigns();
        game.StartWorld(SpaceFight.World, mode);
        var start = TimeManager.time;
        game.RunUntilRunning();
        (Hero.myRb.Kind, Hero.myCollider.Enabled) = (BodyKind.Kinematic, false);
        // Kinematic, without a collider and at rest, he moves later through the hole's pull rather
        // than by falling or being knocked.
        Hero.myRb.Stop();
        var hole = Scenes.Find<BlackHole>()!;

        game.RunUntil(() => hole.popped);
        Assert.Equal(8.33f, TimeManager.time - start, 0.15f);
        Assert.True(hole.Position.X > LevelCamera.xOffset);
        Assert.Equal(mode == PlayMode.Hell, Graphics.Camera.Mirrored);

        game.RunFor(2.6f);
        Assert.InRange(Hero.Position.X, 0.3f, 2);
        var shot = Scenes.Find<BlackHoleShot>();
        Assert.Equal(shoots, shot is not null);
        if (shot is null)
            return;

        game.ClickAt(Graphics.Camera.WorldToScreen(shot.Position));
        Assert.False(shot.IsLive);
    }
}
