/*
 * Gives the engine its folders, clock, seed, language, log and links on a desktop. Quit only
 * raises a flag: GameLoop.Run reads HasQuit between frames, so the frame under way is finished
 * first. ReportFault logs a fault and returns, so that play goes on, except for a
 * ContentException, which it throws again.
 */
using System.Runtime.ExceptionServices;

namespace Tilo.Desktop;

/// <summary>The outside world of a desktop computer.</summary>
internal sealed class DesktopPlatform(IDisplay display, LogFile log, string dataPath) : IPlatform
{
    private const int MostFaultsLogged = 200;

    /// <summary>
    /// Keyed by the whole text, stack trace included, so one exception type thrown from two places
    /// is logged twice.
    /// </summary>
    private readonly HashSet<string> faultsLogged = [];

    public IFolder ContentFolder { get; } = new DiskFolder(Path.Combine(AppContext.BaseDirectory, "content"));

    public IFolder DataFolder { get; } = new DiskFolder(dataPath);

    public IDisplay Display => display;

    public INotifier Notifier { get; } = new LoggingNotifier();

    public DateTime Now => DateTime.Now;

    public int Seed { get; } = Random.Shared.Next();

    public bool IsMobile => false;

    public bool Draws => true;

    public string SystemLanguage { get; } = PreferredLanguage();

    public bool HasQuit { get; private set; }

    public void WriteLog(string line) => log.Write(line);

    public void ReportFault(Exception fault)
    {
        // Throwing it this way keeps the stack trace of the first throw.
        if (fault is ContentException)
            ExceptionDispatchInfo.Throw(fault);

        // A hook that throws once tends to throw in every frame.
        if (faultsLogged.Count < MostFaultsLogged && faultsLogged.Add(fault.ToString()))
            log.Write($"error: {fault}");
    }

    public Task RunInBackground(Action work) => Task.Run(work);

    public void OpenLink(string link)
    {
        if (!SDL_OpenURL(link))
            log.Write($"warning: could not open a link: {SDL_GetError()}");
    }

    public void Quit() => HasQuit = true;

    private static unsafe string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // The string is copied out before SDL_free releases the memory it lies in.
        var language = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "";
    }
}
