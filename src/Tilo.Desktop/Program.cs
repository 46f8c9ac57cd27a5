/*
 * Starts the game and turns its end into an exit code: 0 after play or when another copy holds the
 * save, 1 for a startup, content or missing library failure. Any other exception is logged and
 * thrown on.
 */
namespace Tilo.Desktop;

internal static class Program
{
    private static int Main()
    {
        var home = DataHome.Find();

        // A second game on the same save would wipe out what the first one saves, and write over its log.
        using var copy = SingleCopy.Take(home.Path);
        if (copy is null)
        {
            Console.Error.WriteLine($"Tilo is already running on the save in {home.Path}: its window is brought forward.");
            return 0;
        }

        using var log = new LogFile(home.Path);
        if (home.Note is { } note)
            log.Write($"warning: {note}");
        // Trouble means that no lock could be made, not that another copy holds it, so the game
        // still runs.
        if (copy.Trouble is { } trouble)
            log.Write($"warning: nothing keeps a second copy of the game off this save: {trouble}");
        try
        {
            // Declared inside the try, so the window is gone before a catch below writes to the
            // log.
            using var window = new GameWindow();
            new GameLoop(window, new DesktopPlatform(window, log, home.Path)) { Copy = copy }.Run();
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ContentException or DllNotFoundException)
        {
            log.Write(failure.ToString());
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (Exception crash)
        {
            log.Write(crash.ToString());
            throw;
        }
    }
}
