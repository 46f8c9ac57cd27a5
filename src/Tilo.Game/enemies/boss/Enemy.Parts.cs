namespace Tilo.Game;

// For the bosses that are hit on their parts instead of as a whole.
public abstract partial class Enemy
{
    private const int FullPenetration = 100;

    /// <summary>
    /// Rolls and shows the hero's hit on a part: a bullet's, or without one a stomp of <paramref name="stompPower"/>.
    /// The damage is at most <paramref name="partHealth"/>, and the caller takes it off. Null if the hit is dodged.
    /// </summary>
    protected Hit? HitPart(SceneObject part, BulletManager? bullet, int stompPower = 0, int partHealth = int.MaxValue)
    {
        var (power, penetration) = bullet is null
            ? (stompPower, FullPenetration)
            : (bullet.bulletPower, bullet.bulletPenetration);
        if (RollHit(power, penetration, ignoreDefense: false, Hero, part) is not { } rolled)
            return null;

        var hit = rolled with { Damage = Math.Min(rolled.Damage, partHealth) };
        ShowHit(hit, part);
        return hit;
    }
}
