/*
 * Covers when a pickup spot offers something, which kinds it may offer and what a forced choice or
 * lifetime does. The first test needs only a loaded save; the others lay real spots in a flat run
 * and look at what they spawn.
 */
namespace Tilo.Game.Tests;

public sealed class PickupSpawnTests
{
    /// <summary>
    /// The rows fit a cubic rise from 75 to 250: 162.5 is halfway, and 0.5 cubed is 0.125. A
    /// buffDelay of 20 brings the full chance forward to 200.
    /// </summary>
    [Theory]
    [InlineData(0, 75, 0)]
    [InlineData(0, 162.5f, 0.125f)]
    [InlineData(0, 250, 1)]
    [InlineData(20, 200, 1)]
    public void TheChanceGrowsWithTheDistance(int buffDelay, float distance, float chance)
    {
        using var game = new HeadlessGame();
        game.LoadSave().playerData.talent.buffDelay = buffDelay;

        Assert.Equal(chance, PickupSpawn.ChanceAfter(distance), 0.001);
    }

    [Theory]
    [InlineData(false, "bird bubble")]
    [InlineData(true, "bird bubble heal")]
    public void OnlyKindsThatAreUnlockedUsefulAndNotCarriedAreOffered(bool isHurt, string kinds)
    {
        using var run = MeadowRun.Flat(() => Talents.heal = 1);
        run.Give<AutoCoinPickup>("magnet");
        Hero.healthPoint -= isHurt ? 1 : 0;
        // Forty spots give each allowed kind ample chance to turn up. The names are then reduced
        // to a sorted list, so the expected kinds must be in alphabetical order.
        var spots = Enumerable.Range(0, 40)
            .Select(_ => run.Lay("pickups/spot", 12, 6, spot => spot.Get<PickupSpawn>().forceSpecificPickup = true))
            .ToList();

        run.Game.Step();

        Assert.Equal(kinds.Split(' '), spots.Select(spot => spot.Children[0].Name).Distinct().Order());
        Assert.InRange(Level.distanceSinceLastBonus, 0, 1);
    }

    [Fact]
    public void AForcedLifetimeHoldsForOneUseAndAnUntakenPickupGoesBack()
    {
        using var run = MeadowRun.Flat();
        var spot = run.Lay("pickups/spot", 12, 6, thing =>
        {
            var spawn = thing.Get<PickupSpawn>();
            spawn.specificPickup = [Content.Load<Template>("pickups/cloud")];
            (spawn.forceSpecificPickup, spawn.forceSpecificLifetime) = (true, 2);
        });
        run.Game.Step();
        var cloud = spot.FindInChildren<CloudPickup>()!;
        Assert.Equal(2, cloud.timeToLive);

        // Switching the spot off hands the untaken cloud back. The next cloud given is that same
        // object, and it must have its normal lifetime again instead of the forced 2.
        spot.Active = false;
        spot.X = 100;
        spot.Active = true;

        Assert.Same(cloud, run.Give<CloudPickup>("cloud"));
        Assert.True(cloud.timeToLive > 10);
    }
}
