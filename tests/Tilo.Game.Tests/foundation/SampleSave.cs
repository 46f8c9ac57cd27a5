/*
 * Makes sample games for the save tests and offers a second way to write, read and compare them.
 * Fresh builds a new game; Played takes one, has Scramble change its fields by reflection, then
 * sets by hand and through MakePlayable what must fit the content. The formatter of the platform
 * stands in for the game's own reader and writer, and Values turns a graph into lines that can be
 * compared. ContentLimits is read once and shared.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011 // The obsolete formatter is the independent judge of our own reader and writer.

namespace Tilo.Game.Tests;

/// <summary>Records to save, and ways to compare them that share no code with the game.</summary>
internal static class SampleSave
{
    /// <summary>The limits of the game's own content, half a year after the moments of <see cref="Played"/>.</summary>
    public static SaveLimits ContentLimits { get; } =
        SaveLimits.Read(new ContentLibrary(Repository.ContentFolder), new DateTime(2030, 6, 1));

    public static GameData Fresh(int worlds = 7, int panels = 4)
    {
        var data = new GameData();
        data.playerData.seenPanel.AddRange(new bool[panels]);
        for (var world = 1; world <= worlds; world++)
        {
            // Built anew for each world, as Played later gives each story its own records and
            // shared objects would overwrite one another.
            StoryData[] lengths = [new() { distanceMax = 900 }, new() { distanceMax = 1200 }, new() { distanceMax = 1500 }];
            data.playerData.levelData.Add(new LevelData { levelNumber = world, storyData = lengths });
        }

        return data;
    }

    /// <summary>A valid game in which every number and flag differs from its default.</summary>
    public static GameData Played(int worlds = 7, int panels = 4)
    {
        var data = Fresh(worlds, panels);
        var next = 10;
        // Has to come first: the lines after it replace those scrambled numbers that a valid game
        // could not have.
        Scramble(data, ref next);
        (data.currentLevel, data.displayedLevel, data.currentDifficulty, data.firstLevel, data.lastLevel) = (3, 4, PlayMode.Arcade, 1, worlds);
        (data.currentLevelHardWithoutDying, data.currentLevelHellWithoutDying) = (2, 5);
        (data.musicVolume, data.sfxVolume, data.fpsInLevel, data.fullscreen) = (2, 5, 90, 1);
        // Scramble leaves strings and the elements of a list of flags as they are, so this text
        // and the panel below are changed by hand. The panel's index needs at least two panels.
        data.langFile = "lang-cn.json";
        data.playerData.seenPanel[1] = true;
        MakePlayable(data.playerData);
        return data;
    }

    /// <summary>Sets what depends on the content or on other values to what a player could have.</summary>
    private static void MakePlayable(PlayerData player)
    {
        (player.currentHero, player.currentHP, player.maxHP) = (7, 40, 300);
        // Worked out from the scrambled experience, so that the two agree.
        player.level = _StaticFunction.LevelFromExp(player.experience);
        foreach (var (talent, top) in ContentLimits.TalentTops)
            player.talent[talent] = top;

        // A new object drops the scrambled gear, so the weights below add up from zero.
        var gear = player.equipment = new Equipment();
        foreach (var item in new[] { (ItemType.weapon, 201), (ItemType.shield, 302), (ItemType.helm, 402), (ItemType.perfume, 710) }.Select(item => ContentLimits.Items[item]))
        {
            // Fields are found by the name of the slot: a weapon goes to the fields weapon and
            // weaponWeight. Renaming a field breaks this only at run time.
            typeof(Equipment).GetField(item.Slot.ToString())!.SetValue(gear, item.Number);
            typeof(Equipment).GetField($"{item.Slot}Weight")!.SetValue(gear, item.Weight);
            foreach (var (stat, value) in item.Stats)
                gear[stat] = value;
            gear.totalWeight += item.Weight;
        }

        foreach (var (world, w) in player.levelData.Select((world, w) => (world, w)))
        {
            // Both indices count from 0, so the second story of the third world gets a distance of
            // 1000 + 20 + 1 = 1021.
            foreach (var (story, d) in world.storyData.Select((story, d) => (story, d)))
                (story.distanceMax, story.scoreRatioRecord, story.healthRatioRecord) = (1000 + 10 * w + d, 0.25f * d, 0.5f);
            world.arcadeData.scoreRatioRecord = 0.75f;
        }
    }

    public static byte[] WriteIndependently(object data)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, data);
        return stream.ToArray();
    }

    public static object ReadIndependently(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));

    /// <summary>Every value of a graph as a "path = value" line.</summary>
    public static IEnumerable<string> Values(object value, string path = "") => value switch
    {
        DateTime date => [$"{path} = {date.Ticks} {date.Kind}"],
        string or ValueType => [$"{path} = {value}"],
        IList list => list.Cast<object>().SelectMany((item, i) => Values(item, $"{path}[{i}]")),
        _ => FieldsOf(value).SelectMany(field => Values(field.GetValue(value)!, $"{path}.{field.Name}")),
    };

    /// <summary>
    /// Private and static fields are neither changed by Scramble nor listed by Values. A string has
    /// no public instance field, which is why Scramble passes over it.
    /// </summary>
    private static FieldInfo[] FieldsOf(object record) => record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Walks the record depth first and changes it in place. The counter goes up for every field,
    /// containers included, and is shared through ref, so no two fields get the same seed. Readonly
    /// fields are skipped with all they hold, and a null field would make the walk throw.
    /// </summary>
    private static void Scramble(object record, ref int next)
    {
        foreach (var field in FieldsOf(record).Where(field => !field.IsInitOnly))
        {
            var value = field.GetValue(record)!;
            next++;
            if (value is ValueType)
            {
                field.SetValue(record, Changed(value, next));
                continue;
            }

            // A list is walked item by item and any other object as a list of one. Items that are
            // plain values have no public fields, so they stay as they are.
            foreach (var inner in value as IList ?? new[] { value })
                Scramble(inner, ref next);
        }
    }

    /// <summary>
    /// The new value keeps the type of the old one, as SetValue demands: seed 11 gives 11.5 for a
    /// float and 11 for an int. A long gets more than 32 bits, so cutting it short would show, and
    /// dates alternate between UTC and local by even and odd seed.
    /// </summary>
    private static object Changed(object value, int seed) => value switch
    {
        bool flag => !flag,
        float => seed + 0.5f,
        long => (1L << 40) + seed,
        DateTime => new DateTime(2030, 1, 1, 0, 0, 0, seed % 2 == 0 ? DateTimeKind.Utc : DateTimeKind.Local).AddSeconds(seed),
        _ => (object)seed,
    };
}
