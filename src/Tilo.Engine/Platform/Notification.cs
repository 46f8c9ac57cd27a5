namespace Tilo.Engine;

/// <summary>A message for the system to show at a time of the wall clock.</summary>
public sealed record Notification(NotificationChannel Channel, string Title, string Text, DateTime FireTime);
