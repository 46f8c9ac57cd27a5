/*
 * Tests each loaded world's plan against fixed minimum counts, then the shape of its start block
 * and boss arenas. The figures come from WorldPlan, which reads them off the scene and its blocks,
 * and FaultsOf yields every shortfall rather than stopping at the first. Flatness is decided by
 * IsFlat on a block's ground map.
 */
namespace Tilo.Dev;

/// <summary>Every world is all there: enough blocks and scenery, and three bosses with arenas that can be reused.</summary>
public sealed class WorldCheck : Check
{
    private const int BlocksInAGroup = 8;
    private const int Bands = 3;
    private const int DecorKinds = 8;
    private const int Bosses = 3;
    private const int GroundBehindTheStart = 10;
    private const int LandingStrip = 12;

    public override IEnumerable<string> FindFaults(Survey survey) =>
        survey.Worlds.SelectMany(world => FaultsOf(world).Select(fault => $"world {world.Number}: {fault}"));

    private static IEnumerable<string> FaultsOf(WorldPlan world)
    {
        // Index counts from 0, so the message adds 1 to name the easiest group "group 1".
        foreach (var (index, group) in world.Groups.Index().Where(group => group.Item.Length < BlocksInAGroup))
            yield return $"group {index + 1} has {group.Length} blocks, fewer than {BlocksInAGroup}";
        if (world.Bands < Bands)
            yield return $"{world.Bands} parallax bands, fewer than {Bands}";
        if (world.DecorKinds < DecorKinds)
            yield return $"{world.DecorKinds} kinds of decor, fewer than {DecorKinds}";
        if (world.All<BackgroundAmbient>().Count != 1)
            yield return "it needs one BackgroundAmbient, or one of its variants, for its day cycle";
        if (!world.All<Particles>().Any(effect => effect.Prewarm))
            yield return "no ambient particles";
        if (world.Runtime.enemyMiddle.Length != Bosses)
            yield return $"{world.Runtime.enemyMiddle.Length} bosses instead of {Bosses}";

        var start = WorldPlan.MapOf(world.Runtime.blockStart);
        if (!IsFlat(start, -GroundBehindTheStart, LandingStrip))
            yield return $"the start block must be flat from x -{GroundBehindTheStart} to {LandingStrip}";

        // A boss without an arena ground is passed over here.
        foreach (var arena in world.Bosses.Select(boss => boss.arenaGround).OfType<Template>())
        {
            var map = WorldPlan.MapOf(arena.Root);
            // The pattern wants exactly these two children, in this order.
            if (arena.Root.Children is not [{ Name: "Ground" }, { Name: "Scenery" }])
                yield return $"{arena} needs \"arena\": true and no children of its own, or it loses parts when it is reused";
            if (!IsFlat(map, 0, map.Right))
                yield return $"{arena} is not flat and unbroken";
        }
    }

    /// <summary>
    /// One floor slab must span the whole stretch: for -10 to 12, a slab from -12 to 15 passes, but
    /// two that meet at 0 do not.
    /// </summary>
    private static bool IsFlat(BlockMap map, int left, int right) =>
        map.Slabs.Any(slab => slab.IsFloor && slab.Left <= left && slab.Right >= right);
}
