namespace Tilo.Engine;

/// <summary>The game's log. The player never sees it.</summary>
public sealed class Logger(IPlatform platform)
{
    public void Info(string message) => platform.WriteLog(message);

    public void Warning(string message) => platform.WriteLog($"warning: {message}");

    public void Error(string message) => platform.WriteLog($"error: {message}");
}
