/*
 * Checks breath and current in the water of world 4, using a fight whose foe is kept from
 * attacking so that the water alone acts on the hero. One test empties his breath and lets bubbles
 * restore it, and the other samples the scroll speed over time.
 */
namespace Tilo.Game.Tests;

/// <summary>The water of the sea floor, as its own scene tunes it. The crab's arena serves as level ground.</summary>
public sealed class ReefWaterTests
{
    [Fact]
    public void OnHardHeDrownsWithoutBubblesAndThoseThatDriftByRefillHim()
    {
        using var fight = Becalmed(PlayMode.Hard);
        var breath = WaterBubble.waterBubble!;
        var bubbles = breath.Get<Particles>();
        // Stop ends the supply and Clear removes bubbles already afloat, since either could refill
        // him.
        bubbles.Stop();
        bubbles.Clear();

        fight.Game.RunUntil(() => breath.currentBreath == 0);
        var before = fight.DamageTaken;
        fight.Game.RunFor(2);
        Assert.InRange(fight.DamageTaken - before, 2, 3);

        bubbles.Play();
        fight.Game.RunUntil(() => breath.currentBreath > 3, realSeconds: 60);
    }

    [Theory]
    [InlineData(PlayMode.Hard, 0)]
    [InlineData(PlayMode.Hell, 0.8f)]
    public void OnlyOnHellDoesTheScrollSwellAndEbb(int mode, float swell)
    {
        using var fight = Becalmed(mode);
        List<float> added = [];
        for (var sample = 0; sample < 40; sample++)
        {
            fight.Game.RunFor(0.2f);
            // Distance per frame over frame time is the scroll speed. At a move speed of 5, a
            // scroll of 0.116 in 0.02 seconds gives 5.8, so 0.8 was added. Forty samples span
            // eight seconds.
            added.Add(Level.GetLocalDistance() / Clock.Delta - Hero.moveSpeed);
        }

        Assert.Equal(0, added.Min(), 0.05);
        Assert.Equal(swell, added.Max(), 0.05);
    }

    private static BossFight Becalmed(int mode)
    {
        // The fight is handed over open, and the caller's using statement disposes of it.
        var fight = new BossFight(4, 2, mode);
        fight.Foe.timeToFire = float.MaxValue;
        return fight;
    }
}
