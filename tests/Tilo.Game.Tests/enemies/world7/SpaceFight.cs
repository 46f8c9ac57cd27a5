namespace Tilo.Game.Tests;

/// <summary>What the tests of the fights in space have in common.</summary>
internal static class SpaceFight
{
    public const int World = 7;

    /// <summary>A fight with no black hole to pull the hero about.</summary>
    public static BossFight Begin(int rank, int mode = PlayMode.Normal) =>
        new(World, rank, mode, prepare: () => Scenes.Find<BlackHole>()!.Enabled = false);

    /// <summary>Fires one of the hero's shots from anywhere.</summary>
    public static BulletManager Shoot(Vector2 from, Vector2 at)
    {
        var bullet = Spawn<BulletManager>(Hero.weapon.bulletType)!;
        (bullet.Position, bullet.Owner.Rotation, bullet.myWeapon) = (from, (at - from).Angle(), Hero.weapon);
        bullet.Owner.Active = true;
        return bullet;
    }

    public static void HoldAttacks(this BossFight fight) => fight.Foe.timeToFire = float.MaxValue;
}
