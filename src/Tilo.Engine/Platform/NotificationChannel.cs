namespace Tilo.Engine;

/// <summary>The kind that a notification belongs to in the system's settings, and how that kind looks.</summary>
public sealed class NotificationChannel
{
    public required string Id { get; set; }

    public required string Name { get; set; }

    public required string Description { get; set; }

    public required string Icon { get; set; }

    public Color Color { get; set; }
}
