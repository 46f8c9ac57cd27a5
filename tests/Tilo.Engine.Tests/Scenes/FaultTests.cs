/*
 * Runs the stage with components and content that fail, and checks what reaches the caller. The
 * constructor gives the host an empty fault list, so exceptions thrown during play are gathered
 * there while the frames go on. Broken scene content takes another way: it comes out of Step as a
 * ContentException. Saboteur throws either from a routine or from its particle callback, and the
 * JSON of each case decides which.
 */
namespace Tilo.Engine.Tests;

/// <summary>What goes wrong in game code or content, seen from a host that plays on.</summary>
public sealed class FaultTests : TestStage
{
    public FaultTests() => Host.Faults = [];

    [Theory]
    [InlineData(""" "Saboteur": { "waits": true } """)]
    [InlineData(""" "Saboteur": {}, "CircleCollider": { "isTrigger": true }, "Particles": { "burst": 1, "target": "." } """)]
    [InlineData(""" "Canvas": {}, "children": { "NoWidget": { "VerticalLayout": {} } } """)]
    public void AFaultIsReportedAndTheFrameGoesOn(string members)
    {
        Place($"{{ {members} }}");

        Step(3);

        Assert.IsType<InvalidOperationException>(Host.Faults![0]);
    }

    [Fact]
    public void ABrokenSceneThatLoadsInTheBackgroundNamesItsLineAndSparesTheRunningOne()
    {
        Files.WriteText("first.json", """{ "children": { "Old": {} } }""");
        Files.WriteText("second.json", "{ \"children\": {\n\"New\": { \"Nonsense\": {} } } }");
        Scenes.Load(0);
        Host.UsesThreads = true;

        Scenes.LoadAsync(1);
        var broken = Assert.Throws<ContentException>(() =>
        {
            // The error surfaces in one of the steps during the load, not in LoadAsync, which has
            // already returned by then.
            while (Scenes.IsLoading)
                Step();
        });

        Assert.StartsWith("content/second.json:2: ", broken.Message);
        Assert.NotNull(Scenes.FindNamed("Old"));
    }

    [Fact]
    public void ABrokenPreloadDoesNotStopTheStageFromClosing()
    {
        Files.WriteText("first.json", "broken");
        Host.UsesThreads = true;
        Scenes.Preload(0);

        Assert.Null(Record.Exception(Scenes.UnloadAll));
    }

    public sealed class Saboteur : Component, IParticleCatcher
    {
        public bool waits;

        public void OnParticleEnter(ref Particle particle) => throw new InvalidOperationException();

        protected override void OnCreate()
        {
            if (waits)
                Run(AwaitTrouble());
        }

        private static IEnumerator<Wait> AwaitTrouble()
        {
            // The condition answers false up to frame 1, so the throw comes from a later poll.
            yield return Wait.Until(() => Clock.Frame > 1 ? throw new InvalidOperationException() : false);
        }
    }
}
