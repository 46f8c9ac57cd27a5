namespace Tilo.Dev;

/// <summary>
/// Fights in the shipped loop, each in a world entered afresh from the menu and skipped ahead to that boss, fought by the
/// autopilot to its end and left again for the menu.
/// </summary>
internal sealed class FightSweep
{
    private const int FloorOneIn = 8;
    private const double HitchMs = 1000.0 / 60;

    public FightSweep(ShippedLoop loop, Mode mode, IEnumerable<(int World, int Boss)> fights)
    {
        foreach (var (world, boss) in fights)
        {
            Loads.Add(loop.Enter(world, mode));
            Level.SkipToBoss(boss - 1);
            var fight = new FightTiming(world, boss);
            var late = new LateWork();
            Fight(loop, fight);
            FirstUses.AddRange(late.FirstUses.Select(use => $"{fight}: {use}"));
            Resizes.AddRange(late.Resizes.Select(use => $"{fight}: {use}"));
            Fights.Add(fight);
            Console.WriteLine(
                $"{fight}: frameMs {fight.FrameMs:0.00}, P99 {fight.FrameMsP99:0.00}, {fight.BytesPerFrame:0} bytes, " +
                $"windowOverFloor {fight.WindowOverFloor:0.00}{(fight.IsLost ? ", lost" : "")}");
            Loads.Add(loop.ChangeScene(0));
        }
    }

    public List<FightTiming> Fights { get; } = [];

    /// <summary>Into each world and back to the menu.</summary>
    public List<SceneChange> Loads { get; } = [];

    /// <summary>The frames that overran, whatever the cause: a pool, a shader, code run for the first time.</summary>
    public List<string> Hitches { get; } = [];

    public List<string> FirstUses { get; } = [];

    public List<string> Resizes { get; } = [];

    private void Fight(ShippedLoop loop, FightTiming fight)
    {
        var pilot = new Autopilot(loop.FramesPerSecond);
        var (allBytes, mainBytes, framesBytes, collections, start) = (0L, 0L, 0L, 0, Clock.RealTime);
        while (!Level.endLevel && !Autopilot.HasLost && Clock.RealTime - start < Autopilot.LongestRunSeconds)
        {
            pilot.Drive();
            var isTimed = Outings.Fight == fight.Boss;
            if (!isTimed && fight.Frames.Count > 0)
                break;
            if (isTimed && fight.Frames.Count == 0)
            {
                (allBytes, mainBytes, collections) =
                    (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            }

            var cost = loop.Frame();
            if (isTimed)
            {
                fight.Frames.Add(cost);
                framesBytes += cost.Bytes;
                if (fight.Frames.Count % FloorOneIn == 1)
                    fight.FloorMs.Add(loop.TimeFloor());

                // Between frames the main thread runs the autopilot and the bench, whose garbage the game does not make.
                var otherThreads = GC.GetTotalAllocatedBytes(precise: true) - allBytes
                    - (GC.GetAllocatedBytesForCurrentThread() - mainBytes);
                (fight.AllThreadsBytes, fight.Gen2) = (otherThreads + framesBytes, GC.CollectionCount(2) - collections);
            }

            if (cost.WholeCpuMs > HitchMs)
                Hitches.Add($"{cost.WholeCpuMs:0.0} ms ({cost.CpuMs:0.0} before the driver) in {fight}");
        }

        fight.IsLost = Autopilot.HasLost;
        if (fight.Frames.Count == 0)
            throw new InvalidOperationException($"The autopilot did not get as far as {fight}.");
    }
}
