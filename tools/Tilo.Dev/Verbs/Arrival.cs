namespace Tilo.Dev;

/// <summary>What a campaign brought to a world and mode the first time that it played them.</summary>
public sealed record Arrival(int World, int Mode, int Level, int Points, int[] Items, string[] Learned);
