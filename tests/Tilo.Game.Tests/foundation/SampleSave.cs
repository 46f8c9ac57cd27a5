using System.Collections;
using System.Reflection;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011 // The obsolete formatter is the independent judge of our own reader and writer.

namespace Tilo.Game.Tests;

/// <summary>Records to save, and ways to compare them that share no code with the game.</summary>
internal static class SampleSave
{
    public static GameData Fresh(int worlds = 7, int panels = 4)
    {
        var data = new GameData();
        data.playerData.seenPanel.AddRange(new bool[panels]);
        for (var world = 1; world <= worlds; world++)
        {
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
        Scramble(data, ref next);
        (data.currentLevel, data.displayedLevel, data.firstLevel, data.lastLevel) = (3, 4, 2, 6);
        data.currentDifficulty = PlayMode.Arcade;
        data.langFile = "lang-cn.json";
        data.playerData.seenPanel[1] = true;
        return data;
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

    private static FieldInfo[] FieldsOf(object record) => record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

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

            foreach (var inner in value as IList ?? new[] { value })
                Scramble(inner, ref next);
        }
    }

    private static object Changed(object value, int seed) => value switch
    {
        bool flag => !flag,
        float => seed + 0.5f,
        long => (1L << 40) + seed,
        DateTime => new DateTime(2030, 1, 1, 0, 0, 0, seed % 2 == 0 ? DateTimeKind.Utc : DateTimeKind.Local).AddSeconds(seed),
        _ => (object)seed,
    };
}
