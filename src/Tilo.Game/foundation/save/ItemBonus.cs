namespace Tilo.Game;

/// <summary>An item as the armory offers it: its slot, its weight and what it gives.</summary>
public sealed record ItemBonus(int Number, ItemType Slot, int Weight, IReadOnlyDictionary<ItemStatName, int> Stats)
{
    public static ItemBonus Read(DataNode item) => new(
        item["itemNumber"].AsInt(),
        Enum.Parse<ItemType>(item["itemType"].AsText()),
        item["weight"].AsInt(),
        item["bonus"].AsTable().ToDictionary(stat => Enum.Parse<ItemStatName>(stat.Key), stat => stat.Value.AsInt()));
}
