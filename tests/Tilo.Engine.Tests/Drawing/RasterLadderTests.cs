/*
 * Checks which level a RasterLadder hands out when the wanted one is not made yet. Its maker
 * returns a string that names the level, so a result tells which level it came from. At makes what
 * it lacks at once, Near lets another level stand in for a while, and NearOrLater gives null while
 * a thread makes the first one.
 */
namespace Tilo.Engine.Tests;

public sealed class RasterLadderTests : IDisposable
{
    private readonly HeadlessPlatform platform = new(new MemoryFolder());
    private readonly Stage stage;
    private readonly RasterLadder<string> ladder = new(new Lock(), level => $"level {level}");

    public RasterLadderTests() => stage = new Stage(platform, []);

    [Theory]
    [InlineData(20, 28)]
    [InlineData(28, 16)]
    public void AFrameGetsAStandInUntilTheSizeHasLasted(int prepared, int wanted)
    {
        ladder.At(prepared);

        Assert.Equal($"level {prepared}", ladder.Near(wanted));
        Assert.Equal([prepared], ladder.Levels);

        var lasting = Enumerable.Range(0, 100).Select(_ => ladder.Near(wanted)).ToList();
        Assert.Equal($"level {wanted}", lasting[^1]);
    }

    [Fact]
    public void AStillPictureTakesASlightlyFinerLevelButNeverACoarserOne()
    {
        ladder.At(22);

        Assert.Equal("level 22", ladder.At(20));
        Assert.Equal("level 23", ladder.At(23));
    }

    [Fact]
    public void WhatKeepsGrowingIsNotMadeAtEveryLevel()
    {
        ladder.At(20);

        // Integer division raises the size by one every 15 calls, from 20 to 33.
        for (var frame = 0; frame < 200; frame++)
            ladder.Near(20 + frame / 15);

        Assert.InRange(ladder.Levels.Count(), 2, 3);
    }

    [Fact]
    public void WhatHasNothingToStandInIsMadeOnAnotherThreadOnceAndMeanwhileLeftOut()
    {
        platform.UsesThreads = true;
        var makers = new System.Collections.Concurrent.ConcurrentBag<int>();
        using var release = new ManualResetEventSlim();
        var slow = new RasterLadder<string>(new Lock(), level =>
        {
            makers.Add(Environment.CurrentManagedThreadId);
            // Holds the maker until all five requests are in, so that none can find a finished
            // level.
            release.Wait();
            return $"level {level}";
        });

        var meanwhile = Enumerable.Range(0, 5).Select(_ => slow.NearOrLater(24)).ToList();
        release.Set();

        Assert.All(meanwhile, Assert.Null);
        Assert.True(SpinWait.SpinUntil(() => slow.NearOrLater(24) is not null, TimeSpan.FromSeconds(10)));
        Assert.Equal("level 24", slow.NearOrLater(28));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(makers));
    }

    public void Dispose() => stage.Dispose();
}
