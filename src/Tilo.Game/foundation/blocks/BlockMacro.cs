namespace Tilo.Game;

/// <summary>Expands a template's "map" into the objects of a level block.</summary>
internal static class BlockMacro
{
    public const string Key = "map";

    /// <summary>The block itself, its ground with two parts, and the holder of its scenery.</summary>
    private const int ArenaFrame = 5;

    private static readonly string[] OwnKeys =
        [Key, CloudBridges.Key, "legend", "origin", "arena", "ground", "decor", "ceilingDecor"];

    public static DataNode Expand(DataNode block)
    {
        var map = BlockMap.Read(block);
        var things = Things(map).Concat(CloudBridges.Lay(block, map)).Concat(DecorSpots.Scatter(block, map)).ToList();
        if (block.Find("arena")?.AsFlag() == true)
            things = [("Scenery", Scenery(block, things))];

        var expanded = block.Table(
            ("BlockSize", block.Table(("blockSize", map.Right))),
            ("children", Children(block, [("Ground", Ground(block, map)), .. things])));
        return block.Without(OwnKeys).Over(expanded);
    }

    /// <summary>A table of children, numbered so that several can have one name.</summary>
    public static DataNode Children(DataNode at, IEnumerable<(string Name, DataNode Node)> children) =>
        at.Table(children.Select((child, index) => ($"{child.Name}#{index}", (object?)child.Node)));

    private static DataNode Ground(DataNode block, BlockMap map)
    {
        var boxes = map.Slabs.Select((slab, index) =>
            ($"BoxCollider#{index}", (object?)block.Table(("size", slab.Box.Size), ("offset", slab.Box.Center))));
        var skin = block["ground"].Over(block.Table(("map", block)));

        return block.Table(("children", Children(block,
        [
            ("Solid", block.Table([("layer", Layers.Ground.ToString()), .. boxes])),
            ("Skin", block.Table((nameof(GroundSkin), skin))),
        ])));
    }

    private static IEnumerable<(string, DataNode)> Things(BlockMap map) =>
        from thing in map.Things
        let position = thing.Foot + (thing.Entry.Find("position")?.AsVector() ?? Vector2.Zero)
        let name = thing.Entry["extends"].AsPath().Split('/', '#')[^1]
        select (name, thing.Entry.Table(("position", position)).Over(thing.Entry.Without(DecorSpots.ClearKey)));

    /// <summary>
    /// An arena keeps its parts by their place in its tree (see <see cref="ArenaParts"/>). The ground and one holder of
    /// everything else are kept in every world, as long as the tree is large enough.
    /// </summary>
    private static DataNode Scenery(DataNode block, List<(string, DataNode)> things)
    {
        var spares = Enumerable.Repeat(("Spare", block.Table()), Math.Max(0, ArenaParts.FullTree - ArenaFrame - things.Count));
        return block.Table(("children", Children(block, things.Concat(spares))));
    }
}
