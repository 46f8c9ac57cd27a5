namespace Tilo.Game.Tests;

public sealed class AutopilotTests
{
    [Fact]
    public void TheSameSeedPlaysTheSameRunAndAnotherDoesNot()
    {
        var (first, again, other) = (HashOfRun(seed: 1), HashOfRun(seed: 1), HashOfRun(seed: 2));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData("######    #######", null)]
    [InlineData("######      #####", "leaves 0.0")]
    [InlineData("######        ###", "cannot be passed")]
    public void TheProofTellsAFairGapFromATightAndAnImpossibleOne(string floor, string? fault)
    {
        var (files, content) = (new MemoryFolder(), Repository.ContentFolder);
        foreach (var file in content.List())
            files.Write(file, content.Read(file));
        files.WriteText("gap.json", $$"""{ "extends": "world1/blocks/meadow", "map": ["{{floor}}"] }""");
        using var game = new HeadlessGame(new HeadlessPlatform(files));

        var found = new ProvingGround(game, world: 1).FindFault(Content.Load<Template>("gap"));

        Assert.StartsWith(fault ?? "passes", found ?? "passes");
    }

    private static uint HashOfRun(int seed)
    {
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Seed = seed });
        game.StartWorld(1);
        var pilot = new Autopilot(game.FramesPerSecond);
        while (Level.distanceTraveled < 150)
        {
            game.Step();
            pilot.Drive();
            Assert.False(Hero.isDead);
        }

        return pilot.Log.Hash;
    }
}
