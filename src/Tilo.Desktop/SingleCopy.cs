namespace Tilo.Desktop;

/// <summary>
/// The one copy of the game that plays on a save. It holds a lock on a file beside the save, which the system lets go of
/// however the game ends, so a lock file left by a killed game never keeps the next one out.
/// </summary>
internal sealed class SingleCopy : IDisposable
{
    public const string LockFile = "game.lock";

    /// <summary>Touched by a second start, to ask the first to come forward.</summary>
    public const string CallFile = "game.call";

    // A lock held elsewhere: a lock that would block on Linux and macOS, a sharing violation on Windows.
    private const int WouldBlock = 11, MacWouldBlock = 35, SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? held;
    private readonly FileSystemWatcher? calls;
    private volatile bool called;

    private SingleCopy(FileStream? held, FileSystemWatcher? calls) => (this.held, this.calls) = (held, calls);

    /// <summary>Why no lock could be held, where a folder that cannot be written allows none; the game then plays without.</summary>
    public string? Trouble { get; private init; }

    /// <summary>The lock on this folder's save, or null when another copy holds it. That copy is then asked forward.</summary>
    public static SingleCopy? Take(string folder)
    {
        FileStream held;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException taken) when (taken.HResult is WouldBlock or MacWouldBlock or SharingViolation)
        {
            CallForward(folder);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new SingleCopy(null, null) { Trouble = failure.Message };
        }

        var calls = new FileSystemWatcher(folder, CallFile) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName };
        var copy = new SingleCopy(held, calls);
        calls.Changed += (_, _) => copy.called = true;
        calls.Created += (_, _) => copy.called = true;
        calls.EnableRaisingEvents = true;
        return copy;
    }

    /// <summary>Whether a second start has asked for this copy since the last time.</summary>
    public bool TakeCall()
    {
        var was = called;
        called = false;
        return was;
    }

    public void Dispose()
    {
        calls?.Dispose();
        held?.Dispose();
    }

    private static void CallForward(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, CallFile), $"{Environment.ProcessId}\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The first copy stays where it is; this one still says why it closes.
        }
    }
}
