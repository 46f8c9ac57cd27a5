/*
 * Compares the values of a loaded save with the limits of the game's content and overwrites, in
 * the records passed in, those that cannot be. Mend runs four passes on one instance, and they
 * share its list of messages. Most checks go through Keep, to which the caller hands both the
 * verdict and the replacement, while Set imposes the armory's figure on a worn item's fields. Both
 * report the old and the new value. SaveMerge copies the records into the live game only
 * afterwards: Merge refuses impossible progress first, while TakeSettings skips that check and
 * takes over only the settings.
 */
using System.Globalization;
using System.Reflection;

namespace Tilo.Game;

/// <summary>Puts right, one by one, the saved values that the game can do without or work out again.</summary>
internal sealed class SaveMending(SaveLimits limits)
{
    private const int LargestScreen = 16384;
    /// <summary>
    /// The lowest clue value accepted, itself included: clues may be negative, unlike the counts in
    /// Player.
    /// </summary>
    private const int BeatenClue = -100000;
    private const int MostClues = 1_000_000;
    private const int MostHealth = 1_000_000;

    private readonly List<string> mended = [];

    /// <summary>
    /// No pass reads what another changes, so their order decides only the order of the lines
    /// returned.
    /// </summary>
    public static IReadOnlyList<string> Mend(GameData saved, SaveLimits limits)
    {
        var mending = new SaveMending(limits);
        mending.Settings(saved);
        mending.Player(saved.playerData);
        mending.Equipment(saved.playerData.equipment);
        mending.Worlds(saved.playerData.levelData);
        return mending.mended;
    }

    private void Settings(GameData data)
    {
        var fresh = new GameData();
        var worlds = limits.WorldLengths.Count;
        Keep(ref data.currentLevel, data.currentLevel >= 1 && data.currentLevel <= worlds, fresh.currentLevel, "currentLevel");
        Keep(ref data.displayedLevel, data.displayedLevel >= 1 && data.displayedLevel <= worlds, fresh.displayedLevel,
            "displayedLevel");
        Keep(ref data.firstLevel, data.firstLevel == fresh.firstLevel, fresh.firstLevel, "firstLevel");
        // The last level must equal the number of worlds in the content, so a save made with
        // another number is changed and reported.
        Keep(ref data.lastLevel, data.lastLevel == worlds, worlds, "lastLevel");
        // "And" binds tighter than "or": the mode lies between Normal and Hell, or is Arcade.
        Keep(ref data.currentDifficulty, data.currentDifficulty is >= PlayMode.Normal and <= PlayMode.Hell or PlayMode.Arcade,
            fresh.currentDifficulty, "currentDifficulty");
        Keep(ref data.currentLevelHardWithoutDying, data.currentLevelHardWithoutDying >= 0
            && data.currentLevelHardWithoutDying <= worlds, 0, "currentLevelHardWithoutDying");
        Keep(ref data.currentLevelHellWithoutDying, data.currentLevelHellWithoutDying >= 0
            && data.currentLevelHellWithoutDying <= worlds, 0, "currentLevelHellWithoutDying");
        foreach (var clue in (string[])["clue0402", "clue0501", "clue0502", "clue0701", "clue0702"])
        {
            // The fields are found by name, so renaming one in GameData without changing this list
            // fails only when a save is mended.
            var field = typeof(GameData).GetField(clue)!;
            var value = (int)field.GetValue(data)!;
            // Keep changes only the local copy, so a replaced value must be written back to the
            // field.
            if (Keep(ref value, value >= BeatenClue && value <= MostClues, 0, clue))
                field.SetValue(data, value);
        }

        Keep(ref data.musicVolume, data.musicVolume >= 0 && data.musicVolume <= limits.LoudestVolume, fresh.musicVolume,
            "musicVolume");
        Keep(ref data.sfxVolume, data.sfxVolume >= 0 && data.sfxVolume <= limits.LoudestVolume, fresh.sfxVolume, "sfxVolume");
        Keep(ref data.fpsInLevel, data.fpsInLevel >= MainMenuManager.LowestFps
            && data.fpsInLevel <= MainMenuManager.LowestFps + limits.TopFpsStep * MainMenuManager.FpsPerStep,
            fresh.fpsInLevel, "fpsInLevel");
        // A size is only known with its mode: without a mode, the window starts as a first one would.
        var screenFits = data.fullscreen is >= 0 and <= 3
            && data.screenWidth is >= 0 and <= LargestScreen && data.screenHeight is >= 0 and <= LargestScreen;
        // The verdict on the size is taken before this line, which would otherwise make a bad mode
        // look valid. A mode of 7 with 1920 by 1080 resets all three values, and a bad width alone
        // resets the height too.
        Keep(ref data.fullscreen, data.fullscreen is >= 0 and <= 3, fresh.fullscreen, "fullscreen");
        Keep(ref data.screenWidth, screenFits, 0, "screenWidth");
        Keep(ref data.screenHeight, screenFits, 0, "screenHeight");
    }

