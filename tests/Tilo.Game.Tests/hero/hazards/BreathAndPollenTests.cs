/*
 * Runs the hero with the breath and pollen hazards, which act only in the harder modes. Breath is
 * added by the test, while the pollen effect is already there as PollenEffect.current. The tests
 * wait for a state such as empty lungs or a sneeze, then compare health, position or charge.
 */
namespace Tilo.Game.Tests;

public sealed class BreathAndPollenTests
{
    [Fact]
    public void NeitherExistsOnNormal()
    {
        using var run = MeadowRun.Flat();

        Assert.False(run.Add<WaterBubble>("breath").IsLive || PollenEffect.current!.IsLive);
    }

    [Fact]
    public void WithoutAirHeDrownsAndABubbleSavesHimUnlessMudHasSpoiltIt()
    {
        using var run = MeadowRun.Flat(mode: PlayMode.Hard);
        // Pollen is switched off so that a sneeze cannot disturb the drowning.
        PollenEffect.current!.Owner.Active = false;
        var breath = run.Add<WaterBubble>("breath");
        var bubbles = breath.Get<Particles>();
        Assert.Equal(0.85f * breath.hardMaxBreath, breath.currentBreath, 0.1);
        // Stopping and clearing the particles leaves him no air but the bubbles emitted by hand
        // below.
        bubbles.Stop();
        bubbles.Clear();

        run.Game.RunUntil(() => breath.currentBreath == 0);
        run.Game.RunFor(2);
        Assert.Equal(Hero.healthPointMax - 3, Hero.healthPoint);

        run.Lay("hazards/mud-pool", 2);
        run.Game.RunUntil(() => Hero.pooled);
        (bubbles.Radius, bubbles.Size, breath.Position) = (0, 0.4f, Hero.Position);
        // Both bubbles are used up at once, so the count is 0 each time. The first one after the
        // mud gives no air, the second gives 3.
        foreach (var air in new[] { 0, 3 })
        {
            bubbles.Emit(1);
            run.Game.Step();
            Assert.Equal((0, air), (bubbles.Count, Maths.Round(breath.currentBreath)));
        }
    }

    [Theory]
    [InlineData(2.3f)]
    [InlineData(0)]
    public void PollenEndsInASneezeThatCostsGroundAndIsOverInTime(float speed)
    {
        using var run = MeadowRun.Flat(mode: PlayMode.Hard);
        var pollen = PollenEffect.current!;
        Hero.moveSpeed = speed;
        run.Game.RunUntil(() => !Hero.activateTouch);
        var start = TimeManager.time;

        run.Game.RunUntil(() => Hero.activateTouch, realSeconds: 1);
        Assert.Equal(pollen.hardSneezeTime, TimeManager.time - start, 0.05);
        // The sneeze throws him back past -1.5 only if the level was moving; at speed 0 he keeps
        // his place.
        Assert.Equal(speed > 0, Hero.Owner.X < -1.5f);

        run.Game.RunFor(0.55f);
        Assert.True(pollen is { goingToSneeze: false, currentCharge: < 1 });
    }

    [Fact]
    public void WaterWashesPollenOff()
    {
        using var run = MeadowRun.Flat(mode: PlayMode.Hard);
        run.Game.RunUntil(() => PollenEffect.current!.currentCharge > 5);
        run.Lay("hazards/water-pool", 2);

        run.Game.RunUntil(() => PollenEffect.current!.currentCharge < 1, realSeconds: 1);
    }
}
