/*
 * Checks that saves in .NET's binary serialization format can be exchanged with a second
 * formatter, and that a saved graph merged into a live one is taken over, mended in single values
 * or refused whole. Most tests take the graph from Played(), change something in it, pass it
 * through SaveWriter or WriteIndependently, and then through SaveReader.Read and SaveMerge.Merge.
 * Graphs are compared as the text lines that Values makes of them, one "path = value" for each
 * value. The tables Damages and Mends feed two theories by key, so a new entry is also a new test
 * case.
 */
using System.Formats.Nrbf;
using static Tilo.Game.Tests.SampleSave;

namespace Tilo.Game.Tests;

public sealed class SaveFormatTests
{
    /// <summary>Damage that no single value can mend: the file is refused whole.</summary>
    private static readonly Dictionary<string, Action<GameData>> Damages = new()
    {
        ["no player"] = data => data.playerData = null!,
        ["no language"] = data => data.langFile = null!,
        ["no talents"] = data => data.playerData.talent = null!,
        ["no help flags"] = data => data.playerData.seenPanel = null!,
        ["a missing world"] = data => data.playerData.levelData[2] = null!,
        ["a missing difficulty"] = data => data.playerData.levelData[2].storyData[1] = null!,
        ["two difficulties"] = data => data.playerData.levelData[6].storyData = data.playerData.levelData[6].storyData[..2],
        ["a huge list"] = data => data.playerData.seenPanel.AddRange(new bool[5000]),
        ["a volume that is no number"] = data => data.musicVolume = float.NaN,
        ["negative experience"] = data => data.playerData.experience = -20000,
        ["experience near the end of the numbers"] = data => data.playerData.experience = int.MaxValue - 100,
        ["the end of time"] = data => data.playerData.lastTimeGetLeaves = DateTime.MaxValue,
        ["a talent above its top"] = data => data.playerData.talent.backPack = 16,
        ["a talent below 0"] = data => data.playerData.talent.healthPoint = int.MinValue,
        ["a tree that counts less than nothing"] = data => data.playerData.talent.arena = -1,
        ["more points bought than there are"] = data => data.playerData.talent.spendPoint = 100_000,
    };

    /// <summary>
    /// Damage to one value that the game can put right alone: the damaged value, where to read it, what it becomes, and
    /// the other values that follow it. Nothing else may change.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameData> Damage, string Path, string Becomes, string[] Follow)> Mends =
        new()
        {
            ["speed one bit from 100"] = (data => data.playerData.equipment.speed = 134217828, ".playerData.equipment.speed",
                $"{ContentLimits.Items[(ItemType.perfume, 710)].Stats.GetValueOrDefault(ItemStatName.speed, 100)}", []),
            ["a helm that gives all the health there is"] = (data => data.playerData.equipment.healthPoint = int.MaxValue,
                ".playerData.equipment.healthPoint", $"{ContentLimits.Items[(ItemType.helm, 402)].Stats[ItemStatName.healthPoint]}", []),
            ["weapon 99"] = (data => data.playerData.equipment.weapon = 99, ".playerData.equipment.weapon", "0",
                [".playerData.equipment.attack", ".playerData.equipment.critical", ".playerData.equipment.weaponWeight",
                    ".playerData.equipment.totalWeight"]),
            ["a weight that is not the items'"] = (data => data.playerData.equipment.totalWeight = -3,
                ".playerData.equipment.totalWeight", $"{Played().playerData.equipment.totalWeight}", []),
            ["no frames"] = (data => data.fpsInLevel = 0, ".fpsInLevel", "60", []),
            ["frames backwards"] = (data => data.fpsInLevel = -60, ".fpsInLevel", "60", []),
            ["a volume beyond the slider"] = (data => data.sfxVolume = 9, ".sfxVolume", "4", []),
            ["a window mode that is none"] = (data => data.fullscreen = 7, ".fullscreen", "3", [".screenWidth", ".screenHeight"]),
            ["a screen wider than any"] = (data => data.screenWidth = 1 << 30, ".screenWidth", "0", [".screenHeight"]),
            ["world 0"] = (data => data.currentLevel = 0, ".currentLevel", "1", []),
            ["world 8"] = (data => data.displayedLevel = 8, ".displayedLevel", "1", []),
            ["first world 2"] = (data => data.firstLevel = 2, ".firstLevel", "1", []),
            ["mode 3"] = (data => data.currentDifficulty = 3, ".currentDifficulty", "0", []),
            ["hero 99"] = (data => data.playerData.currentHero = 99, ".playerData.currentHero", "0", []),
            ["more health than the most"] = (data => data.playerData.currentHP = 9999, ".playerData.currentHP", "300", []),
            ["a level that the experience does not give"] = (data => data.playerData.level = 500, ".playerData.level",
                $"{Played().playerData.level}", []),
            ["leaves -1000"] = (data => data.playerData.leaf = -1000, ".playerData.leaf", "0", []),
            ["fewer than no deaths"] = (data => data.playerData.numberOfDeath = -5, ".playerData.numberOfDeath", "0", []),
            ["a leaf tree shaken in the year 9000"] = (data => data.playerData.lastTimeGetLeaves = new DateTime(9000, 1, 1),
                ".playerData.lastTimeGetLeaves", $"{new DateTime(2030, 6, 1).Ticks} Unspecified", []),
            ["health that fills up in a century"] = (data => data.playerData.nextTimeFullHP = new DateTime(2130, 1, 1),
                ".playerData.nextTimeFullHP", $"{new DateTime(2030, 6, 1).Ticks} Unspecified", []),
            ["a clue beyond counting"] = (data => data.clue0402 = int.MinValue, ".clue0402", "0", []),
            ["a world 60 long"] = (data => data.playerData.levelData[0].storyData[0].distanceMax = 60,
                ".playerData.levelData[0].storyData[0].distanceMax", "900", []),
            ["a world of no length"] = (data => data.playerData.levelData[6].storyData[2].distanceMax = 0,
                ".playerData.levelData[6].storyData[2].distanceMax", "1560", []),
            ["three times every leaf"] = (data => data.playerData.levelData[1].arcadeData.scoreRatioRecord = 3,
                ".playerData.levelData[1].arcadeData.scoreRatioRecord", "1", []),
            ["a negative record"] = (data => data.playerData.levelData[3].storyData[1].distanceRecord = -8,
                ".playerData.levelData[3].storyData[1].distanceRecord", "0", []),
        };

