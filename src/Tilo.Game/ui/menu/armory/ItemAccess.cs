/*
 * Decides whether an item is earned and words the condition for one that is not. IsEarned looks
 * for the world's record and compares it with the limits in Data; a world without a record is
 * treated as a special set, whose items have unlock flags instead. HowToEarn picks its text by
 * item type and world, quoting the same limits, so the two must change together.
 */
namespace Tilo.Game;

/// <summary>
/// Which items the player has earned, and how the others are earned. Worlds 8 and 9 stand for the special sets.
/// </summary>
public static class ItemAccess
{
    /// <summary>
    /// The mode of the perfume for an arcade's longer distance; <see cref="PlayMode.Arcade"/> is the shorter's.
    /// </summary>
    public const int LongArcade = 10;

    private const int PerfectSet = 8;
    private const int UltimateSet = 9;

    /// <summary>
    /// Turns the ratio into a whole percentage for the text: 0.75 becomes 75.
    /// </summary>
    public static int ShieldPercent => Maths.Round(Data.ratioHealthShield * 100);

    public static int HelmPercent => Maths.Round(Data.ratioScoreHelm * 100);

    /// <summary>Whether it is the better of the two items that a slot has for each world.</summary>
    public static bool IsGreater(int mode) => mode is PlayMode.Hell or LongArcade;

    /// <summary>
    /// For the weapon, shield and helm of a world with a record, the mode indexes storyData, so it
    /// must be a story mode there. Perfumes use it just to choose a distance. Reaching a limit
    /// exactly is enough.
    /// </summary>
    public static bool IsEarned(ItemType type, int world, int mode)
    {
        // With no record, world 8 means the perfect set and any other number falls to the ultimate
        // set.
        if (WorldAccess.RecordOf(world) is not { } record)
            return world == PerfectSet ? HasPerfectItem(type, IsGreater(mode)) : HasUltimateItem(type, IsGreater(mode));

        return type switch
        {
            ItemType.weapon => record.storyData[mode].isBossDead,
            ItemType.shield => record.storyData[mode].healthRatioRecord >= Data.ratioHealthShield,
            ItemType.helm => record.storyData[mode].scoreRatioRecord >= Data.ratioScoreHelm,
            _ => record.arcadeData.distanceRecord >= DistanceFor(mode),
        };
    }

    public static string HowToEarn(ItemType type, int world, int mode)
    {
        // Every mode but Hard reads as hell; the perfume texts leave this word out.
        var difficulty = Localize(mode == PlayMode.Hard ? "player_level_difficulty_hard" : "player_level_difficulty_hell");
        // The first matching arm wins, so the perfume arms must stay above the general set arms: a
        // perfume of world 9 would otherwise get the ultimate set's text. A shield of world 8 gets
        // the second perfect text, while one of world 3 names its world, difficulty and
        // percentage.
        return (type, world) switch
        {
            (ItemType.perfume, UltimateSet) => Localize("player_armory_missing_perfume_hero", DistanceFor(mode)),
            (ItemType.perfume, PerfectSet) => Localize("player_armory_missing_perfume_starter", DistanceFor(mode)),
            (ItemType.perfume, _) => Localize("player_armory_missing_perfume", world, DistanceFor(mode)),
            (_, UltimateSet) => Localize("player_armory_missing_ultimate", difficulty),
            (ItemType.weapon, PerfectSet) => Localize("player_armory_missing_perfect_one", difficulty),
            (ItemType.shield, PerfectSet) => Localize("player_armory_missing_perfect_two", difficulty),
            (_, PerfectSet) => Localize("player_armory_missing_perfect_three", difficulty),
            (ItemType.weapon, _) => Localize("player_armory_missing_weapon", world, difficulty),
            (ItemType.shield, _) => Localize("player_armory_missing_shield", world, difficulty, ShieldPercent),
            _ => Localize("player_armory_missing_helm", world, difficulty, HelmPercent),
        };
    }

    /// <summary>
    /// Any mode other than LongArcade gets the shorter arcade's limit.
    /// </summary>
    private static int DistanceFor(int mode) => mode == LongArcade ? Data.distanceLimitBigPerfume : Data.distanceLimitPerfume;

    private static bool HasPerfectItem(ItemType type, bool greater) => type switch
    {
        ItemType.weapon => greater ? Data.unlockedHailWeapon : Data.unlockedCloudWeapon,
        ItemType.shield => greater ? Data.unlockedHailShield : Data.unlockedCloudShield,
        ItemType.helm => greater ? Data.unlockedHailHelm : Data.unlockedCloudHelm,
        _ => greater ? Data.unlockedVoid : Data.unlockedEclipse,
    };

    /// <summary>
    /// Weapon, shield and helm share one flag per grade, so they unlock together; the perfume has
    /// its own pair.
    /// </summary>
    private static bool HasUltimateItem(ItemType type, bool greater) => type == ItemType.perfume
        ? (greater ? Data.unlockedZero : Data.unlockedYinYang)
        : (greater ? Data.unlockAntimaterSet : Data.unlockStarSet);
}
