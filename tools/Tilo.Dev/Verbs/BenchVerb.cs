/*
 * Takes speed and memory figures from one long session in the shipped loop, then from child
 * processes that each measure a single part, and succeeds only if no figure is over budget. Run is
 * both parent and child: with --part it returns one small report, and without it it does the whole
 * bench and starts the children through RunAlone. The order matters, as peak memory only grows
 * within a process: fights and soak come first, the largest screen after them. The Add methods put
 * their figures into the one Figures object.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tilo.Desktop;

namespace Tilo.Dev;

/// <summary>Measures the game in its real window, and fails if a figure misses its budget.</summary>
public sealed class BenchVerb : Verb
{
    /// <summary>The allocators keep a little more or less in hand from one reading to the next.</summary>
    private const double GrowthNoiseMb = 25;

    /// <summary>While a world loads, its overlay must keep moving.</summary>
    private const double LoadFrameMs = 100;

    /// <summary>
    /// A double, so that dividing a byte count by it keeps the fraction.
    /// </summary>
    private const double Megabyte = 1 << 20;
    private const string Rules = "rules";
    private const string EmptyWindow = "window";

    /// <summary>The largest screen that the bench also loads worlds at.</summary>
    private static readonly Resolution Largest = new(3840, 2160);

    private readonly Option<int?> world = CommonOptions.World("otherwise every world");
    private readonly Option<int?> boss = CommonOptions.Boss("otherwise every boss");
    private readonly Option<Mode> mode = new("--mode") { DefaultValueFactory = _ => Mode.Hell };
    private readonly Option<Resolution> size = CommonOptions.Size();
    private readonly Option<FileInfo?> game = new("--game") { Description = "Time the start of this published executable" };
    private readonly Option<bool> quick = new("--quick") { Description = "Leave out the start and the long play for memory" };
    /// <summary>
    /// Set by RunAlone for a child process, and hidden from the help as it gives only a piece of
    /// the bench.
    /// </summary>
    private readonly Option<string?> part = new("--part") { Hidden = true };

    public BenchVerb()
        : base("bench", "Measures speed and memory in the shipped loop and the real window, against their budgets.")
    {
        foreach (var option in (Option[])[world, boss, mode, size, game, quick, part])
            Add(option);
        mode.AcceptOnlyFromAmong("normal", "hard", "hell");
        part.AcceptOnlyFromAmong(Rules, EmptyWindow);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var (resolution, difficulty, isQuick) = (arguments.GetValue(size), arguments.GetValue(mode), arguments.GetValue(quick));
        // A child returns from here, before the display and the loop are made, so it never starts
        // children of its own.
        switch (arguments.GetValue(part))
        {
            case Rules:
                return (true, new { TimesRealTime = Outings.TimesRealTime(arguments.GetValue(world) ?? 1, difficulty) });
            case EmptyWindow:
                return (true, MeasureEmptyWindow(resolution));
        }

        int[] worlds = arguments.GetValue(world) is { } only ? [only] : Outings.Worlds;
        int[] bosses = arguments.GetValue(boss) is { } one ? [one] : [1, 2, 3];
        // The machine's load is noted now and again as loadAfter, so that a reader can tell
        // whether other work may have slowed the figures.
        var figures = new Figures
        {
            Report = { ["mode"] = $"{difficulty}", ["size"] = $"{resolution.Width}x{resolution.Height}", ["load"] = Load() },
        };
        // Takes the larger of the two for each side apart, as the loop is later resized to
        // Largest: a size of 5000x1000 asks for a display of 5000x2160.
        using var display = new VirtualDisplay(new(Math.Max(resolution.Width, Largest.Width), Math.Max(resolution.Height, Largest.Height)));
        if (!isQuick)
            figures.Add("startMs", StartTimer.Measure(arguments.GetValue(game)), atMost: 1500);

        // The block ends the loop before the children start, so that it is not running while they
        // measure.
        using (var loop = new ShippedLoop(resolution))
        {
            figures.Add("idleBytes", loop.IdleBytes(), atMost: 0);
            // Pairs go world by world, with the bosses in order inside each: (1, 1), (1, 2), (1,
            // 3), (2, 1) and so on.
            var sweep = new FightSweep(loop, difficulty, from w in worlds from b in bosses select (w, b));
            AddFights(figures, sweep);
            var loads = sweep.Loads;
            // The soak's loads join those of the fights, so the slowest load is sought among both.
            // With --quick there are only the fights' loads.
            if (!isQuick)
                loads.AddRange(AddSoak(figures, new Soak(loop), worlds[0]));
            AddLoads(figures, "", loads);
            figures.Add("peakMb", Soak.PeakMb, atMost: 400);

            // Last, as the peak only ever grows.
            loop.Resize(Largest);
            // A Soak of its own keeps the loads at the large size apart from the earlier ones, so
            // the 4k figures describe that size alone.
            var large = new Soak(loop);
            Array.ForEach(worlds, large.Visit);
            AddLoads(figures, "4k", large.Loads);
            figures.Add("peakMb4k", Soak.PeakMb);
        }

        // Each size gets its own process, as the peak of the first would otherwise hide a smaller
        // second one.
        foreach (var (suffix, screen) in (ReadOnlySpan<(string, Resolution)>)[("", resolution), ("4k", Largest)])
        {
            var empty = RunAlone(EmptyWindow, screen);
            figures.Add("runtimeMb" + suffix, empty.GetProperty("runtimeMb").GetDouble());
            figures.Add("emptyWindowMb" + suffix, empty.GetProperty("emptyWindowMb").GetDouble());
        }

        // One child per world, one after another. The mode is put in lower case because --mode
        // accepts only that spelling.
        var rates = worlds.Select(number => (Number: number, Rate: RunAlone(Rules, resolution, "--world", $"{number}",
            "--mode", $"{difficulty}".ToLowerInvariant()).GetProperty("timesRealTime").GetDouble())).ToList();
        // The lowest rate is the worst here, so this takes the minimum: rates of 40 and 33 report
        // 33, which still meets the floor of 30.
        var slowest = rates.MinBy(rate => rate.Rate);
        figures.Add("timesRealTime", slowest.Rate, atLeast: 30);
        figures.Report["timesRealTimeIn"] = $"world {slowest.Number}, a fresh process";
        figures.Report["loadAfter"] = Load();
        figures.Report["overBudget"] = figures.OverBudget;
        return (figures.OverBudget.Count == 0, figures.Report);
    }

    private static void AddFights(Figures figures, FightSweep sweep)
    {
        var fights = sweep.Fights;
        figures.Report["fights"] = fights.Select(fight => fight.Report()).ToList();
        AddWorst(figures, "frameMs", fights, fight => fight.FrameMs, atMost: 1.5);
        AddWorst(figures, "frameMsP99", fights, fight => fight.FrameMsP99, atMost: 4);
        AddWorst(figures, "submitMs", fights, fight => fight.SubmitMs);
        AddWorst(figures, "bytesPerFrame", fights, fight => fight.BytesPerFrame, atMost: 1000);
        AddWorst(figures, "mainThreadBytesPerFrame", fights, fight => fight.MainThreadBytesPerFrame);
        // A sum, not the worst fight, so that a single full collection anywhere breaks the budget
        // of none.
        figures.Add("gen2", fights.Sum(fight => fight.Gen2), atMost: 0);
        AddWorst(figures, "windowMs", fights, fight => fight.WindowMs);
        AddWorst(figures, "windowCpuMs", fights, fight => fight.WindowCpuMs);
        AddWorst(figures, "windowOverFloor", fights, fight => fight.WindowOverFloor, atMost: 1.4);
        AddWorst(figures, "screensFilled", fights, fight => fight.Screens);
        AddWorst(figures, "drawCalls", fights, fight => fight.DrawCalls);
        figures.Count("lostFights", [.. fights.Where(fight => fight.IsLost).Select(fight => $"{fight}")]);
        figures.Count("firstUses", sweep.FirstUses, atMost: 0);
        figures.Count("resizes", sweep.Resizes);
        figures.Count("hitches", sweep.Hitches);
    }

    /// <summary>The figure of the fight that does worst by it, and which fight that is.</summary>
    private static void AddWorst(
        Figures figures, string name, List<FightTiming> fights, Func<FightTiming, double> figure, double? atMost = null)
    {
        // Takes the highest value, so it suits only figures where more is worse. There must be at
        // least one fight, as an empty list has no worst.
        var worst = fights.MaxBy(figure)!;
        figures.Add(name, figure(worst), atMost);
        figures.Report[name + "In"] = $"{worst}";
    }

    private static void AddLoads(Figures figures, string suffix, List<SceneChange> loads)
    {
        // The longest load and the longest frame can belong to different scene changes, so each is
        // sought and named by itself. A load of 900 ms with one frame of 120 ms meets the first
        // budget of 1000 and misses the second of 100.
        var (slowest, stillest) = (loads.MaxBy(load => load.LoadMs), loads.MaxBy(load => load.LongestFrameMs));
        figures.Add("loadMs" + suffix, slowest.LoadMs, atMost: 1000);
        figures.Report["loadMs" + suffix + "In"] = slowest.Into(slowest.LoadMs);
        figures.Add("loadStallMs" + suffix, stillest.LongestFrameMs, atMost: LoadFrameMs);
        figures.Report["loadStallMs" + suffix + "In"] = $"{stillest}";
        figures.Add("overlayFrameMs" + suffix, loads.Select(load => load.MedianFrameMs).Median());
    }

    private static List<SceneChange> AddSoak(Figures figures, Soak soak, int world)
    {
        figures.Add("sceneGrowthMb", soak.GrowthOverSceneChanges(), atMost: GrowthNoiseMb);
        var (growthMb, runs) = soak.GrowthOverArcade(world);
        figures.Add("arcadeGrowthMb", growthMb, atMost: GrowthNoiseMb);
        figures.Add("arcadeRuns", runs);
        // Read after both measurements, so that it holds the scene changes that each of them made.
        return soak.Loads;
    }

    /// <summary>What the runtime holds before any library is loaded, and then with a window that shows nothing.</summary>
    private static object MeasureEmptyWindow(Resolution size)
    {
        var runtimeMb = Environment.WorkingSet / Megabyte;
        using var window = new GameWindow();
        window.Open();
        window.Apply(size, WindowMode.Windowed);
        for (var frame = 0; frame < 3; frame++)
            window.Draw(static (canvas, _) => canvas.Clear(SkiaSharp.SKColors.Black));
        // RunAlone's caller looks these up as runtimeMb and emptyWindowMb, so a property renamed
        // here must be renamed there too.
        return new { RuntimeMb = runtimeMb, EmptyWindowMb = Soak.PeakMb };
    }

    /// <summary>Measures a part in a fresh process of its own, and gives its report.</summary>
    private static JsonElement RunAlone(string part, Resolution size, params string[] arguments)
    {
        // Starts this same assembly again through dotnet, with the part and the size ahead of the
        // caller's own arguments.
        List<string> command = [typeof(BenchVerb).Assembly.Location, "bench", "--part", part, "--size", $"{size.Width}x{size.Height}", .. arguments];
        using var child = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        // Only the last line that is not empty counts as the report, so a child may print others
        // before it. Reading to the end comes before the wait, because a child that fills the pipe
        // would otherwise never exit.
        var report = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        child.WaitForExit();
        // A child that fails stops the whole bench, with its last line as the message.
        return child.ExitCode == 0 ? JsonElement.Parse(report) : throw new InvalidOperationException(report);
    }

    /// <summary>The machine's load over the last minute, as uptime gives it.</summary>
    private static double? Load() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0], out var load) ? load : null;
}
