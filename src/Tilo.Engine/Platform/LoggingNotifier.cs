using System.Globalization;

namespace Tilo.Engine;

/// <summary>For a system that has no local notifications: it only notes them in the log.</summary>
public sealed class LoggingNotifier : INotifier
{
    private int lastId;

    public int Schedule(Notification notification)
    {
        var (channel, title, _, time) = notification;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Notification on {channel.Id} for {time:s}: {title}"));
        return ++lastId;
    }

    public void CancelAll() => Log.Info("Notifications cancelled.");
}
