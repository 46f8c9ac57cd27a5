/*
 * Works out where hidden clouds go over a block's gaps: Lay runs Spots for the floor and the
 * ceiling and turns the results into child nodes, or returns none if the block names no cloud as
 * text.
 */
namespace Tilo.Game;

/// <summary>Lays hidden clouds over every gap, for the cloud pickup and for a hero whom the bird lets go.</summary>
internal static class CloudBridges
{
    public const string Key = "bridge";

    private const float CloudWidth = 2;

    /// <summary>A platform no higher than this above a bridge leaves no room for it.</summary>
    private const float Headroom = 1;

    public static IEnumerable<(string Name, DataNode Node)> Lay(DataNode block, BlockMap map)
    {
        if (block.Find(Key) is not { Kind: DataKind.Text } cloud)
            return [];

        // Spots measures ceiling heights downwards from the ceiling, so they are turned back into
        // y here.
        return Spots(map, upsideDown: false).Select(spot => Cloud(cloud, spot, 1))
            .Concat(Spots(map, upsideDown: true).Select(spot => Cloud(cloud, spot.WithY(Slab.CeilingHeight - spot.Y), -1)));
    }

    private static (string, DataNode) Cloud(DataNode cloud, Vector2 position, float facing) =>
        ("Cloud", cloud.Table(("extends", cloud), ("position", position), ("scale", new Vector2(1, facing))));

    private static IEnumerable<Vector2> Spots(BlockMap map, bool upsideDown)
    {
        var sameWayUp = map.Slabs.Where(slab => slab.IsUpsideDown == upsideDown).ToList();
        var banks = sameWayUp.Where(slab => !slab.IsPlatform).ToList();
        // Pairing neighbours needs the slabs from left to right, the order in which BlockMap reads
        // its columns. Fewer than two banks give no bridge.
        foreach (var (near, far) in banks.Zip(banks.Skip(1)))
        {
            var height = MathF.Min(near.Top, far.Top);
            var islands = sameWayUp
                .Where(slab => slab.Left >= near.Right && slab.Right <= far.Left && slab.Top <= height + Headroom);
            Slab[] piers = [near, .. islands, far];
            foreach (var (from, to) in piers.Zip(piers.Skip(1)))
            {
                var span = to.Left - from.Right;
                // Rounding up lets clouds overlap rather than leave holes: a span of 5 gets 3,
                // centred at 0.83, 2.5 and 4.17. Piers that touch or overlap give a count of 0 or
                // less, so no cloud.
                var count = (int)MathF.Ceiling(span / CloudWidth);
                for (var i = 0; i < count; i++)
                    yield return new Vector2(from.Right + span * (i + 0.5f) / count, height);
            }
        }
    }
}
