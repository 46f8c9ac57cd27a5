namespace Tilo.Engine;

/// <summary>
/// A spring between its object's body and the connected one. It is solved as a soft constraint on their velocities,
/// which stays stable however stiff, in as many passes as the solver gives its own constraints.
/// </summary>
public sealed class SpringJoint : Joint
{
    private Vector2 along;
    private float bias, softness, mass, impulse;
    private float ownShare, partnerShare;
    private Body? partner;

    /// <summary>The length at rest.</summary>
    public float Length { get; set; } = 0.5f;

    /// <summary>Swings per engine second: the higher, the stiffer. Stable up to 25.</summary>
    public float Frequency { get; set; } = 5;

    /// <summary>From 0, which swings on for ever, to 1, which settles without swinging.</summary>
    public float Damping { get; set; } = 0.5f;

    private Body Own => field ??= Owner.Get<Body>();

    /// <summary>Sets the spring up for a step and pushes the bodies as hard as it did in the last.</summary>
    internal override void Prepare(float step)
    {
        if (Partner != partner)
            (partner, impulse) = (Partner, 0);
        if (partner is null || !Own.IsLive)
        {
            mass = 0;
            return;
        }

        (ownShare, partnerShare) = (Own.InverseMass, partner.InverseMass);
        var offset = partner.SolverPosition - Own.SolverPosition;
        var length = offset.Length();
        along = length > 1e-4f ? offset / length : Vector2.Zero;
        var inverse = ownShare + partnerShare;
        if (inverse == 0 || along == Vector2.Zero)
        {
            (mass, impulse) = (0, 0);
            return;
        }

        // A damped spring on the pair's reduced mass, as an implicit step of it.
        var (reduced, omega) = (1 / inverse, 2 * MathF.PI * Frequency);
        var (stiffness, damper) = (reduced * omega * omega, 2 * reduced * Damping * omega);
        softness = step * (damper + step * stiffness);
        softness = softness != 0 ? 1 / softness : 0;
        bias = (length - Length) * step * stiffness * softness;
        mass = 1 / (inverse + softness);
        Push(impulse);
    }

    /// <summary>One pass towards the velocities that the spring allows.</summary>
    internal override void Solve()
    {
        if (mass == 0)
            return;

        var stretching = Vector2.Dot(along, partner!.SolverVelocity - Own.SolverVelocity);
        var change = -mass * (stretching + bias + softness * impulse);
        impulse += change;
        Push(change);
    }

    internal override void Release() => (partner, impulse, mass) = (null, 0, 0);

    private void Push(float amount)
    {
        var push = amount * along;
        Own.SolverVelocity -= ownShare * push;
        partner!.SolverVelocity += partnerShare * push;
    }
}
