namespace Tilo.Engine;

/// <summary>The system's local notifications, which it shows while the game is closed.</summary>
public interface INotifier
{
    /// <summary>Registers the notification's channel if it is new, and answers a number for the notification.</summary>
    int Schedule(Notification notification);

    /// <summary>Drops those that are waiting and those that are shown.</summary>
    void CancelAll();
}
