namespace Tilo.Engine;

/// <summary>A named input of a state machine. Flags and triggers are 0 or 1.</summary>
internal readonly record struct Parameter(string Name, bool IsTrigger, float Initial);
