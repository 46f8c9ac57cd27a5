namespace Tilo.Engine;

/// <summary>A written note, figure or chord symbol, with its start and length in bars.</summary>
internal readonly record struct ScoreStep(string Symbol, double Start, double Length, float Force, bool IsShort);
