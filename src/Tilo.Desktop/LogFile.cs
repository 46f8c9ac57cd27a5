namespace Tilo.Desktop;

/// <summary>The log of this start, beside the save. Where it cannot be written, lines go to the console.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter writer;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            writer = TextWriter.Synchronized(new StreamWriter(Path.Combine(folder, "log.txt")) { AutoFlush = true });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            writer = Console.Error;
        }
    }

    public void Write(string line)
    {
        try
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game.
            Console.Error.WriteLine(line);
        }
    }

    public void Dispose() => writer.Dispose();
}
