namespace Tilo.Game;

/// <summary>Something a closed talent waits for, as the player reads it.</summary>
public readonly record struct Requirement(string Name, int Current, int Needed);
