/*
 * Plays world 6 in each mode with the hero pinned in mid-air, reading the wind from his drift to
 * the left and the avalanche's stages from the changes in the snow's largest size.
 */
namespace Tilo.Game.Tests;

public sealed class BlizzardTests
{
    [Theory]
    [InlineData(PlayMode.Normal, 0, false)]
    [InlineData(PlayMode.Hard, 5, false)]
    [InlineData(PlayMode.Hell, 5, true)]
    [InlineData(PlayMode.Arcade, 5, false)]
    public void AvalanchesComeInFiveStagesAndOnlyHellHasWind(int mode, int stages, bool blows)
    {
        using var game = new HeadlessGame();
        var progress = game.LoadSave().playerData;
        progress.seenPanel = [.. progress.seenPanel.Select(_ => true)];
        game.StartWorld(6, mode);
        game.RunUntilRunning();
        game.RunUntil(Hero.IsGrounded);
        game.Step();

        // Held in mid-air, out of the level's reach.
        (Hero.myRb.Kind, Hero.myCollider.Enabled, Hero.Position) = (BodyKind.Kinematic, false, new Vector2(0, 7));
        Hero.myRb.Stop();
        game.RunFor(1);
        Assert.Equal(blows, Hero.Position.X < -0.2f);

        var snow = Scenes.Find<Blizzard>()!.Get<Particles>();
        // Gets one entry per change, starting with the calm size. Stages are the entries above it,
        // and the last entry must equal the first, so an avalanche has to be over within the 15
        // seconds.
        List<float> sizes = [snow.Size.Max];
        for (var end = TimeManager.time + 15; TimeManager.time < end; game.Step())
        {
            Hero.Owner.X = 0;
            if (snow.Size.Max != sizes[^1])
                sizes.Add(snow.Size.Max);
        }

        Assert.Equal(sizes[0], sizes[^1]);
        Assert.Equal(stages, sizes.Count(size => size > sizes[0]));
    }
}
