namespace Tilo.Engine;

/// <summary>One living particle.</summary>
public struct Particle
{
    /// <summary>In the world, or in the emitter's own space if that is local.</summary>
    public Vector2 Position;

    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Its size at birth.</summary>
    public float Size;

    internal float Angle;
    internal float Spin;
    internal float SwayPhase;
    internal Color Color;
    internal bool TouchesTarget;

    public void Kill() => Age = Lifetime;
}
