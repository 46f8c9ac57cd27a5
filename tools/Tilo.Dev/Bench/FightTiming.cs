namespace Tilo.Dev;

/// <summary>The frames of one fight, as the shipped loop played and showed them.</summary>
internal sealed class FightTiming(int world, int boss)
{
    public int World => world;

    public int Boss => boss;

    public List<FrameCost> Frames { get; } = [];

    /// <summary>The bare layers, timed between the fight's frames.</summary>
    public List<double> FloorMs { get; } = [];

    /// <summary>
    /// What every thread of the process allocated from the fight's first frame to its last, but for what the main thread
    /// did between frames.
    /// </summary>
    public long AllThreadsBytes { get; set; }

    public int Gen2 { get; set; }

    /// <summary>From the fight's first frame to its last, in plain time.</summary>
    public double Seconds { get; set; }

    /// <summary>How many frames a second the loop kept up: fewer, on a busy machine, means more physics in each.</summary>
    public double FramesPerSecond => Frames.Count / Seconds;

    public bool IsLost { get; set; }

    public double FrameMs => Frames.Average(frame => frame.CpuMs);

    public double FrameMsP99 => Frames.Select(frame => frame.CpuMs).Quantile(0.99);

    public double SubmitMs => Frames.Average(frame => frame.SubmitMs);

    public double BytesPerFrame => (double)AllThreadsBytes / Frames.Count;

    public double MainThreadBytesPerFrame => Frames.Average(frame => frame.Bytes);

    public double WindowMs => Frames.Select(frame => frame.WholeMs).Median();

    /// <summary>The main thread's processor time in a whole frame, the graphics driver's work on it included.</summary>
    public double WindowCpuMs => Frames.Select(frame => frame.WholeCpuMs).Median();

    public double WindowOverFloor => WindowMs / FloorMs.Median();

    public double Screens => Frames.Select(frame => frame.Screens).Median();

    public double DrawCalls => Frames.Select(frame => (double)frame.DrawCalls).Median();

    public override string ToString() => $"world {world} boss {boss}";

    public object Report() => new
    {
        World = world,
        Boss = boss,
        Frames = Frames.Count,
        FramesPerSecond = Math.Round(FramesPerSecond, 1),
        FrameMs = Math.Round(FrameMs, 2),
        FrameMsP99 = Math.Round(FrameMsP99, 2),
        SubmitMs = Math.Round(SubmitMs, 2),
        BytesPerFrame = Math.Round(BytesPerFrame),
        MainThreadBytesPerFrame = Math.Round(MainThreadBytesPerFrame),
        WindowMs = Math.Round(WindowMs, 2),
        WindowCpuMs = Math.Round(WindowCpuMs, 2),
        WindowOverFloor = Math.Round(WindowOverFloor, 2),
        ScreensFilled = Math.Round(Screens, 2),
        DrawCalls = DrawCalls,
        Gen2,
        Lost = IsLost,
    };
}
