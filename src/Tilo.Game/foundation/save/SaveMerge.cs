namespace Tilo.Game;

/// <summary>Checks the records read from a file, and lays them over the defaults.</summary>
/// <remarks>
/// A value that nothing else depends on, and that the game can work out or do without (a setting, a choice, a bonus
/// that the worn item fixes), is put right on its own. Progress that other values lean on (talents, experience, dates) or
/// a broken shape refuses the whole file, which is then kept aside.
/// </remarks>
public static class SaveMerge
{
    private const int Difficulties = PlayMode.Hell + 1;

    /// <summary>Leaves room for the days that the leaf tree adds to a saved date.</summary>
    private static readonly DateTime LatestDate = DateTime.MaxValue.AddYears(-1);

    /// <summary>Leaves room for a lifetime of runs to be added without overflowing.</summary>
    private const int MostExperience = 1_000_000_000;

    /// <exception cref="InvalidDataException">The game could not run on the saved values. Nothing was merged.</exception>
    /// <returns>What had to be put right, a line each.</returns>
    public static IReadOnlyList<string> Merge(GameData saved, GameData live, SaveLimits limits)
    {
        Check(saved, limits);
        var mended = SaveMending.Mend(saved, limits);

        var (from, to) = (saved.playerData, live.playerData);
        CopyValues(saved, live);
        CopyValues(from, to);
        CopyValues(from.talent, to.talent);
        CopyValues(from.equipment, to.equipment);
        CopyCommonItems(from.levelData, to.levelData);
        CopyCommonItems(from.seenPanel, to.seenPanel);
        live.langFile = saved.langFile;
        return mended;
    }

    /// <summary>The settings of a save whose game was never begun.</summary>
    /// <returns>What had to be put right, a line each.</returns>
    public static IReadOnlyList<string> TakeSettings(GameData saved, GameData live, SaveLimits limits)
    {
        var mended = SaveMending.Mend(saved, limits);
        PlayerSettings.Copy(saved, live);
        return mended;
    }

    /// <exception cref="InvalidDataException">The game could not run on the saved values.</exception>
    public static void Check(GameData saved, SaveLimits limits)
    {
        var player = saved.playerData;
        Require(player.experience is >= 0 and <= MostExperience, "experience");
        Require(player.lastTimeGetLeaves < LatestDate && player.nextTimeFullHP < LatestDate, "date");
        foreach (var world in player.levelData)
            Require(world.storyData.Length >= Difficulties, "number of difficulties");

        // Points bought are paid for and counted in their tree: one of them cannot be put right alone.
        var talents = player.talent;
        foreach (var (talent, top) in limits.TalentTops)
            Require(talents[talent] >= 0 && talents[talent] <= top, $"level of {talent}");
        var allPoints = limits.TalentTops.Values.Sum();
        foreach (var counter in Talent.Counters)
            Require(talents[counter] >= 0 && talents[counter] <= allPoints, $"count of {counter}");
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
