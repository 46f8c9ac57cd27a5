namespace Tilo.Dev;

/// <summary>He hammers the jump key while the arm holds him, and clicks on a vine that the claw is caught in.</summary>
public sealed class PlantTactic : Tactic<Enemy0501>
{
    /// <summary>A person keeps up about five presses a second.</summary>
    private const float SecondsBetweenPresses = 0.19f;

    private float nextPress;

    public override void Act()
    {
        var arm = Subject.arm;
        Count("grab", arm.heroGrabbed);
        Count("stun", Subject.isStunned);
        Orders.Move = Move.None;
        if (!arm.heroHeighted)
            return;

        Orders.Tap = arm.Entanglement;
        if (Clock.RealTime >= nextPress && Orders.Tap is null)
            (Orders.Move, nextPress) = (Move.Jump, Clock.RealTime + SecondsBetweenPresses);
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Owner == Subject.arm.Owner ? Effect.Harmless : usual;
}
