namespace Tilo.Game;

/// <summary>A tap on the hero while his shield can attract leaves.</summary>
public readonly record struct TouchPlayer : ICommand;
