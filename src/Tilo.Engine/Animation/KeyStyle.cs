namespace Tilo.Engine;

/// <summary>What the words in front of a track's keys say.</summary>
internal readonly record struct KeyStyle(bool Loops, Easing Easing = Easing.Smooth, float Repeats = 1, float Lag = 0);