    private void Player(PlayerData player)
    {
        var fresh = new PlayerData();
        Keep(ref player.currentHero, player.currentHero >= 0 && player.currentHero < limits.Heroes, 0, "currentHero");
        Keep(ref player.maxHP, player.maxHP is > 0 and <= MostHealth, fresh.maxHP, "maxHP");
        // Runs after maxHP is mended, because that is the upper bound here, and Math.Clamp throws
        // when the upper bound is below the lower. With a maxHP of 5, a currentHP of 9 becomes 5.
        Keep(ref player.currentHP, player.currentHP >= 0 && player.currentHP <= player.maxHP,
            Math.Clamp(player.currentHP, 0, player.maxHP), "currentHP");
        // Experience decides the level, never the reverse: with 0 experience the curve gives 0.42,
        // rounded down to 0, so a saved level of 3 becomes 0.
        var level = _StaticFunction.LevelFromExp(player.experience);
        Keep(ref player.level, player.level == level, level, "level");
        Keep(ref player.distanceTotal, player.distanceTotal >= 0, 0, "distanceTotal");

        // A clock set back a little is the player's business; a moment years to come would keep the leaf tree shut, or
        // the hero short of health, for as long.
        var latest = limits.Now.AddYears(1);
        Keep(ref player.lastTimeGetLeaves, player.lastTimeGetLeaves <= latest, limits.Now, "lastTimeGetLeaves");
        Keep(ref player.nextTimeFullHP, player.nextTimeFullHP <= latest, limits.Now, "nextTimeFullHP");

        // The purse and the statistics: counts that nothing else is reckoned from.
        foreach (var field in SaveFormat.FieldsOf(typeof(PlayerData)).Where(field => field.FieldType == typeof(int)))
        {
            // Fields are chosen by type alone, so an int added to PlayerData is swept in too and
            // cannot keep a negative value.
            var value = (int)field.GetValue(player)!;
            if (Keep(ref value, value >= 0, 0, field.Name))
                field.SetValue(player, value);
        }
    }

    /// <summary>What a worn item gives is the armory's to say. An item that does not exist is taken off.</summary>
    private void Equipment(Equipment gear)
    {
        var totalWeight = 0;
        foreach (var slot in Enum.GetValues<ItemType>())
        {
            var (item, weight) = SlotFields(slot);
            var number = (int)item.GetValue(gear)!;
            var worn = limits.Items.GetValueOrDefault((slot, number));
            // An empty slot holds 0 and is no news; only an unknown number is reported.
            if (worn is null && number != 0)
                Mended($"equipment.{item.Name}", number, 0);

            Set(gear, weight, worn?.Weight ?? 0);
            item.SetValue(gear, worn?.Number ?? 0);
            foreach (var stat in Backpack.StatsOf(slot))
            {
                // The empty value serves both when nothing is worn and when the worn item does not
                // give this stat.
                var given = worn?.Stats.GetValueOrDefault(stat, Backpack.EmptyValue(stat)) ?? Backpack.EmptyValue(stat);
                Set(gear, typeof(Equipment).GetField(stat.ToString())!, given);
            }

            // Adds the armory's weights, not the saved ones, so the total agrees with the fields
            // just set.
            totalWeight += worn?.Weight ?? 0;
        }

        Keep(ref gear.totalWeight, gear.totalWeight == totalWeight, totalWeight, "equipment.totalWeight");
    }

