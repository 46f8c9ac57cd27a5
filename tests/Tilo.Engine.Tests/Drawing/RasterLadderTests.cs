namespace Tilo.Engine.Tests;

public sealed class RasterLadderTests : IDisposable
{
    private readonly Stage stage = new(new HeadlessPlatform(new MemoryFolder()), []);
    private readonly RasterLadder<string> ladder = new(new Lock(), level => $"level {level}");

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

        for (var frame = 0; frame < 200; frame++)
            ladder.Near(20 + frame / 15);

        Assert.InRange(ladder.Levels.Count(), 2, 3);
    }

    public void Dispose() => stage.Dispose();
}
