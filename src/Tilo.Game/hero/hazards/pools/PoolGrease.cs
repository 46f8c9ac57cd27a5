namespace Tilo.Game;

/// <summary>Holds the hero back and covers him in grease, which shortens his jumps.</summary>
public class PoolGrease : Pool
{
    public float normalBackForce, hardBackForce, hellBackForce;

    /// <summary>How far he runs before the grease has worn off.</summary>
    public float normalJumpDistance, hardJumpDistance, hellJumpDistance;

    protected override bool EnterEffect()
    {
        Mud.mud?.SetOnOil();
        return Mud.mud is not null;
    }

    protected override void StayEffect()
    {
        Mud.mud?.ActivateNormalJump(ByMode(normalJumpDistance, hardJumpDistance, hellJumpDistance));
        if (!Hero.isActiveShield)
            PushBack(ByMode(normalBackForce, hardBackForce, hellBackForce));
    }
}
