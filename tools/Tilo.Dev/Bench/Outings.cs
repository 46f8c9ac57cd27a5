using SkiaSharp;

namespace Tilo.Dev;

/// <summary>Runs without a window: to find the heaviest fight, and to time the rules alone.</summary>
internal static class Outings
{
    public static int[] Worlds { get; } = [.. Enumerable.Range(1, TiloGame.WorldCount)];

    /// <summary>The number of the boss that is being fought, from 1; otherwise 0.</summary>
    public static int Fight => Boss is not null ? Level.currentPhase + 1 : 0;

    /// <summary>The usual processor time of a frame in each fight that the autopilot reaches, by the boss's number.</summary>
    public static Dictionary<int, double> WeighFights(int world, Mode mode)
    {
        using var game = Start(world, mode, draws: true);
        using var canvas = new SKNoDrawCanvas(Graphics.Screen.Width, Graphics.Screen.Height);
        var frames = new List<(int Fight, double Ms)>();
        Play(game, () =>
        {
            var (fight, start) = (Fight, CpuClock.Milliseconds);
            game.Step();
            if (fight == 0)
                return;
            Graphics.Draw(canvas);
            frames.Add((fight, CpuClock.Milliseconds - start));
        });
        return frames.GroupBy(frame => frame.Fight, frame => frame.Ms).ToDictionary(fight => fight.Key, fight => fight.Median());
    }

    /// <summary>How many times faster than life a run is played, the autopilot's thinking included.</summary>
    public static double TimesRealTime(int world, Mode mode)
    {
        using var game = Start(world, mode, draws: false);
        var start = CpuClock.Milliseconds;
        Play(game, () => game.Step());
        return Clock.RealTime * 1000 / (CpuClock.Milliseconds - start);
    }

    private static HeadlessGame Start(int world, Mode mode, bool draws)
    {
        var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Draws = draws });
        game.SkipHelpSigns();
        EarnedSave.Apply(world, (int)mode);
        EarnedSave.ChooseRestedHero(Progress.currentHero);
        game.StartWorld(world, (int)mode);
        game.Step();
        return game;
    }

    private static void Play(HeadlessGame game, Action frame)
    {
        var pilot = new Autopilot(game.FramesPerSecond);
        while (!Level.endLevel && !Autopilot.HasLost && Clock.RealTime < Autopilot.LongestRunSeconds)
        {
            pilot.Drive();
            frame();
        }
    }
}
