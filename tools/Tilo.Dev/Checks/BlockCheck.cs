/*
 * Judges blocks from their ground map and their child objects, without running the game. Each
 * block is tested for length, for safe columns at both ends and, outside the first group, for at
 * least one unsafe column. IsSafe decides a single column and serves all these tests. A second
 * pass groups the blocks of all loaded worlds by their drawn map to find copies.
 */
namespace Tilo.Dev;

/// <summary>Any two blocks join safely, none is another's copy, and the later ones ask for a jump.</summary>
public sealed class BlockCheck : Check
{
    private const int Shortest = 15;
    private const int Longest = 45;
    private const int SafeEnd = 3;

    public override IEnumerable<string> FindFaults(Survey survey)
    {
        foreach (var world in survey.Worlds)
        {
            // The last world alone is also tested along its ceiling.
            var isSpace = world.Number == TiloGame.WorldCount;
            foreach (var block in world.Blocks)
            {
                foreach (var fault in FaultsOf(block.Root, mustJump: !world.Groups[0].Contains(block), needsCeiling: isSpace))
                    yield return $"{block} {fault}";
            }
        }

        var copies = survey.Worlds.SelectMany(world => world.Blocks).GroupBy(Drawing).Where(same => same.Count() > 1);
        foreach (var same in copies)
            yield return $"{string.Join(" and ", same)} have the same map";
    }

    /// <summary>
    /// Trailing blanks and empty top rows are trimmed, so two maps that differ in nothing else
    /// count as copies.
    /// </summary>
    private static string Drawing(Template block) =>
        string.Join('\n', WorldPlan.MapOf(block.Root).Rows.Select(row => row.AsText().TrimEnd())).TrimStart('\n');

    private static IEnumerable<string> FaultsOf(SceneObject block, bool mustJump, bool needsCeiling)
    {
        var map = WorldPlan.MapOf(block);
        if (map.Right is < Shortest or > Longest)
            yield return $"is {map.Right} units long, outside {Shortest} to {Longest}";

        // The first and last three columns: a block 20 long gives 0, 1, 2, 17, 18 and 19.
        int[] ends = [.. Enumerable.Range(0, SafeEnd), .. Enumerable.Range(map.Right - SafeEnd, SafeEnd)];
        if (!ends.All(column => IsSafe(block, column, upsideDown: false)))
            yield return $"must begin and end with {SafeEnd} units of safe, level floor";
        if (needsCeiling && !ends.All(column => IsSafe(block, column, upsideDown: true)))
            yield return $"must begin and end with {SafeEnd} units of safe, level ceiling";
        // If every column is safe, the hero could walk straight through.
        if (mustJump && Enumerable.Range(0, map.Right).All(column => IsSafe(block, column, upsideDown: false)))
            yield return "needs no jump";
    }

    /// <summary>The ground is at its usual height in this column, and nothing that can be touched stands on it.</summary>
    private static bool IsSafe(SceneObject block, int column, bool upsideDown)
    {
        // Column 4 is tested around (4.5, 0.5), the middle of the unit just above the floor, or
        // half a unit below the ceiling when upside down. Slabs count by overlap, but other things
        // by their position alone, hence the slightly larger room for them.
        var map = WorldPlan.MapOf(block);
        var lane = new Vector2(column + 0.5f, upsideDown ? Slab.CeilingHeight - 0.5f : 0.5f);
        var room = Rect.Around(lane, new Vector2(0.9f));
        return map.SurfaceAt(column, upsideDown) == 0
            && !map.Slabs.Any(slab => slab.Box.Overlaps(room))
            && !block.Children.ToArray().Any(thing => IsInTheWay(thing) && room.Grown(0.1f).Contains(thing.Position));
    }

    /// <summary>
    /// The ground is left to the map. Things without a collider, pickups, sign switches and cloud
    /// blocks do not make a column unsafe.
    /// </summary>
    private static bool IsInTheWay(SceneObject thing) =>
        thing.Name != "Ground" && thing.FindInChildren<Collider>() is not null
        && thing.Find<Pickup>() is null && thing.Find<PanelSwitch>() is null && thing.Find<CloudBlock>() is null;
}
