/*
 * Checks when particles are born, what moves them, who hears of them and when an effect counts as
 * finished. The tests build effects from JSON, mostly through the Emitter helper, step the stage
 * by frames of a sixtieth of a second, and then read the count, positions or bounds. Catcher
 * stands in the same object as its effect and counts the particles reported to it.
 */
namespace Tilo.Engine.Tests;

public sealed class ParticlesTests : TestStage
{
    [Fact]
    public void ABurstIsBornWhereTheEffectStandsAfterItsActivationAndIsAliveUntilTheLastChildIsDone()
    {
        var effect = Place("""
            {
              "Particles": { "burst": 5, "loop": false, "duration": 0.1, "lifetime": 0.5 },
              "children": { "Smoke": { "Particles": { "burst": 1, "loop": false, "lifetime": 2 } } }
            }
            """).Get<Particles>();
        // Moved after activation but before the first step: the burst must appear at 7, not at the
        // place where the effect was created.
        effect.Position = new Vector2(7, 0);
        Assert.True(effect.IsAlive);

        Step();
        Assert.Equal((5, 7), (effect.Count, effect.All[0].Position.X));
        // After a second the effect's own particles, which live 0.5 seconds, are gone, but the
        // child's lives for 2 and keeps the whole effect alive. The 65 further steps bring the
        // time to 2.1 seconds.
        Step(60);
        Assert.Equal((0, true), (effect.Count, effect.IsAlive));
        Step(65);
        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData("\"rate\": 10.2", 20)]
    [InlineData("\"rate\": 10, \"limit\": 4", 4)]
    [InlineData("\"rate\": 10, \"emitting\": false", 0)]
    [InlineData("\"burst\": 3, \"duration\": 0.9", 9)]
    [InlineData("\"ratePerUnit\": 0.5", 59)]
    public void EmitsAsItsSettingsSay(string settings, int count)
    {
        // The lifetime of 9 outlasts the 2 seconds of the test, so the count is all that was
        // emitted. A rate of 10.2 gives 20.4, cut to 20; bursts of 3 at 0, 0.9 and 1.8 seconds
        // give 9; and 59 for half a particle per unit fits 119 counted units of the 120 moved.
        var effect = Emitter($"\"lifetime\": 9, {settings}");

        for (var frame = 0; frame < 120; frame++)
        {
            effect.Owner.X++;
            Step();
        }

        Assert.Equal(count, effect.Count);
    }

    [Theory]
    [InlineData("\"scroll\": 0", 0)]
    [InlineData("\"scroll\": 1", -2)]
    [InlineData("\"local\": true, \"scroll\": 1", 5)]
    public void ParticlesStayInTheWorldOrWithTheGroundOrWithTheEmitter(string settings, float x)
    {
        var effect = Emitter(settings);
        effect.Emit(1);
        effect.Owner.X = 5;
        // The expected -2 after two steps shows that a scroll is a distance applied once, not
        // again on each step. A local particle ignores it and follows its emitter to 5.
        Emitters.Scroll = -2;

        Step(2);

        Assert.Equal(x, effect.Bounds.Center.X, 0.001);
    }

    [Fact]
    public void APauseHoldsAllButRealTimeEffects()
    {
        // Ten frames at a rate of 61 yield 10.17 particles. A rate of exactly 60 would leave the
        // tenth to rounding.
        var (held, running) = (Emitter("\"rate\": 61"), Emitter("\"rate\": 61, \"realTime\": true"));
        Clock.Scale = 0;

        Step(10);

        Assert.Equal((0, 10), (held.Count, running.Count));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void EachParticleIsReportedOnceAsItEntersTheTarget(bool kills, int left)
    {
        var swarm = Place("""
            {
              "Particles": { "burst": 3, "duration": 9, "lifetime": 9, "speed": 2, "direction": 0, "spread": 0,
                             "target": "Wall" },
              "Catcher": {}, "children": { "Wall": { "position": [2, 0], "BoxCollider": { "size": [1, 1] } } }
            }
            """);
        swarm.Get<Catcher>().Kills = kills;

        // At speed 2 the particles have come 1 unit, short of the wall's near side at 1.5. After
        // 120 frames they are 4 units out, beyond its far side at 2.5, and still count once each.
        Step(30);
        Assert.Equal(0, swarm.Get<Catcher>().Caught);
        Step(90);
        Assert.Equal((3, left), (swarm.Get<Catcher>().Caught, swarm.Get<Particles>().Count));
    }

    [Fact]
    public void AForceFieldPullsAndWhirlsOnlyWithinItsReach()
    {
        var field = Place("""{ "ForceField": { "radius": 3, "pull": 1, "swirl": 1 } }""").Get<ForceField>();
        var (near, far) = (Emitter("\"burst\": 1"), Emitter("\"burst\": 1"));
        (near.Field, near.Owner.X, far.Field, far.Owner.X) = (field, 2, field, 4);

        Step(30);

        Assert.True(near.All[0].Position is { X: < 2, Y: > 0 });
        Assert.Equal(new Vector2(4, 0), far.All[0].Position);
    }

    [Fact]
    public void ARunningEffectMakesNoGarbage()
    {
        var effect = Emitter("\"rate\": 200, \"wobble\": 1, \"shape\": \"Circle\"");
        Step(120);

        // Read after a warm-up of 120 steps, so that what is set up once does not count as
        // garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(120);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against passing with an idle effect: about 200 alive at 200 a second.
        Assert.InRange(effect.Count, 190, 210);
    }

    private Particles Emitter(string settings) => Place($$"""{ "Particles": { {{settings}} } }""").Get<Particles>();

    public sealed class Catcher : Component, IParticleCatcher
    {
        public bool Kills { get; set; }

        public int Caught { get; private set; }

        public void OnParticleEnter(ref Particle particle)
        {
            Caught++;
            // The particle comes by reference, so the kill reaches the effect's own copy.
            if (Kills)
                particle.Kill();
        }
    }
}
