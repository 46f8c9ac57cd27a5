namespace Tilo.Game;

/// <summary>What a save can hold, as the game's content sets it: the heroes, the talents' tops, the items, the sliders.</summary>
public sealed class SaveLimits
{
    public const string Catalogue = "shared/catalogue.json";
    public const string Options = "menu/options/options.json";
    public const string SaveHolder = "shared/save-holder.json";

    private static readonly string[] TalentFiles =
        ["menu/player/talents.json", .. TalentTrees.Select(tree => $"menu/player/talents/trees/{tree}.json")];

    private static readonly string[] ItemFiles =
        [.. ((string[])["weapons", "shields", "helms", "perfumes"]).Select(slot => $"menu/player/armory/{slot}.json")];

    private static string[] TalentTrees => ["academy", "alchemy", "arena", "armory", "garden", "horology"];

    /// <summary>Every file that the limits are read from.</summary>
    public static IEnumerable<string> Files => [Catalogue, Options, SaveHolder, .. TalentFiles, .. ItemFiles];

    public int Heroes { get; private init; }

    /// <summary>The highest level of each talent.</summary>
    public IReadOnlyDictionary<string, int> TalentTops { get; private init; } = new Dictionary<string, int>();

    /// <summary>Each item by its slot and number, with what it gives.</summary>
    public IReadOnlyDictionary<(ItemType Slot, int Number), ItemBonus> Items { get; private init; } =
        new Dictionary<(ItemType, int), ItemBonus>();

    /// <summary>The volume sliders' top step.</summary>
    public float LoudestVolume { get; private init; }

    /// <summary>The frame-rate slider's top step.</summary>
    public float TopFpsStep { get; private init; }

    /// <summary>The present: no saved moment lies after it.</summary>
    public DateTime Now { get; private init; }

    /// <summary>Each world's length on each difficulty, world 1 first.</summary>
    public IReadOnlyList<int[]> WorldLengths { get; private init; } = [];

    public static SaveLimits Read(ContentLibrary content, DateTime now)
    {
        var sliders = Tables(content.ReadData(Options), "Slider")
            .ToDictionary(slider => slider.Table["onChange"].AsText(), slider => slider.Table.Find("max")?.AsFloat() ?? 1);
        return new SaveLimits
        {
            Now = now,
            Heroes = content.ReadData(Catalogue)["ListManager"]["hero"].AsList().Count,
            TalentTops = TalentFiles.SelectMany(file => Tables(content.ReadData(file), "TalentButton"))
                .ToDictionary(talent => talent.Name, talent => talent.Table["maxValue"].AsInt()),
            Items = ItemFiles.SelectMany(file => Tables(content.ReadData(file), "ItemButton"))
                .Select(item => ItemBonus.Read(item.Table))
                .ToDictionary(item => (item.Slot, item.Number)),
            LoudestVolume = Math.Min(sliders["SliderMusic_Change"], sliders["SliderSFX_Change"]),
            TopFpsStep = sliders["SliderFPS_Change"],
            WorldLengths = [.. content.ReadData(SaveHolder)["_GameData"]["levelList"].AsList()
                .Select(world => world["storyData"].AsList().Select(story => story["distanceMax"].AsInt()).ToArray())],
        };
    }

    /// <summary>Every table under a key of this name, with the name of the object that holds it.</summary>
    private static IEnumerable<(string Name, DataNode Table)> Tables(DataNode node, string key, string name = "")
    {
        if (node.Kind == DataKind.List)
            return node.AsList().SelectMany(item => Tables(item, key, name));
        if (node.Kind != DataKind.Table)
            return [];

        var below = node.AsTable().SelectMany(member => Tables(member.Value, key, member.Key));
        return node.Find(key) is { Kind: DataKind.Table } table ? [(name, table), .. below] : below;
    }
}
