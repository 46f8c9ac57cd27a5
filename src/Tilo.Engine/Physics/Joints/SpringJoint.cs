using nkast.Aether.Physics2D.Dynamics.Joints;
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Tilo.Engine;

/// <summary>A spring between its object's body and the connected one.</summary>
public sealed class SpringJoint : Joint
{
    private DistanceJoint? spring;

    /// <summary>The length at rest.</summary>
    public float Length { get; set; } = 0.5f;

    /// <summary>Swings per engine second: the higher, the stiffer. Stable up to 25.</summary>
    public float Frequency { get; set; } = 5;

    /// <summary>From 0, which swings on for ever, to 1, which settles without swinging.</summary>
    public float Damping { get; set; } = 0.5f;

    private Solver.Body Own => field ??= Owner.Get<Body>().Twin;

    internal override void BeforeSolve(Solver.World solver)
    {
        var partner = Own.World is null ? null : Partner?.Twin;
        if (spring?.BodyB != partner || !IsInSolver())
        {
            Release(solver);
            if (partner is not null)
                solver.Add(spring = new DistanceJoint(Own, partner, default, default));
        }

        if (spring is not null)
            (spring.Length, spring.Frequency, spring.DampingRatio) = (Length, Frequency, Damping);
    }

    internal override void Release(Solver.World solver)
    {
        if (IsInSolver())
            solver.Remove(spring);
        spring = null;
    }

    /// <summary>The solver drops a joint by itself when either body leaves.</summary>
    private bool IsInSolver()
    {
        var link = spring?.BodyA.JointList;
        while (link is not null && link.Joint != spring)
            link = link.Next;
        return link is not null;
    }
}
