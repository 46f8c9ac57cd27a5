namespace Tilo.Desktop;

internal static class Program
{
    private static int Main()
    {
        using var log = new LogFile(DesktopPlatform.DataPath);
        try
        {
            using var window = new GameWindow();
            new GameLoop(window, new DesktopPlatform(window, log)).Run();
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
