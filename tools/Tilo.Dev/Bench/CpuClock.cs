using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tilo.Dev;

/// <summary>The processor time of the calling thread, which other programs hardly disturb. Off Linux, plain time.</summary>
internal static class CpuClock
{
    private const int ThreadClock = 3;

    public static double Milliseconds => OperatingSystem.IsLinux() && ReadClock(ThreadClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
