namespace Tilo.Desktop;

/// <summary>Where the save and the log live: the system's folder for a user's game data, or beside the game.</summary>
internal sealed record DataHome(string Path, string? Note)
{
    private const string Game = "Tilo";

    /// <summary>
    /// The system's folder, made if need be. Where it cannot be made, the folder "data" beside the game, which the player
    /// can find where he started it, and the note says so; where that cannot be written either, the system's folder
    /// all the same, so that the save's own notice names the folder that the player would look in.
    /// </summary>
    public static DataHome Find()
    {
        if (SDL_GetPrefPath("", Game) is { } system)
            return new DataHome(system, null);

        var refusal = SDL_GetError();
        var usual = UsualPath();
        var beside = System.IO.Path.Combine(AppContext.BaseDirectory, "data");
        try
        {
            Directory.CreateDirectory(beside);
            using var probe = File.Create(System.IO.Path.Combine(beside, "written.probe"), 1, FileOptions.DeleteOnClose);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new DataHome(usual, $"{usual} could not be made ({refusal}), nor {beside} ({failure.Message}).");
        }

        return new DataHome(beside, $"The save and the log are in {beside}, as {usual} could not be made ({refusal}).");
    }

    /// <summary>The folder that the system would have given, for messages and as the last resort.</summary>
    private static string UsualPath()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : OperatingSystem.IsMacOS() ? System.IO.Path.Combine(home, "Library", "Application Support")
            : Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg
            : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(data, Game) + System.IO.Path.DirectorySeparatorChar;
    }
}
