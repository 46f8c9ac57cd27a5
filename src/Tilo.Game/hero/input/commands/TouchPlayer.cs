namespace Tilo.Game;

/// <summary>A tap on the hero while his shield can attract leaves.</summary>
public sealed record TouchPlayer : Command;
