/*
 * Checks the pools that copies of templates are taken from, and the dealing order of OrderedPools.
 * The constructor starts a game with one declared pool, two eggs that may not grow, and a slime
 * that no pool declares. xUnit makes a new instance for each test, so each has fresh pools.
 */
namespace Tilo.Game.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessGame game;

    public PoolTests()
    {
        var files = BareGame.Files("""
            "PoolingManager": { "pools": [{ "pooledObject": "egg", "pooledAmount": 2, "willGrow": false }] },
            """);
        files.WriteText("egg.json", "{}");
        // Gives the slime a component, which a test below needs to schedule a call on.
        files.WriteText("slime.json", """{ "LocalizedText": { "enabled": false } }""");
        game = BareGame.Start(files: files);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALimitedPoolRunsOutAndAnUndeclaredOneGrows()
    {
        var (first, _, third) = (Take("egg"), Take("egg"), Take("egg"));
        Assert.Null(third);
        // Switching a copy off is what frees it, so the next request gets the same object.
        first!.Active = false;
        Assert.Same(first, Take("egg"));

        Assert.Equal(3, new[] { Take("slime"), Take("slime"), Take("slime") }.OfType<SceneObject>().Distinct().Count());
    }

    [Fact]
    public void ACopyThatWentOutWithItsBlockComesBackFreeOfItAndOfItsPendingCalls()
    {
        var block = SceneObject.Create("Block");
        var slime = Take("slime")!;
        slime.SetParent(block);
        slime.Components[0].After(1, () => Assert.Fail("A call of its last life ran."));
        // Only the block is switched off; the slime goes out with it as its child.
        block.Active = false;

        // Spawned without Take, which would switch the copy on and hide the state it comes back
        // in.
        Assert.Same(slime, Spawn(Content.Load<Template>("slime")));
        Assert.Equal((false, "PooledObjects"), (slime.Active, slime.Parent!.Name));
        game.RunFor(1);
    }

    /// <summary>
    /// The second number is the earliest place in a round at which the last member of the round
    /// before may return. With two members, a round that ends in block1 is followed by block0,
    /// block1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 4)]
    public void AGroupDealsEveryMemberEachRoundAndHoldsTheLastOneBack(int size, int heldBack)
    {
        var files = (MemoryFolder)game.Host.ContentFolder;
        var members = Enumerable.Range(0, size).Select(i => $"block{i}").ToList();
        members.ForEach(name => files.WriteText($"{name}.json", "{}"));
        var group = new OrderedPools(members.Select(Content.Load<Template>));

        var rounds = Enumerable.Range(0, 200).Select(_ => members.ConvertAll(_ => group.Next().Name)).ToList();

        // Sorting by name restores the order of members only up to ten of them, as block10 would
        // come before block2.
        Assert.All(rounds, round => Assert.Equal(members, round.Order()));
        // The minimum has to be met exactly: never earlier, and at least once in the 199 pairs of
        // rounds.
        Assert.Equal(heldBack, rounds.Zip(rounds.Skip(1), (before, after) => after.IndexOf(before[^1])).Min());
    }

    /// <summary>
    /// Null when a limited pool has run out. Otherwise the copy is switched on, without which it
    /// would not count as taken.
    /// </summary>
    private static SceneObject? Take(string path)
    {
        var copy = Spawn(Content.Load<Template>(path));
        copy?.Active = true;
        return copy;
    }
}
