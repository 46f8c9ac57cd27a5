using static Tilo.Game.ItemStatName;

namespace Tilo.Game;

/// <summary>The rules of wearing items: what each slot holds and gives, and how much weight can be carried.</summary>
public static class Backpack
{
    private const int UnchangedSpeed = 100;

    public static int Capacity => Maths.Round(Talents.backPackPointValue * Talents.backPack);

    /// <summary>The number of the item in a slot, or 0.</summary>
    public static int ItemIn(ItemType slot) => ItemField(slot);

    /// <summary>The total weight once a slot holds an item of this weight instead.</summary>
    public static int WeightWith(ItemType slot, int weight) => Gear.totalWeight - WeightField(slot) + weight;

    public static ItemStatName[] StatsOf(ItemType slot) => slot switch
    {
        ItemType.weapon => [attack, criticalHit, criticalPower],
        ItemType.shield => [defense, dodge, reflect],
        ItemType.helm => [healthPoint, thorn],
        _ => [regeneration, speed],
    };

    /// <summary>A stat's value when no item gives it.</summary>
    public static int EmptyValue(ItemStatName stat) => stat == speed ? UnchangedSpeed : 0;

    public static void Wear(ItemType slot, int item, int weight, IReadOnlyDictionary<ItemStatName, int> bonuses)
    {
        Gear.totalWeight = WeightWith(slot, weight);
        (ItemField(slot), WeightField(slot)) = (item, weight);
        foreach (var stat in StatsOf(slot))
            Gear[stat] = bonuses.GetValueOrDefault(stat, EmptyValue(stat));
    }

    public static void TakeOff(ItemType slot) => Wear(slot, item: 0, weight: 0, new Dictionary<ItemStatName, int>());

    private static ref int ItemField(ItemType slot) =>
        ref Pick(slot, ref Gear.weapon, ref Gear.shield, ref Gear.helm, ref Gear.perfume);

    private static ref int WeightField(ItemType slot) =>
        ref Pick(slot, ref Gear.weaponWeight, ref Gear.shieldWeight, ref Gear.helmWeight, ref Gear.perfumeWeight);

    private static ref int Pick(ItemType slot, ref int weapon, ref int shield, ref int helm, ref int perfume) =>
        ref slot == ItemType.weapon ? ref weapon
        : ref slot == ItemType.shield ? ref shield
        : ref slot == ItemType.helm ? ref helm
        : ref perfume;
}
