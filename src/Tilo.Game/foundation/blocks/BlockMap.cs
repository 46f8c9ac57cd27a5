namespace Tilo.Game;

/// <summary>A block's text map. A character is one unit; the last row is the floor, just below y 0.</summary>
public sealed class BlockMap : IReadable<BlockMap>, IShared
{
    private const char Air = ' ';
    private const int FloorRow = -1;

    private readonly List<Slab> slabs = [];
    private readonly List<(Vector2 Foot, DataNode Entry)> things = [];

    private BlockMap(DataNode block)
    {
        Rows = block["map"].AsList();
        if (Rows.Count == 0)
            throw block["map"].Error("a map needs at least the row of its floor");

        var width = Rows[^1].AsText().Length;
        if (Rows.FirstOrDefault(row => row.AsText().Length > width) is { } overlong)
            throw overlong.Error($"this row is longer than the floor's {width} characters");

        Left = -(block.Find("origin")?.AsInt() ?? 0);
        Right = Left + width;
        for (var x = Left; x < Right; x++)
            ReadColumn(x, block["legend"]);
    }

    public IReadOnlyList<DataNode> Rows { get; }

    public int Left { get; }

    public int Right { get; }

    public IReadOnlyList<Slab> Slabs => slabs;

    /// <summary>All that is not ground: the middle of its cell's lower edge, and its entry in the legend.</summary>
    public IReadOnlyList<(Vector2 Foot, DataNode Entry)> Things => things;

    /// <summary>Reads the "map", "legend" and "origin" of a block's template.</summary>
    public static BlockMap Read(DataNode node) => new(node);

    /// <summary>The <see cref="Slab.Top"/> of the floor or the ceiling in a column, or null at a gap.</summary>
    public float? SurfaceAt(int column, bool upsideDown)
    {
        foreach (var slab in slabs)
        {
            if (!slab.IsPlatform && slab.IsUpsideDown == upsideDown && slab.Covers(column))
                return slab.Top;
        }

        return null;
    }

    private static bool IsGround(DataNode? entry, string kind) => entry?.Find("ground")?.AsText() == kind;

    private static float InsetOf(DataNode entry) => entry.Find("inset")?.AsFloat() ?? 0;

    private void ReadColumn(int x, DataNode legend)
    {
        var cells = Rows.Reverse().Select(row => EntryAt(row, x - Left, legend)).ToList();

        // Solid ground is rooted: in the floor, from the last row up, or else in the ceiling, from the first row down.
        var floor = cells.TakeWhile(cell => IsGround(cell, "solid")).Count();
        var ceiling = cells.Skip(floor).Reverse().TakeWhile(cell => IsGround(cell, "solid")).Count();
        if (floor > 0)
            AddGround(x, floor - 1, cells[floor - 1]!, isPlatform: false, isUpsideDown: false);
        if (ceiling > 0)
            AddGround(x, cells.Count - ceiling, cells[^ceiling]!, isPlatform: false, isUpsideDown: true);

        for (var level = floor; level < cells.Count - ceiling; level++)
        {
            if (cells[level] is not { } cell)
                continue;

            if (IsGround(cell, "platform"))
                AddGround(x, level, cell, isPlatform: true, cell.Find("upsideDown")?.AsFlag() ?? false);
            else if (cell.Find("ground") is null)
                things.Add((new Vector2(x + 0.5f, level + FloorRow), cell));
            else
                throw Rows[^(level + 1)].Error($"the ground in column {x - Left + 1} is neither floor, ceiling nor platform");
        }
    }

    private static DataNode? EntryAt(DataNode row, int column, DataNode legend)
    {
        var mark = row.AsText().ElementAtOrDefault(column);
        return mark is Air or '\0' ? null : legend.Find($"{mark}") ?? throw row.Error($"the legend has no \"{mark}\"");
    }

    private void AddGround(int x, int level, DataNode entry, bool isPlatform, bool isUpsideDown)
    {
        entry.AllowOnly("ground", "inset", "upsideDown");
        var y = level + FloorRow;
        var top = (isUpsideDown ? Slab.CeilingHeight - y : y + 1) - InsetOf(entry);
        var column = new Slab(x, x + 1, top, isPlatform, isUpsideDown);

        var neighbour = slabs.FindIndex(slab => slab.Right == x && slab with { Left = x, Right = x + 1 } == column);
        if (neighbour < 0)
            slabs.Add(column);
        else
            slabs[neighbour] = slabs[neighbour] with { Right = x + 1 };
    }
}
