namespace Tilo.Game;

/// <summary>
/// When the hero can jump on the snowy peaks: a jump takes its time, the snow withholds the next for a moment after he lands, and
/// ice withholds them all. The bosses here keep what he must jump by it. Spans are in game seconds from now.
/// </summary>
public static class JumpTiming
{
    /// <summary>The share of a jump for which his feet are above a ball: the longest that two passes may take together.</summary>
    private const float ClearingShareOfJump = 0.65f;

    /// <summary>Between two passes, a second jump needs the snow's wait and this share of a jump, to land and rise.</summary>
    private const float RejumpShareOfJump = 0.5f;

    /// <summary>Before a pass, the share of a jump that it takes him to rise above the ball.</summary>
    private const float RisingShareOfJump = 0.15f;

    /// <summary>
    /// Ice and drifts push him back, so that what does not come with the ground may reach him a little sooner or later than
    /// foreseen: by up to this share of a jump.
    /// </summary>
    private const float LeewayShareOfJump = 0.3f;

    /// <summary>How fast the ground comes at him, in units a game second.</summary>
    public static float Pace => Scaled(Hero.moveSpeed);

    public static float HeroHalfWidth => Hero.myCollider.Bounds.Width / 2;

    private static float JumpSeconds => Level.jumpDistance / Pace;

    private static float ThawSeconds => (SnowyLand.snow?.distanceBeforeFadeJump ?? 0) / Pace;

    /// <summary>What foreseeing a pass of something that does not come with the ground leaves open.</summary>
    public static float Leeway => LeewayShareOfJump * JumpSeconds;

    /// <summary>When something this far ahead of him and this wide, coming at him at this speed, passes him.</summary>
    /// <param name="speed">In units a game second.</param>
    public static Span Pass(float x, float radius, float speed, float leeway = 0)
    {
        var (near, far) = (x - radius - HeroHalfWidth - Hero.Position.X, x + radius + HeroHalfWidth - Hero.Position.X);
        return new Span(near / speed, far / speed, leeway);
    }

    /// <summary>When ice between these ends, carried with the ground, bars his jumps: from reaching him to the thaw.</summary>
    /// <param name="laidIn">The game seconds until it is laid, where it is not yet.</param>
    public static Span Ice(float left, float right, float laidIn = 0) => new(
        laidIn + ((left - HeroHalfWidth - Hero.Position.X) / Pace),
        laidIn + ((right + HeroHalfWidth - Hero.Position.X) / Pace) + ThawSeconds);

    /// <summary>Two passes that one jump cannot clear together, and that leave no time for a second.</summary>
    public static bool AreTooClose(Span one, Span other)
    {
        var (first, second) = one.From <= other.From ? (one, other) : (other, one);
        var together = MathF.Max(first.Until, second.Until) - first.From;
        return together > ClearingShareOfJump * JumpSeconds
            && second.From - first.Until < ThawSeconds + (RejumpShareOfJump * JumpSeconds);
    }

    /// <summary>A pass that he would have to rise for, or be in the air for, while ice bars his jumps.</summary>
    public static bool IsBarred(Span pass, Span ice) =>
        pass.From - (RisingShareOfJump * JumpSeconds) - pass.Leeway < ice.Until && pass.Until + pass.Leeway > ice.From;

    /// <param name="Leeway">How much sooner or later it may come.</param>
    public readonly record struct Span(float From, float Until, float Leeway = 0);
}
