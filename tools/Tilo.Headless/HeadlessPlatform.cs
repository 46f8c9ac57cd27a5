using System.Runtime.ExceptionServices;

namespace Tilo.Headless;

/// <summary>A platform without window or devices, on which the same seed and input always play the same game.</summary>
public sealed class HeadlessPlatform(IFolder contentFolder) : IPlatform
{
    public IFolder ContentFolder => contentFolder;

    public IFolder DataFolder { get; init; } = new MemoryFolder();

    public IDisplay Display { get; init; } = new HeadlessDisplay();

    public INotifier Notifier { get; init; } = new LoggingNotifier();

    public IReviewStore? ReviewStore { get; set; }

    public DateTime Now { get; set; } = new(2030, 5, 1, 12, 0, 0);

    public int Seed { get; init; } = 1;

    public bool IsMobile { get; init; }

    public bool Draws { get; init; }

    /// <summary>Background work really runs in the background, which makes a game unrepeatable.</summary>
    public bool UsesThreads { get; set; }

    public string SystemLanguage { get; init; } = "en";

    /// <summary>While there is a list, faults go into it and play goes on, as in the window.</summary>
    public List<Exception>? Faults { get; set; }

    public List<string> LogLines { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    public bool HasQuit { get; private set; }

    public void WriteLog(string line) => LogLines.Add(line);

    public void ReportFault(Exception fault)
    {
        if (Faults is null)
            ExceptionDispatchInfo.Throw(fault);
        Faults.Add(fault);
    }

    public Task RunInBackground(Action work)
    {
        if (UsesThreads)
            return Task.Run(work);
        work();
        return Task.CompletedTask;
    }

    public void OpenLink(string link) => OpenedLinks.Add(link);

    public void Quit() => HasQuit = true;
}
