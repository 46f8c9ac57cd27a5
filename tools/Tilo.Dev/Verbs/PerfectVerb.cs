using System.CommandLine;

namespace Tilo.Dev;

/// <summary>
/// Plays hard or hell runs in one save, world after world, until each world has had each of its fights won without a hit; then
/// says whether the end screens have given the sets that those fights earn, and the set of a chain without a death.
/// </summary>
public sealed class PerfectVerb : Verb
{
    private const int MostSeeds = 20;

    /// <summary>Long enough for the end screen to count up and save.</summary>
    private const float AftermathSeconds = 6;

    /// <summary>The hell set of a chain of runs without a death, which opens the last hero in world 1.</summary>
    private const int ChainSet = 902;

    /// <summary>A weapon, a shield and a helm.</summary>
    private const int ItemsInASet = 3;

    private readonly Option<Mode> mode = new("--mode") { Description = "Hard or Hell", DefaultValueFactory = _ => Mode.Hell };

    public PerfectVerb()
        : base("perfect", "Plays each world until each fight is won without a hit, and lists what the end screens gave.") =>
        Add(mode);

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var modeNumber = (int)arguments.GetValue(mode);
        if (modeNumber is not (PlayMode.Hard or PlayMode.Hell))
            throw new ArgumentException("Only hard and hell have sets for perfect fights.");

        byte[]? save = null;
        var (runs, deaths, seeds) = (0, 0, new List<int[]>());
        for (var world = 1; world <= TiloGame.WorldCount; world++)
        {
            var perfect = new int[CommonOptions.BossesInAWorld];
            for (var seed = 1; seed <= MostSeeds && perfect.Contains(0); seed++)
            {
                var (log, after) = PlayRun(ref save, world, modeNumber, seed);
                runs++;
                deaths += log.Death is null ? 0 : 1;
                var marks = Marks(after.playerData.levelData[world - 1].storyData[modeNumber]);
                for (var fight = 0; fight < perfect.Length; fight++)
                    perfect[fight] = perfect[fight] == 0 && marks[fight] ? seed : perfect[fight];
                Console.WriteLine(
                    $"world {world} seed {seed,2}: {log.Wounds.Sum(wound => wound.Damage),3} damage, " +
                    $"{log.Death?.ToString() ?? "won"}; fights won unhit so far: {string.Join(' ', perfect.Select(Seed))}");
            }

            seeds.Add(perfect);
        }

        var owned = Owned(save!, modeNumber);
        var earnedAll = seeds.All(perfect => !perfect.Contains(0)) && owned.Count(item => item.StartsWith('8')) == ItemsInASet;
        if (modeNumber != PlayMode.Hell)
            return (earnedAll, new { Runs = runs, Deaths = deaths, PerfectSeeds = seeds, Owned = owned });

        var isChainSetOwned = owned.Count(item => item.StartsWith($"{ChainSet} ", StringComparison.Ordinal)) == ItemsInASet;
        var openedLastHero = isChainSetOwned && PlayWorldOneInChainSet(ref save!);
        Console.WriteLine($"world 1 in the {ChainSet} set: the last hero is {(openedLastHero ? "open" : "still shut")}");
        return (earnedAll && openedLastHero, new { Runs = runs, Deaths = deaths, PerfectSeeds = seeds, Owned = owned, openedLastHero });
    }

    /// <summary>
    /// From the title, as a player would: puts on the set of a chain without a death in the armory, plays world 1 on normal and
    /// lets its end screen count up. Whether that opened the last hero, as the save was written.
    /// </summary>
    private static bool PlayWorldOneInChainSet(ref byte[] save)
    {
        var platform = new HeadlessPlatform(Repository.ContentFolder) { Seed = 1 };
        platform.DataFolder.Write(_StaticFunction.SaveFile, save);
        using var game = new HeadlessGame(platform);
        var way = new Wayfinder(game);
        game.OpenTitle();
        game.Click("bContinue");
        game.RunFor(1);
        // The set is heavy: the backpack must be able to carry all three pieces.
        var weight = Scenes.FindAll<ItemButton>(includeInactive: true).Where(item => item.itemNumber == ChainSet).Sum(item => item.weight);
        var shopper = new Shopper(game, way);
        shopper.CollectGift();
        if (!shopper.RaiseTalent(nameof(Talent.backPack), (int)MathF.Ceiling(weight / Talents.backPackPointValue)))
        {
            Console.WriteLine($"The purse does not buy a backpack for the {weight} of the {ChainSet} set.");
            return false;
        }

        shopper.WearSet(ChainSet);
        way.Use(nameof(MainMenuManager.Level_Click));
        way.Persist(() => Data.currentLevel == 1, () => game.Click("Previous"));
        game.RunFor(1);
        game.Click(CampaignRun.ModeName(PlayMode.Normal));
        way.Persist(() => !Wayfinder.IsInMenu, () => way.Acknowledge());

        var pilot = new Autopilot(game.FramesPerSecond);
        game.RunUntil(
            () =>
            {
                pilot.Drive();
                return Hud.endUI.Active;
            },
            Autopilot.LongestRunSeconds);
        game.RunFor(AftermathSeconds);

        save = platform.DataFolder.Read(_StaticFunction.SaveFile);
        return SaveReader.Read(save).unlockedLastHero;
    }

    private static string Seed(int seed) => seed == 0 ? "-" : $"{seed}";

    private static bool[] Marks(StoryData story) => [story.perfectOne, story.perfectTwo, story.perfectThree];

    /// <summary>The save after one run and its end screen, as it was written, and read back as the game would.</summary>
    private static (RunLog Log, GameData After) PlayRun(ref byte[]? save, int world, int mode, int seed)
    {
        var platform = new HeadlessPlatform(Repository.ContentFolder) { Seed = seed };
        if (save is not null)
            platform.DataFolder.Write(_StaticFunction.SaveFile, save);

        using var game = new HeadlessGame(platform);

        // Only a begun game is read back, as the title screen would have begun it.
        game.LoadSave().existingGame = true;
        EarnedSave.Apply(world, mode);
        EarnedSave.ChooseRestedHero(Progress.currentHero);
        game.StartWorld(world, mode);
        game.Step();

        var pilot = new Autopilot(game.FramesPerSecond);
        game.RunUntil(
            () =>
            {
                pilot.Drive();
                return Level.endLevel || Autopilot.HasLost;
            },
            Autopilot.LongestRunSeconds);
        game.RunFor(AftermathSeconds);
        pilot.Log.Update();

        save = platform.DataFolder.Read(_StaticFunction.SaveFile);
        return (pilot.Log, SaveReader.Read(save));
    }

    /// <summary>The numbers of the special items that the armory offers with that save, of the sets for this mode.</summary>
    private static string[] Owned(byte[] save, int mode)
    {
        var platform = new HeadlessPlatform(Repository.ContentFolder);
        platform.DataFolder.Write(_StaticFunction.SaveFile, save);
        using var game = new HeadlessGame(platform);
        game.LoadSave();
        var menu = Content.Load<Template>(TiloGame.ScenePaths[0]).Root;
        return
        [
            .. menu.AllInChildren<ItemButton>(includeInactive: true)
                .Where(item => item.itemNumber is var number && number % 100 == mode && number / 100 >= 8 && item.IsAvailable())
                .Select(item => $"{item.itemNumber} {item.itemType}")
                .Order(StringComparer.Ordinal),
        ];
    }
}