    /// <summary>
    /// Only the keys go to the test runner, since it can serialize strings and list each as a case
    /// of its own, which it cannot do with delegates. The test looks the action up again by its
    /// name.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    public static TheoryData<string> MendNames => [.. Mends.Keys];

    /// <summary>
    /// Reading with the other formatter keeps a mistake that our writer and reader share from
    /// cancelling itself out.
    /// </summary>
    [Fact]
    public void AnIndependentFormatterReadsWhatWeWrite()
    {
        var data = Played();
        // Two fields now hold the same string object, so the writer meets a string that it has
        // already written.
        data.versionNumber = data.langFile;
        // Two worlds share one arcade record, which has to go into the file once and be referred
        // to the second time.
        data.playerData.levelData[1].arcadeData = data.playerData.levelData[0].arcadeData;

        var read = (GameData)ReadIndependently(SaveWriter.Write(data));

        Assert.Equal(Values(data), Values(read));
        // Equal values would also come from two separate copies. Only identity shows that the
        // shared record came back as one object.
        Assert.Same(read.playerData.levelData[0].arcadeData, read.playerData.levelData[1].arcadeData);
    }

    [Fact]
    public void WeReadWhatAnIndependentFormatterWrites()
    {
        var data = Played(panels: 5);
        // A list is stored as its whole backing array plus a count. With room for 16, the array
        // ends in empty slots, which the reader must not take for worlds.
        data.playerData.levelData.Capacity = 16;

        Assert.Equal(Values(data), Values(SaveReader.Read(WriteIndependently(data))));
    }

