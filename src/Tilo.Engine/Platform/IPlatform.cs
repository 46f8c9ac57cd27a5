namespace Tilo.Engine;

/// <summary>The one seam to everything outside the game. The window and the headless host each implement it.</summary>
public interface IPlatform
{
    /// <summary>The game's own read-only files.</summary>
    IFolder ContentFolder { get; }

    /// <summary>The player's folder, where the save lives.</summary>
    IFolder DataFolder { get; }

    IDisplay Display { get; }

    INotifier Notifier { get; }

    /// <summary>The local wall clock.</summary>
    DateTime Now { get; }

    /// <summary>The seed of this game's dice.</summary>
    int Seed { get; }

    bool IsMobile { get; }

    /// <summary>False on a host that shows no picture, where nothing needs to be rasterised or posed.</summary>
    bool Draws { get; }

    /// <summary>The player's language as a two-letter code such as "fr", or empty when it is unknown.</summary>
    string SystemLanguage { get; }

    /// <summary>The store that the game came from. A desktop has none.</summary>
    IReviewStore? ReviewStore => null;

    void WriteLog(string line);

    /// <summary>Receives what a hook threw. The window logs it and plays on; a test host fails.</summary>
    void ReportFault(Exception fault);

    /// <summary>Runs slow work off the frame. A host that must be repeatable runs it at once.</summary>
    Task RunInBackground(Action work);

    /// <summary>Hands a link to the system. A failure is only logged.</summary>
    void OpenLink(string link);

    void Quit();

    /// <summary>Whether the game has asked to end.</summary>
    bool HasQuit { get; }
}
