namespace Tilo.Dev;

/// <summary>The autopilot's run through the open world in the real window, of which one fight is timed.</summary>
internal sealed class RunBench
{
    /// <summary>Outside the timed fight only so many frames are drawn, which still shows everything once.</summary>
    private const int DrawnOneIn = 6;
    private const int FloorOneIn = 8;
    private const double HitchMs = 1000.0 / 60;

    public RunBench(WindowedGame window, int boss)
    {
        var (late, collections) = (new LateWork(), GC.CollectionCount(2));
        var pilot = new Autopilot(window.Game.FramesPerSecond);
        for (var frame = 0; !Level.endLevel && !Autopilot.HasLost; frame++)
        {
            pilot.Drive();
            var isTimed = Outings.Fight == boss;
            var cost = window.Frame(drawn: isTimed || frame % DrawnOneIn == 0);
            if (isTimed)
                Fight.Add(cost);
            if (isTimed && frame % FloorOneIn == 0)
                FloorMs.Add(window.TimeFloor());
            if (cost.WholeCpuMs > HitchMs)
                Hitches.Add($"{cost.WholeCpuMs:0.0} ms ({cost.CpuMs:0.0} before the driver) at {Level.GetDistanceTraveled()} m");
        }

        Gen2 = GC.CollectionCount(2) - collections;
        (FirstUses, Resizes) = (late.FirstUses, late.Resizes);
    }

    /// <summary>Every frame of the timed fight.</summary>
    public List<FrameCost> Fight { get; } = [];

    /// <summary>The bare layers, timed between the fight's frames.</summary>
    public List<double> FloorMs { get; } = [];

    /// <summary>
    /// The frames of the whole run that overran, whatever the cause: a pool, a shader, code run for the first time.
    /// </summary>
    public List<string> Hitches { get; } = [];

    public int Gen2 { get; }

    public string[] FirstUses { get; }

    public string[] Resizes { get; }
}
