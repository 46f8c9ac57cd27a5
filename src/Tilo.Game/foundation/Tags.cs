namespace Tilo.Game;

/// <summary>The tags by which contacts tell who they have met.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Bullet = "Bullet";
}
