namespace Tilo.Game;

/// <summary>Something a boss throws, lays or breathes. It comes from a pool, and its activation resets it.</summary>
public abstract class AttackObject : Component
{
    protected Body myRb => field ??= Get<Body>();

    /// <summary>Returns it to its pool.</summary>
    public virtual void Despawn() => Owner.Active = false;

    /// <summary>Hurts the hero in the current boss's name. False, with no harm done, outside a fight.</summary>
    protected static bool HurtHero(float damage)
    {
        if (Boss is not { } boss)
            return false;

        Hero.Hurt(damage, boss.sharp, ignoreDefense: false, boss);
        return true;
    }

    /// <summary>Sends it the way it faces: to the left when it is not rotated.</summary>
    protected void FlyAhead(float speed) => myRb.Velocity = -Maths.Direction(Owner.Rotation) * speed;

    /// <summary>Whether it is more than a margin beyond any edge of the view.</summary>
    protected bool IsOutOfView(float margin = 1) => !CameraManager.ViewBounds.Grown(margin).Contains(Position);
}
