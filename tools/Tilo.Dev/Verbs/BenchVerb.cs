using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Tilo.Dev;

/// <summary>Measures the game in its real window, and fails if a figure misses its budget.</summary>
public sealed class BenchVerb : Verb
{
    /// <summary>The allocators keep a little more or less in hand from one reading to the next.</summary>
    private const double GrowthNoiseMb = 25;

    private readonly Option<int?> world = CommonOptions.World("otherwise that of the heaviest fight");
    private readonly Option<int?> boss = CommonOptions.Boss("otherwise the heaviest");
    private readonly Option<Mode> mode = new("--mode") { DefaultValueFactory = _ => Mode.Hell };
    private readonly Option<Resolution> size = CommonOptions.Size();
    private readonly Option<FileInfo?> game = new("--game") { Description = "Time the start of this published executable" };
    private readonly Option<bool> quick = new("--quick") { Description = "Leave out the start and the long play for memory" };

    public BenchVerb()
        : base("bench", "Measures speed and memory in the real window, against their budgets.")
    {
        foreach (var option in (Option[])[world, boss, mode, size, game, quick])
            Add(option);
        mode.AcceptOnlyFromAmong("normal", "hard", "hell");
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        if (arguments.GetValue(world) is not { } worldNumber || arguments.GetValue(boss) is not { } bossNumber)
            return MeasureHeaviest(arguments);

        var (resolution, difficulty) = (arguments.GetValue(size), arguments.GetValue(mode));
        var figures = new Figures { Report = { ["world"] = worldNumber, ["boss"] = bossNumber, ["mode"] = $"{difficulty}" } };
        using var display = new VirtualDisplay(resolution);
        if (!arguments.GetValue(quick))
            figures.Add("startMs", StartTimer.Measure(arguments.GetValue(game)), atMost: 1500);

        using (var window = new WindowedGame(resolution))
        {
            figures.Add("emptyWindowMb", window.EmptyMb);
            figures.Add("idleBytes", window.IdleBytes(), atMost: 0);
            EarnedSave.Apply(worldNumber, (int)difficulty);
            List<SceneChange> loads = [window.Enter(worldNumber, difficulty)];
            AddRun(figures, new RunBench(window, bossNumber));
            if (!arguments.GetValue(quick))
                loads.AddRange(AddSoak(figures, new Soak(window), worldNumber));
            figures.Add("loadMs", loads.Max(load => load.LoadMs), atMost: 1000);
            figures.Add("loadStallMs", loads.Max(load => load.LongestFrameMs));
            figures.Add("peakMb", Soak.PeakMb, atMost: 400);
            figures.Add("crowdMs", Crowd.TimeSubmitting(window), atMost: 0.5);
        }

        figures.Add("timesRealTime", Outings.TimesRealTime(worldNumber, difficulty), atLeast: 30);
        figures.Report["overBudget"] = figures.OverBudget;
        return (figures.OverBudget.Count == 0, figures.Report);
    }

    private static void AddRun(Figures figures, RunBench run)
    {
        if (run.FloorMs.Count == 0)
            throw new InvalidOperationException("The autopilot did not get as far as that fight.");

        var windowMs = run.Fight.Select(frame => frame.WholeMs).Median();
        figures.Add("frameMs", run.Fight.Average(frame => frame.CpuMs), atMost: 1.5);
        figures.Add("frameMsP99", run.Fight.Select(frame => frame.CpuMs).Quantile(0.99), atMost: 4);
        figures.Add("submitMs", run.Fight.Average(frame => frame.SubmitMs));
        figures.Add("bytesPerFrame", run.Fight.Average(frame => frame.Bytes), atMost: 1000);
        figures.Add("gen2", run.Gen2, atMost: 0);
        figures.Add("windowMs", windowMs);
        figures.Add("windowOverFloor", windowMs / run.FloorMs.Median(), atMost: 1.6);
        figures.Add("screensFilled", run.Fight.Select(frame => frame.Screens).Median());
        figures.Add("drawCalls", run.Fight.Select(frame => (double)frame.DrawCalls).Median());
        figures.Count("firstUses", run.FirstUses, atMost: 0);
        figures.Count("resizes", run.Resizes);
        figures.Count("hitches", run.Hitches);
    }

    private static List<SceneChange> AddSoak(Figures figures, Soak soak, int world)
    {
        figures.Add("sceneGrowthMb", soak.GrowthOverSceneChanges(), atMost: GrowthNoiseMb);
        var (growthMb, runs) = soak.GrowthOverArcade(world);
        figures.Add("arcadeGrowthMb", growthMb, atMost: GrowthNoiseMb);
        figures.Add("arcadeRuns", runs);
        return soak.WorldLoads;
    }

    /// <summary>The search warms the code and takes memory, so the fight that it finds is measured by a fresh process.</summary>
    private (bool Succeeded, object Report) MeasureHeaviest(ParseResult arguments)
    {
        // Code that has not yet been run is slower, which would count against the first world.
        Outings.WeighFights(Outings.Worlds[0], arguments.GetValue(mode));
        var fights = new List<(int World, int Boss, double Ms)>();
        foreach (var number in arguments.GetValue(world) is { } only ? [only] : Outings.Worlds)
        {
            var weights = Outings.WeighFights(number, arguments.GetValue(mode));
            Console.WriteLine($"World {number}: {string.Join(", ", weights.Select(f => $"boss {f.Key} {f.Value:0.00} ms"))}");
            fights.AddRange(weights.Select(fight => (number, fight.Key, fight.Value)));
        }

        var heaviest = fights.Where(fight => fight.Boss == (arguments.GetValue(boss) ?? fight.Boss)).MaxBy(fight => fight.Ms);
        List<string> command = [typeof(BenchVerb).Assembly.Location, .. arguments.Tokens.Select(token => token.Value)];
        if (arguments.GetValue(world) is null)
            command.AddRange([world.Name, $"{heaviest.World}"]);
        if (arguments.GetValue(boss) is null)
            command.AddRange([boss.Name, $"{heaviest.Boss}"]);

        using var child = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        object report = new { Errors = 1 };
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{'))
                report = JsonElement.Parse(line);
            else
                Console.WriteLine(line);
        }
        child.WaitForExit();
        return (child.ExitCode == 0, report);
    }
}