    /// <summary>Renaming, moving, adding or removing a saved field would strand every existing save.</summary>
    [Fact]
    public void TheSavedMembersNeverChange()
    {
        // The decoder yields plain records without building game objects, so the names compared
        // below are those in the bytes themselves.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveWriter.Write(Fresh())));
        var player = root.GetClassRecord("playerData")!;
        // A List is saved through its private array "_items". The first world, and below it the
        // first story, stands for its kind.
        var world = First(player.GetClassRecord("levelData")!, "_items");
        ClassRecord[] records =
        [
            root, player, player.GetClassRecord("talent")!, player.GetClassRecord("equipment")!,
            world, First(world, "storyData"), world.GetClassRecord("arcadeData")!,
        ];

        var members = records.SelectMany(record => record.MemberNames.Select(name => $"{record.TypeName.Name}.{name}"));

        // The sequences are compared in order, so a member that only changes its place among the
        // others fails as well. The text file holds one "Type.member" on each line.
        Assert.Equal(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "foundation", "saved-members.txt")), members);

        static ClassRecord First(ClassRecord owner, string array) =>
            (ClassRecord)((SZArrayRecord<SerializationRecord>)owner.GetArrayRecord(array)!).GetArray()[0]!;
    }

    /// <summary>
    /// The save differs from Played() in its version, one balance value of the game and one of the
    /// talents. The merged result must still equal an untouched Played(), so these three come from
    /// the live graph and the rest from the save.
    /// </summary>
    [Fact]
    public void AMergeTakesEverythingButTheBalanceValuesAndTheVersion()
    {
        var saved = Played();
        saved.versionNumber = "0.1";
        typeof(GameData).GetField(nameof(GameData.distanceLimitPerfume))!.SetValue(saved, 100);
        typeof(Talent).GetField(nameof(Talent.speedBonusPointValue))!.SetValue(saved.playerData.talent, 5f);

        Assert.Equal(Values(Played()), Values(Load(SaveWriter.Write(saved))));
    }

    /// <summary>
    /// A save with 2 worlds fills the first two of the live seven and leaves the other five fresh.
    /// One with 9 worlds and 12 flags is cut to 7 and 4. The dead bosses show how many worlds were
    /// really taken over: 2 and 7.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 12)]
    public void OnlyTheWorldsAndHelpFlagsInCommonAreMerged(int worlds, int panels)
    {
        var player = Load(SaveWriter.Write(Played(worlds, panels))).playerData;

        Assert.Equal([false, true, false, false], player.seenPanel);
        Assert.Equal(7, player.levelData.Count);
        Assert.Equal(Math.Min(worlds, 7), player.levelData.Count(world => world.storyData[0].isBossDead));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void AGraphThatParsesButCannotBePlayedMergesNothing(string damage)
    {
        // The live graph is kept in a variable of its own, because its state after the exception
        // is half of the test.
        var (saved, live) = (Played(), Fresh());
        Damages[damage](saved);

        Assert.Throws<InvalidDataException>(() => SaveMerge.Merge(SaveReader.Read(WriteIndependently(saved)), live, ContentLimits));
        // Merge has to finish its checks before it copies the first value. A check made halfway
        // through the copying would leave a mixture of both graphs here.
        Assert.Equal(Values(Fresh()), Values(live));
    }

    [Theory]
    [MemberData(nameof(MendNames))]
    public void AValueThatTheGameCanDoWithoutIsPutRightAndNothingElseIsLost(string damage)
    {
        var (saved, (_, path, becomes, follow)) = (Played(), Mends[damage]);
        Mends[damage].Damage(saved);

        var live = Fresh();
        // The mends of single values are returned to the caller, while a refusal is thrown.
        var mended = SaveMerge.Merge(SaveReader.Read(WriteIndependently(saved)), live, ContentLimits);

        Assert.Contains($"{path} = {becomes}", Values(live));
        // Except leaves the lines of the undamaged save that the merged graph lacks. Each must be
        // the mended value or one of its followers: for weapon 99, the weapon itself, attack,
        // critical and the two weights. The space after the path matters, as ".playerData.level"
        // would otherwise also excuse every line under ".playerData.levelData".
        Assert.All(Values(Played()).Except(Values(live)), line => Assert.True(
            line.StartsWith($"{path} ", StringComparison.Ordinal) || follow.Any(other => line.StartsWith(other, StringComparison.Ordinal)),
            $"{line} was lost"));
        // A value must not be changed silently, so the merge has to report at least one mend.
        Assert.NotEmpty(mended);
    }

    [Fact]
    public void OtherFilesAndEveryTruncationAreRefused()
    {
        var whole = SaveWriter.Write(Played());
        // Two well-formed files with the wrong root object, and one that is not in the format at
        // all.
        byte[][] others = [WriteIndependently(new PlayerData()), WriteIndependently("text"), "{}"u8.ToArray()];

        // The cuts take 1, 8, 15 and so on bytes off the end, in steps of seven to save time,
        // until 6 to 12 bytes are left.
        foreach (var bytes in others.Concat(Enumerable.Range(0, whole.Length / 7).Select(i => whole[..^(1 + i * 7)])))
            Assert.Throws<InvalidDataException>(() => SaveReader.Read(bytes));
    }

    [Fact]
    public void RandomDamageEitherLoadsOrIsRefusedAndNeverTakesMuchMemory()
    {
        var whole = SaveWriter.Write(Played());
        // The fixed seed gives the same 3000 files on every run, so the attempt number in a
        // failure message is enough to reproduce it.
        var random = new Random(1);
        for (var attempt = 0; attempt < 3000; attempt++)
        {
            // Each attempt damages a fresh copy, so the damage does not add up.
            var bytes = whole.ToArray();
            // The upper bound is exclusive: one to three bytes are overwritten.
            for (var i = random.Next(1, 4); i > 0; i--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            // The counter belongs to this thread, so tests running beside this one do not disturb
            // it. It adds up all that is allocated, even what is collected at once, and so catches
            // a damaged length that is believed before it is checked.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => Load(bytes));

            Assert.True(error is null or InvalidDataException, $"Attempt {attempt}: {error}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
        }
    }

    /// <summary>
    /// Merges into a fresh graph and returns that graph, not the one read. An InvalidDataException
    /// from either step passes through to the caller, and the list of mends is dropped.
    /// </summary>
    private static GameData Load(byte[] bytes)
    {
        var live = Fresh();
        SaveMerge.Merge(SaveReader.Read(bytes), live, ContentLimits);
        return live;
    }
}
