namespace Tilo.Game;

/// <summary>Schedules the system's local notifications. The first one outlives its scene.</summary>
public sealed class _NotificationManager : Component
{
    public required NotificationChannel defaultNotificationChannel;

    public static _NotificationManager? current { get => field.Alive(); private set; }

    public static void CancelAllNotifications() => Platform.Notifier.CancelAll();

    /// <summary>Answers the number that the system knows it by.</summary>
    public int SendNotification(int delaySeconds, string title, string message) => Platform.Notifier.Schedule(
        new Notification(defaultNotificationChannel, title, message, Platform.Now.AddSeconds(delaySeconds)));

    protected override void OnCreate()
    {
        if (current is not null)
        {
            Owner.Remove();
            return;
        }

        current = this;
        Scenes.Keep(Owner);
    }
}
