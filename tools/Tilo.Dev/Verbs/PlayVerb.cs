/*
 * Starts a headless game with the chosen save, hero, world and mode, and lets an Autopilot drive
 * it until the run is won, lost or broken off by an error. Start has to come first, since the
 * steps after it read the game's static state, such as Level and Hero. Play returns the number of
 * errors, HasWon judges the outcome by the kind of run, and Tell prints the log before the report
 * is put together.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tilo.Dev;

/// <summary>Lets the autopilot play one run, and says how it went.</summary>
public sealed class PlayVerb : Verb
{
    /// <summary>
    /// The distance at which an arcade run stops and counts as won; story runs do not use it.
    /// </summary>
    private const int ArcadeGoal = 3000;
    /// <summary>
    /// Limits only the printed list, to the last wounds; DamageTaken and HurtBy in the report go
    /// through the whole log.
    /// </summary>
    private const int MostWoundsListed = 25;

    /// <summary>Long enough for the end screen to open and count up.</summary>
    private const float AftermathSeconds = 4;

    private readonly Option<int?> world = CommonOptions.World("otherwise the first");
    private readonly Option<Mode> mode = new("--mode") { Description = "Arcade goes on until death or 3,000 units" };
    private readonly Option<int> seed = CommonOptions.Seed();
    private readonly Option<int?> fps = CommonOptions.Number("--fps", 10, 1000, "otherwise 60");
    private readonly Option<Resolution> size = CommonOptions.Size();
    private readonly Option<int?> hero = CommonOptions.Number("--hero", 0, 14, "otherwise the save's");
    private readonly Option<string?> save = new("--save") { Description = "fresh, or a file; otherwise an earned save" };
    private readonly Option<bool> careless =
        new("--careless") { Description = "A beginner: jumps what is in his way, but neither dodges bosses nor uses their tricks" };

    private readonly Option<bool> human = CommonOptions.Human();
    private readonly Option<float?> reaction = CommonOptions.Reaction();
    private readonly Option<DirectoryInfo?> shots = new("--shots") { Description = "A folder for frames of the run; the JSON then lists the texts seen cut or covered" };
    private readonly Option<int?> boss = CommonOptions.Boss("for tuning: play only that fight");

    public PlayVerb()
        : base("play", "The autopilot plays a run.")
    {
        foreach (var option in (Option[])[world, mode, seed, fps, size, hero, save, careless, human, reaction, shots, boss])
            Add(option);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        using var game = Start(arguments);
        // Arcade ignores --boss. The option counts fights from 1 and SkipToBoss from 0, so --boss
        // 2 skips to 1.
        var onlyBoss = _GameData.isStory ? arguments.GetValue(boss) : null;
        if (onlyBoss is { } number)
            Level.SkipToBoss(number - 1);

        // A beginner is a person too.
        var limits = CommonOptions.LimitsOf(arguments, human, reaction, arguments.GetValue(careless));
        // The seed given to the platform in Start also goes to the pilot, so one number sets both.
        var pilot = new Autopilot(game.FramesPerSecond, limits, arguments.GetValue(seed)) { IsCareless = arguments.GetValue(careless) };
        var photographer = arguments.GetValue(shots) is { } folder ? new Photographer(folder, pilot.Log) : null;
        var watch = Stopwatch.StartNew();
        var errors = Play(game, pilot, photographer, onlyBoss);
        // An error rules out a win, even if the goal had been reached before it.
        var (log, won) = (pilot.Log, errors == 0 && HasWon(onlyBoss));
        Tell(log);

        // The game's static values are read here, before the using declaration disposes the game
        // on return.
        return (won, new
        {
            Won = won,
            Bosses = log.Fights.Count(fight => fight.IsWon),
            OnlyBoss = onlyBoss,
            Distance = Level.GetDistanceTraveled(),
            log.Attacks,
            DamageTaken = log.Wounds.Sum(wound => wound.Damage),
            Covered = photographer?.Covered,
            HurtBy = log.Wounds.GroupBy(wound => wound.By)
                .ToDictionary(group => group.Key, group => group.Sum(wound => wound.Damage)),
            KilledBy = log.Death?.ToString(),
            FightSeconds = log.Fights.Select(fight => Math.Round(fight.Seconds, 1)),
            Leaves = ScoreManager.leaf,
            LeafShare = MathF.Round(ScoreManager.GetRatioLeaf(), 3),
            LowestHealth = MathF.Round(Maths.Clamp01(Hero.minHealthRatio), 3),
            Errors = errors,
            GameSeconds = Math.Round(TimeManager.time, 1),
            WallSeconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
            Hash = $"{log.Hash:x8}",
        });
    }

    /// <summary>
    /// With --boss 2, a story run is also won once currentPhase reaches 2. Without --boss the
    /// comparison with null is false, and only the end of the level counts.
    /// </summary>
    private static bool HasWon(int? onlyBoss) =>
        _GameData.isStory ? Level.endLevel || Level.currentPhase >= onlyBoss : Level.distanceTraveled >= ArcadeGoal;

    /// <summary>Returns the number of errors: the first one ends the run.</summary>
    private static int Play(HeadlessGame game, Autopilot pilot, Photographer? photographer, int? onlyBoss)
    {
        try
        {
            game.RunUntil(
                () =>
                {
                    // The pilot acts before the photographer, which holds the pilot's log. The end
                    // test comes last, so the photographer has also been called for the moment
                    // that decides the run.
                    pilot.Drive();
                    photographer?.Update();
                    photographer?.Proofread();
                    return HasWon(onlyBoss) || Autopilot.HasLost;
                },
                Autopilot.LongestRunSeconds);

            // Comes before the aftermath, so "end" is the moment the run stopped and not the end
            // screen.
            photographer?.Save("end");
            // Only a death or a finished level goes on to the aftermath. A run that stops at the
            // arcade goal, or at the phase after a single boss, ends here.
            if (Hero.isDead || Level.endLevel)
                game.RunFor(AftermathSeconds);
            return 0;
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine($"After {TimeManager.time:0.0} s, at distance {Level.GetDistanceTraveled()}: {fault}");
            return 1;
        }
    }

    private static void Tell(RunLog log)
    {
        Console.WriteLine($"Hero: {Hero.healthPointMax} health, {Hero.defense} defence, {Hero.attack} attack");
        foreach (var wound in log.Wounds.TakeLast(MostWoundsListed))
            Console.WriteLine($"  -{wound.Damage} by {wound}");
        foreach (var fight in log.Fights)
            Console.WriteLine(fight);
    }

    /// <summary>The game would set a bad save aside and start afresh, which would pass for a run with that save.</summary>
    private static byte[] ReadSave(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // The parsed save serves only for this check; the bytes go on as they were read.
        return SaveReader.Read(bytes).existingGame ? bytes : throw new InvalidDataException($"{file} holds no begun game.");
    }

    private HeadlessGame Start(ParseResult arguments)
    {
        // Drawing is switched on only if --shots asks for frames.
        var platform = new HeadlessPlatform(Repository.ContentFolder)
        {
            Seed = arguments.GetValue(seed),
            Draws = arguments.GetValue(shots) is not null,
            Display = new HeadlessDisplay { Size = arguments.GetValue(size) },
        };

        // There are three cases. Without --save the data folder stays empty, and an earned save is
        // applied after loading; "fresh" leaves it empty too and applies nothing; any other text
        // is a file, whose bytes must be in the data folder before LoadSave.
        var saveName = arguments.GetValue(save);
        if (saveName is not (null or "fresh"))
            platform.DataFolder.Write(_StaticFunction.SaveFile, ReadSave(saveName));

        var game = new HeadlessGame(platform) { FramesPerSecond = arguments.GetValue(fps) ?? 60 };
        var (worldNumber, modeNumber) = (arguments.GetValue(world) ?? 1, (int)arguments.GetValue(mode));
        game.LoadSave();
        if (saveName is null)
            Console.WriteLine($"Save: talents worth {EarnedSave.Apply(worldNumber, modeNumber)} leaves");
        // Falls back on the current hero, so it has to follow the loading and the earned save, and
        // precede the start of the world.
        EarnedSave.ChooseRestedHero(arguments.GetValue(hero) ?? Progress.currentHero);
        game.StartWorld(worldNumber, modeNumber);
        game.Step();
        return game;
    }
}
