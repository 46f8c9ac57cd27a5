using System.Diagnostics;
using Tilo.Desktop;

namespace Tilo.Dev;

/// <summary>Starts the game as a player does, in a process of its own, and times it until its log tells of the title.</summary>
internal static class StartTimer
{
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The median of a few starts, in milliseconds. Only on Linux can they be kept from the player's save.</summary>
    /// <param name="game">The game's executable; null for the game built beside the bench, compiled as the bench is.</param>
    public static double? Measure(FileInfo? game)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var command = game is null
            ? new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tilo.dll")])
            : new ProcessStartInfo(game.FullName);
        var folder = Directory.CreateTempSubdirectory("tilo-bench");
        try
        {
            return Enumerable.Range(0, Starts).Select(_ => TimeStart(command, folder.FullName)).Median();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double TimeStart(ProcessStartInfo command, string dataHome)
    {
        var log = Path.Combine(Directory.CreateDirectory(Path.Combine(dataHome, "Tilo")).FullName, "log.txt");
        File.WriteAllText(log, "");
        command.Environment["XDG_DATA_HOME"] = dataHome;
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(command)!;
        try
        {
            while (!Read(log).Contains(GameLoop.StartedLine))
            {
                if (game.WaitForExit(milliseconds: 5) || watch.Elapsed > Patience)
                    throw new InvalidOperationException($"The game did not reach its title: {Read(log)}");
            }
            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static string Read(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
