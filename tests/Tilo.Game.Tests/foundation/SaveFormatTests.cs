using System.Formats.Nrbf;
using static Tilo.Game.Tests.SampleSave;

namespace Tilo.Game.Tests;

public sealed class SaveFormatTests
{
    private static readonly Dictionary<string, Action<GameData>> Damages = new()
    {
        ["no player"] = data => data.playerData = null!,
        ["no language"] = data => data.langFile = null!,
        ["no talents"] = data => data.playerData.talent = null!,
        ["no help flags"] = data => data.playerData.seenPanel = null!,
        ["a missing world"] = data => data.playerData.levelData[2] = null!,
        ["a missing difficulty"] = data => data.playerData.levelData[2].storyData[1] = null!,
        ["two difficulties"] = data => data.playerData.levelData[6].storyData = data.playerData.levelData[6].storyData[..2],
        ["a world of no length"] = data => data.playerData.levelData[0].storyData[0].distanceMax = 0,
        ["a huge list"] = data => data.playerData.seenPanel.AddRange(new bool[5000]),
        ["world 0"] = data => data.currentLevel = 0,
        ["world 8"] = data => data.displayedLevel = 8,
        ["mode 3"] = data => data.currentDifficulty = 3,
        ["a volume that is no number"] = data => data.musicVolume = float.NaN,
        ["negative experience"] = data => data.playerData.experience = -20000,
        ["the end of time"] = data => data.playerData.lastTimeGetLeaves = DateTime.MaxValue,
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Fact]
    public void AnIndependentFormatterReadsWhatWeWrite()
    {
        var data = Played();
        data.versionNumber = data.langFile;
        data.playerData.levelData[1].arcadeData = data.playerData.levelData[0].arcadeData;

        var read = (GameData)ReadIndependently(SaveWriter.Write(data));

        Assert.Equal(Values(data), Values(read));
        Assert.Same(read.playerData.levelData[0].arcadeData, read.playerData.levelData[1].arcadeData);
    }

    [Fact]
    public void WeReadWhatAnIndependentFormatterWrites()
    {
        var data = Played(panels: 5);
        data.playerData.levelData.Capacity = 16;

        Assert.Equal(Values(data), Values(SaveReader.Read(WriteIndependently(data))));
    }

    /// <summary>Renaming, moving, adding or removing a saved field would strand every existing save.</summary>
    [Fact]
    public void TheSavedMembersNeverChange()
    {
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveWriter.Write(Fresh())));
        var player = root.GetClassRecord("playerData")!;
        var world = First(player.GetClassRecord("levelData")!, "_items");
        ClassRecord[] records =
        [
            root, player, player.GetClassRecord("talent")!, player.GetClassRecord("equipment")!,
            world, First(world, "storyData"), world.GetClassRecord("arcadeData")!,
        ];

        var members = records.SelectMany(record => record.MemberNames.Select(name => $"{record.TypeName.Name}.{name}"));

        Assert.Equal(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "foundation", "saved-members.txt")), members);

        static ClassRecord First(ClassRecord owner, string array) =>
            (ClassRecord)((SZArrayRecord<SerializationRecord>)owner.GetArrayRecord(array)!).GetArray()[0]!;
    }

    [Fact]
    public void AMergeTakesEverythingButTheBalanceValuesAndTheVersion()
    {
        var saved = Played();
        saved.versionNumber = "0.1";
        typeof(GameData).GetField(nameof(GameData.distanceLimitPerfume))!.SetValue(saved, 100);
        typeof(Talent).GetField(nameof(Talent.speedBonusPointValue))!.SetValue(saved.playerData.talent, 5f);

        Assert.Equal(Values(Played()), Values(Load(SaveWriter.Write(saved))));
    }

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
        var (saved, live) = (Played(), Fresh());
        Damages[damage](saved);

        Assert.Throws<InvalidDataException>(() => SaveMerge.Merge(SaveReader.Read(WriteIndependently(saved)), live));
        Assert.Equal(Values(Fresh()), Values(live));
    }

    [Fact]
    public void OtherFilesAndEveryTruncationAreRefused()
    {
        var whole = SaveWriter.Write(Played());
        byte[][] others = [WriteIndependently(new PlayerData()), WriteIndependently("text"), "{}"u8.ToArray()];

        foreach (var bytes in others.Concat(Enumerable.Range(0, whole.Length / 7).Select(i => whole[..^(1 + i * 7)])))
            Assert.Throws<InvalidDataException>(() => SaveReader.Read(bytes));
    }

    [Fact]
    public void RandomDamageEitherLoadsOrIsRefusedAndNeverTakesMuchMemory()
    {
        var whole = SaveWriter.Write(Played());
        var random = new Random(1);
        for (var attempt = 0; attempt < 3000; attempt++)
        {
            var bytes = whole.ToArray();
            for (var i = random.Next(1, 4); i > 0; i--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => Load(bytes));

            Assert.True(error is null or InvalidDataException, $"Attempt {attempt}: {error}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
        }
    }

    private static GameData Load(byte[] bytes)
    {
        var live = Fresh();
        SaveMerge.Merge(SaveReader.Read(bytes), live);
        return live;
    }
}
