namespace Tilo.Game;

/// <summary>Tells the troubles of the disk apart, and names the words for each.</summary>
public static class SaveTroubles
{
    // The numbers that a failed write carries: errors of the system on Linux and macOS, Win32 codes on Windows.
    private const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30, IsAFolder = 21;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static SaveTrouble Of(Exception error) => error switch
    {
        UnauthorizedAccessException => SaveTrouble.Denied,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => SaveTrouble.Full,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtect } => SaveTrouble.ReadOnly,
        IOException { HResult: IsAFolder } => SaveTrouble.Blocked,
        _ => SaveTrouble.Other,
    };

    /// <summary>The text that tells the player; its placeholder is the save's folder.</summary>
    public static string TextKey(this SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.None => "save_working_again",
        SaveTrouble.Full => "save_refused_full",
        SaveTrouble.ReadOnly => "save_refused_read_only",
        SaveTrouble.Denied => "save_refused_denied",
        SaveTrouble.Blocked => "save_refused_blocked",
        _ => "save_refused_other",
    };
}
