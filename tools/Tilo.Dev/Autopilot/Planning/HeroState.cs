namespace Tilo.Dev;

/// <summary>The hero at one moment of a possible future. Speeds are in units per game second.</summary>
public struct HeroState
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>1 under the usual gravity, -1 when it is flipped.</summary>
    public float Up;
    public bool IsGrounded;
    public bool HasBounced;
    public int JumpsMade;
    public Move Held;

    /// <summary>Seconds that he has flown in this future.</summary>
    public float Flown;

    /// <summary>The distance until snow lets him jump again.</summary>
    public float Chill;

    /// <summary>The distance until grease has worn off.</summary>
    public float Grease;

    /// <summary>The share of the heat at which burning ground throws him up.</summary>
    public float Heat;

    /// <summary>The spring or gravity pool that he used up last.</summary>
    public int Spent;
    public bool IsAgainstWall;
    public bool IsHurt;
    public bool IsDead;

    /// <summary>Equal for states too alike to be worth following apart.</summary>
    public readonly long Key()
    {
        var key = Step(Position.Y, 0.1f, 9);
        key = (key << 7) | Step(Velocity.Y, 0.7f, 7);
        key = (key << 7) | Step(Position.X, 0.2f, 7);
        key = (key << 4) | Step(Chill, 0.25f, 4);
        key = (key << 6) | Step(Grease, 1, 6);
        key = (key << 5) | Step(Heat, 0.05f, 5);
        key = (key << 3) | (uint)Math.Min(JumpsMade, 7);
        key = (key << 2) | (byte)Held;
        return (key << 4) | (Up > 0 ? 8L : 0) | (IsGrounded ? 4L : 0) | (HasBounced ? 2L : 0) | (IsDead ? 1L : 0);
    }

    private static long Step(float value, float size, int bits) => (long)MathF.Round(value / size) & ((1L << bits) - 1);
}
