namespace Tilo.Game;

/// <summary>Holds the hero back and covers him in grease, which shortens his jumps.</summary>
public class PoolGrease : Pool
{
    public float normalBackForce, hardBackForce, hellBackForce;

    /// <summary>How far he runs before the grease has worn off.</summary>
    public float normalJumpDistance, hardJumpDistance, hellJumpDistance;

    public float backForce => ByMode(normalBackForce, hardBackForce, hellBackForce);

    public float jumpDistance => ByMode(normalJumpDistance, hardJumpDistance, hellJumpDistance);

    protected override bool EnterEffect()
    {
        Mud.mud?.SetOnOil();
        return Mud.mud is not null;
    }

    protected override void StayEffect()
    {
        Mud.mud?.ActivateNormalJump(jumpDistance);
        if (!Hero.isActiveShield)
            PushBack(backForce);
    }
}
