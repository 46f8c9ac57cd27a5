/*
 * Checks the camera's view edges, the deaths at those edges, the screen shake and the scrolling
 * sky in a running meadow. Each test opens its own run, changes something such as the window size,
 * the gravity or a pause, steps the game and then reads the camera, hero and level. The steps
 * between a change and its check give the change time to take effect.
 */
namespace Tilo.Game.Tests;

public sealed class CameraTests
{
    [Fact]
    public void TheViewFollowsTheScreenAndBack()
    {
        using var run = MeadowRun.Parked();
        // The view is 13 units high and its width follows the window: 13 × 1280 / 720 is 23.11,
        // split 3 to 1 around x = 0 into 17.33 and -5.78. Going back to 1280 shows that nothing
        // lingers from the wider window.
        foreach (var (width, right) in new[] { (1280, 17.33f), (1680, 22.75f), (1280, 17.33f) })
        {
            run.Game.Host.Display.Apply(new Resolution(width, 720), WindowMode.Windowed);
            run.Game.Step(10);
            Assert.Equal(right, CameraManager.cameraRightPosition, 0.01f);
            Assert.Equal(-right / 3, CameraManager.cameraLeftPosition, 0.01f);
            Assert.Equal((-3.25f, 9.75f), (CameraManager.cameraDownPosition, CameraManager.cameraUpPosition));
        }
    }

    /// <summary>
    /// A height of 10 is above the view's top of 9.75 and -3.9 is below its bottom of -3.25, yet
    /// either one kills under one direction of gravity and not under the other.
    /// </summary>
    [Theory]
    [InlineData(0, -3.2f, false, true)]
    [InlineData(-5.6f, 5, false, true)]
    [InlineData(0, 10, false, false)]
    [InlineData(0, 10, true, true)]
    [InlineData(0, -3.9f, true, false)]
    public void TheLeftEdgeKillsAndSoDoesTheSideThatGravityPullsTo(float x, float y, bool pullsUp, bool dies)
    {
        using var run = MeadowRun.Parked();
        Hero.Position = new Vector2(0, 0.2f);
        run.Game.Step(3);
        if (pullsUp)
            Physics.Gravity = -Physics.Gravity;
        run.Game.Step();

        Hero.Position = new Vector2(x, y);
        run.Game.Step(3);
        Assert.Equal(dies, Hero.isDead);
    }

    [Fact]
    public void AShakeWaitsOutAPauseAndEndsAtRest()
    {
        using var run = MeadowRun.Parked();
        var rest = LevelCamera.Position;
        TimeManager.PauseGame();
        run.Game.Step();
        // The second that follows outlasts these 0.3 seconds, so a shake that ran on through the
        // pause would be over by the check.
        LevelCamera.ShakeScreen(8, 0.3f);
        run.Game.RunFor(1);
        Assert.Equal((rest, true), (LevelCamera.Position, LevelCamera.isShaking));

        TimeManager.ResumeGame();
        run.Game.RunFor(0.1f);
        Assert.True(LevelCamera.Position.Y > rest.Y);
        run.Game.RunFor(0.3f);
        Assert.Equal((rest, false), (LevelCamera.Position, LevelCamera.isShaking));
    }

    [Fact]
    public void DawnTurnsToDayAndNearBandsOutrunFarOnes()
    {
        using var run = MeadowRun.Parked();
        var sky = Scenes.Find<BackgroundAmbient>()!;
        Assert.Equal(sky.dawnColor, Graphics.Camera.AmbientLight);

        // The dawn's opaque sky covers the day's, which is left undrawn until the dawn starts to fade.
        var daySky = CameraManager.cameraManager!.bgContainer.Children[0].Get<Sprite>();
        Assert.False(daySky.Visible);

        var bands = Scenes.FindAll<BackgroundScrolling>();
        // ToList reads the offsets now; a lazy query would read them after the run and find no
        // movement.
        var before = bands.Select(OffsetOf).ToList();
        run.Game.RunFor(3);
        foreach (var (band, start) in bands.Zip(before))
        {
            // A deeper band makes fewer turns over the same distance. Offsets wrap at one, so
            // Repeat makes 0.2 of a step from 0.9 to 0.1, and the run must stay short enough for
            // less than one whole turn.
            var turns = Level.distanceTraveled / band.Owner.Depth / band.scrollSpeed;
            Assert.Equal(turns, Maths.Repeat(OffsetOf(band) - start, 1), 0.001f);
        }

        Assert.True(daySky.Visible);
        run.Game.RunUntil(() => Level.distanceTraveled > 900f / sky.numberPart);
        Assert.Equal(sky.middayColor, Graphics.Camera.AmbientLight);
        Assert.True(daySky.Visible);
    }

    private static float OffsetOf(BackgroundScrolling band) => band.Get<Sprite>().Material!.TextureOffset.X;
}
