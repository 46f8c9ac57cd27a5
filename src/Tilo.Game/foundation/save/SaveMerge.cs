namespace Tilo.Game;

/// <summary>Checks the records read from a file, and lays them over the defaults.</summary>
public static class SaveMerge
{
    private const int Difficulties = PlayMode.Hell + 1;

    /// <summary>Leaves room for the days that the leaf tree adds to a saved date.</summary>
    private static readonly DateTime LatestDate = DateTime.MaxValue.AddYears(-1);

    /// <exception cref="InvalidDataException">The game could not run on the saved values. Nothing was merged.</exception>
    public static void Merge(GameData saved, GameData live)
    {
        Check(saved, worlds: live.lastLevel);

        var (from, to) = (saved.playerData, live.playerData);
        CopyValues(saved, live);
        CopyValues(from, to);
        CopyValues(from.talent, to.talent);
        CopyValues(from.equipment, to.equipment);
        CopyCommonItems(from.levelData, to.levelData);
        CopyCommonItems(from.seenPanel, to.seenPanel);
        live.langFile = saved.langFile;
    }

    private static void Check(GameData saved, int worlds)
    {
        var player = saved.playerData;
        int[] worldNumbers = [saved.currentLevel, saved.displayedLevel, saved.firstLevel, saved.lastLevel];
        Require(worldNumbers.All(world => world >= 1 && world <= worlds), "world number");
        Require(saved.currentDifficulty is (>= PlayMode.Normal and <= PlayMode.Hell) or PlayMode.Arcade, "play mode");
        Require(player.experience >= 0, "experience");
        Require(player.lastTimeGetLeaves < LatestDate && player.nextTimeFullHP < LatestDate, "date");
        foreach (var world in player.levelData)
        {
            Require(world.storyData.Length >= Difficulties, "number of difficulties");
            Require(world.storyData.All(story => story.distanceMax > 0), "world length");
        }
    }

    private static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidDataException($"The saved {what} is impossible.");
    }

    /// <summary>Copies the numbers, flags and dates, except the read-only balance values.</summary>
    private static void CopyValues<T>(T from, T to) where T : class
    {
        foreach (var field in SaveFormat.FieldsOf(typeof(T)).Where(field => field.FieldType.IsValueType && !field.IsInitOnly))
            field.SetValue(to, field.GetValue(from));
    }

    private static void CopyCommonItems<T>(List<T> from, List<T> to)
    {
        for (var i = 0; i < Math.Min(from.Count, to.Count); i++)
            to[i] = from[i];
    }
}
