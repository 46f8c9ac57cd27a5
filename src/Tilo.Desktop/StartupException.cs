namespace Tilo.Desktop;

/// <summary>Something the game cannot run without is missing. The message is one sentence for the player.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    public static StartupException FromSdl(string what) => new($"{what} ({SDL_GetError()}).");
}