    private void Worlds(List<LevelData> worlds)
    {
        // Lengths of all worlds and difficulties together, whose extremes bound every distanceMax.
        // With 500, 800 and 1200, a saved 900 stays, while 1500 gives way to its own world's
        // length. The default of 1 keeps Min and Max from throwing on an empty list.
        var lengths = limits.WorldLengths.SelectMany(world => world).DefaultIfEmpty(1).ToArray();
        for (var w = 0; w < worlds.Count; w++)
        {
            var world = worlds[w];
            for (var d = 0; d < world.storyData.Length; d++)
            {
                var story = world.storyData[d];
                // The save may hold more worlds or difficulties than the content, so both indexes
                // are checked first.
                var length = w < limits.WorldLengths.Count && d < limits.WorldLengths[w].Length
                    ? limits.WorldLengths[w][d]
                    : story.distanceMax;
                var name = $"levelData[{w}].storyData[{d}]";
                Keep(ref story.distanceMax, story.distanceMax >= lengths.Min() && story.distanceMax <= lengths.Max(), length,
                    $"{name}.distanceMax");
                Records(ref story.scoreRecord, ref story.distanceRecord, ref story.scoreRatioRecord, name);
                Keep(ref story.healthRatioRecord, story.healthRatioRecord is >= 0 and <= 1,
                    Math.Clamp(story.healthRatioRecord, 0, 1), $"{name}.healthRatioRecord");
            }

            var arcade = world.arcadeData;
            Records(ref arcade.scoreRecord, ref arcade.distanceRecord, ref arcade.scoreRatioRecord, $"levelData[{w}].arcadeData");
        }
    }

    /// <summary>
    /// Negative counts fall to 0, but a ratio goes to its nearest bound: 1.3 becomes 1.
    /// </summary>
    private void Records(ref int score, ref int distance, ref float ratio, string name)
    {
        Keep(ref score, score >= 0, 0, $"{name}.scoreRecord");
        Keep(ref distance, distance >= 0, 0, $"{name}.distanceRecord");
        Keep(ref ratio, ratio is >= 0 and <= 1, Math.Clamp(ratio, 0, 1), $"{name}.scoreRatioRecord");
    }

    private void Set(Equipment gear, FieldInfo field, int value)
    {
        var saved = (int)field.GetValue(gear)!;
        if (saved != value)
            Mended($"equipment.{field.Name}", saved, value);
        field.SetValue(gear, value);
    }

    /// <summary>
    /// Relies on Equipment naming its fields after the ItemType members, with "Weight" added for
    /// the second.
    /// </summary>
    private static (FieldInfo Item, FieldInfo Weight) SlotFields(ItemType slot) =>
        (typeof(Equipment).GetField(slot.ToString())!, typeof(Equipment).GetField($"{slot}Weight")!);

    /// <summary>
    /// Returns true when the value was replaced. The message is made before the assignment, while
    /// the old value is still there.
    /// </summary>
    private bool Keep<T>(ref T value, bool possible, T instead, string name)
    {
        if (possible)
            return false;

        Mended(name, value, instead);
        value = instead;
        return true;
    }

    /// <summary>
    /// The invariant culture writes 0.5 alike on every machine.
    /// </summary>
    private void Mended(string name, object? saved, object? instead) =>
        mended.Add(string.Create(CultureInfo.InvariantCulture, $"The saved {name} was {saved}, which cannot be: it is now {instead}."));
}
