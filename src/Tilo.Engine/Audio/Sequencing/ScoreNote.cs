namespace Tilo.Engine;

/// <summary>A note as it is performed, timed in seconds at the written tempo. <c>Force</c> is about 1.</summary>
internal readonly record struct ScoreNote(double Time, float Held, int Track, int Key, float Force);
