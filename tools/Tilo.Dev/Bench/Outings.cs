using System.Diagnostics;

namespace Tilo.Dev;

/// <summary>Runs without a window, to time the rules alone.</summary>
internal static class Outings
{
    public static int[] Worlds { get; } = [.. Enumerable.Range(1, TiloGame.WorldCount)];

    /// <summary>The number of the boss that is being fought, from 1; otherwise 0.</summary>
    public static int Fight => Boss is not null ? Level.currentPhase + 1 : 0;

    /// <summary>
    /// How many times faster than life a run is played, the autopilot's thinking included, by the processor time of all
    /// the process's threads: the collector's and the compiler's too.
    /// </summary>
    public static double TimesRealTime(int world, Mode mode)
    {
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder));
        game.SkipHelpSigns();
        EarnedSave.Apply(world, (int)mode);
        EarnedSave.ChooseRestedHero(Progress.currentHero);
        game.StartWorld(world, (int)mode);
        game.Step();
        var pilot = new Autopilot(game.FramesPerSecond);
        var start = Process.GetCurrentProcess().TotalProcessorTime;
        while (!Level.endLevel && !Autopilot.HasLost && Clock.RealTime < Autopilot.LongestRunSeconds)
        {
            pilot.Drive();
            game.Step();
        }

        return Clock.RealTime / (Process.GetCurrentProcess().TotalProcessorTime - start).TotalSeconds;
    }
}
