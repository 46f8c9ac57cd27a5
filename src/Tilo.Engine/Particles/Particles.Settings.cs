namespace Tilo.Engine;

public sealed partial class Particles
{
    private static readonly Keyframes Steady = Keyframes.Parse("1");
    private static readonly Keyframes FadeOut = Keyframes.Parse("0:1 0.5:1 1:0");

    public Picture? Picture { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the emitter moves.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>While false, the cycle runs on without new particles.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The length of a cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public bool AutoPlay { get; set; } = true;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm { get; set; }

    public int Limit { get; set; } = 300;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>The degrees of a circle or ring that are used, counter-clockwise from the right.</summary>
    public float Arc { get; set; } = FullTurn;

    /// <summary>The size of a box.</summary>
    public Vector2 Area { get; set; }

    /// <summary>The middle of the fan in which particles leave, in degrees.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of that fan. From a circle or a ring, a full turn means outwards.</summary>
    public float Spread { get; set; } = FullTurn;

    public Between Lifetime { get; set; } = 1;

    public Between Speed { get; set; }

    public Between Size { get; set; } = 0.3f;

    public Between Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle is born with a random blend of this and <see cref="Color"/>.</summary>
    public Color? OtherColor { get; set; }

    public Color? EndColor { get; set; }

    public Keyframes SizeOverLife { get; set; } = Steady;

    public Keyframes AlphaOverLife { get; set; } = FadeOut;

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>A velocity added to that of every particle.</summary>
    public Vector2 Drift { get; set; }

    /// <summary>The speed of a random sway.</summary>
    public float Wobble { get; set; }

    /// <summary>Turns the picture's right side to where the particle is going.</summary>
    public bool Align { get; set; }

    /// <summary>A particle's length over its height.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>Particles move, turn and scale with the emitter.</summary>
    public bool Local { get; set; }

    /// <summary>How much of <see cref="EmitterSystem.Scroll"/> carries the particles along.</summary>
    public float Scroll { get; set; }

    public bool RealTime { get; set; }

    /// <summary>Particles that enter it are reported to the object's <see cref="IParticleCatcher"/>.</summary>
    public Collider? Target { get; set; }

    public ForceField? Field { get; set; }
}
