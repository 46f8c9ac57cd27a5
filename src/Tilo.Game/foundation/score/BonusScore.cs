namespace Tilo.Game;

/// <summary>One line of bonus leaves on the end screen; its reason is already translated.</summary>
public readonly record struct BonusScore(string reason, int value);
