namespace Tilo.Game;

/// <summary>Scatters decor spots over a block's floor and ceiling, away from edges and from what the player must see.</summary>
internal static class DecorSpots
{
    /// <summary>In a legend: how many units of ground, centred on the thing, stay bare.</summary>
    public const string ClearKey = "clear";

    private const float UsualClearing = 3;
    private const int Spacing = 2;

    public static IEnumerable<(string Name, DataNode Node)> Scatter(DataNode block, BlockMap map)
    {
        if (block.Find("decor") is { } decor)
        {
            foreach (var (foot, room) in Find(map, slab => slab.IsFloor))
                yield return Spot(decor, foot, room);
        }

        // Turning the holder round hangs the decor upside down, and makes each spot mirror it back to face the right way.
        if (block.Find("ceilingDecor") is { } hanging)
        {
            var spots = Find(map, slab => slab.IsCeiling).Select(spot => Spot(hanging, -spot.Foot, spot.Room));
            yield return ("Ceiling", block.Table(("rotation", 180), ("children", BlockMacro.Children(block, spots))));
        }
    }

    private static (string, DataNode) Spot(DataNode fields, Vector2 position, int room) =>
        ("Decor", fields.Table(("position", position), (nameof(SpawnDecor), fields.Over(fields.Table(("sizeAvailable", room))))));

    private static IEnumerable<(Vector2 Foot, int Room)> Find(BlockMap map, Func<Slab, bool> carriesDecor)
    {
        foreach (var slab in map.Slabs.Where(carriesDecor))
        {
            var surface = slab.IsUpsideDown ? slab.Box.Bottom : slab.Top;
            var firstFree = slab.Left;
            for (var x = slab.Left; x < slab.Right; x++)
            {
                var room = Enumerable.Range(x, slab.Right - x).TakeWhile(column => IsBare(map, column, surface)).Count();
                if (room == 0 || x < firstFree)
                    continue;

                firstFree = x + Spacing;
                yield return (new Vector2(x, surface), room);
            }
        }
    }

    private static bool IsBare(BlockMap map, int column, float surface) => !map.Things.Any(thing =>
        MathF.Abs(thing.Foot.Y + 0.5f - surface) < 1
        && MathF.Abs(thing.Foot.X - (column + 0.5f)) < (thing.Entry.Find(ClearKey)?.AsFloat() ?? UsualClearing) / 2);
}
