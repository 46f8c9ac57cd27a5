namespace Tilo.Engine;

/// <summary>A way from one clip to another.</summary>
/// <param name="From">Null for any clip.</param>
/// <param name="To">The clip it starts.</param>
/// <param name="Conditions">All must hold.</param>
/// <param name="WaitsForEnd">The clip it leaves must have played through.</param>
/// <param name="Fade">Seconds of cross-fade.</param>
/// <param name="UsesTrigger">One of its conditions is a trigger.</param>
/// <param name="IsDeath">It beats all others, and no transition from any clip leads back out.</param>
internal sealed record Transition(
    ClipData? From, ClipData To, Condition[] Conditions, bool WaitsForEnd, float Fade, bool UsesTrigger, bool IsDeath);
