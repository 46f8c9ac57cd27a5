namespace Tilo.Game;

/// <summary>The kind of a combat text, which chooses its colour.</summary>
public enum LogType
{
    damage,
    heal,
    pickup,
    special,
}
