/*
 * Turns a loaded shot, or an answer to a hit, into bullets in flight. Both ways first recompute
 * the power and end in Fire, which takes a bullet from Spawn and activates it; only Shoot spends
 * from currentLoad.
 */
namespace Tilo.Game;

// Putting bullets into play.
public sealed partial class Weapon
{
    private const float ReturnShotSpread = 5;

    /// <summary>Fires a loaded shot, which may turn out a double one.</summary>
    public void Shoot()
    {
        if (currentLoad < 1)
            return;

        // Computes the power afresh, so the boost that LaunchBoostedBullet adds does not pile up
        // from shot to shot.
        AddOwnerParameters();
        if (weaponOwner is PlayerController { numberLeafBoost: > 0 } hero)
            LaunchBoostedBullet(hero);
        else
            LaunchBullet();

        if (Dice.Chance(currentWeaponDoubleShot))
            After(Scaled(delayMini / 2), LaunchBullet);
        // A double shot costs one load as well: 2.4 becomes 1.4 either way.
        currentLoad--;
    }

    /// <summary>Answers a hit with a shot at the boss that needs no ammunition.</summary>
    public void FreeShotFromSendBack()
    {
        if (weaponOwner.isDead || Boss is not { isDead: false } boss)
            return;

        AddOwnerParameters();
        Fire((boss.Position - firePoint.Position).Angle() + Dice.Range(-ReturnShotSpread, ReturnShotSpread), leafPower: false);
        weaponOwner.ShowText(weaponOwner.Owner, Localize("combatlog_reflect"), LogType.special);
    }

    private void LaunchBoostedBullet(PlayerController hero)
    {
        currentWeaponPower += (int)(hero.coefLeafBoost * hero.valueLeafBoost);
        LaunchBullet();
        if (--hero.numberLeafBoost == 0)
            Hud.ToggleLeafPowerGUI(false);
    }

    private void LaunchBullet()
    {
        // The owner is checked here because the second bullet of a double shot comes later, when
        // he may have died.
        if (!weaponOwner.isDead && Fire(firePoint.Rotation, Hero.numberLeafBoost > 0) && weaponOwner is PlayerController)
            Progress.numberOfShot++;
    }

    private bool Fire(float angle, bool leafPower)
    {
        if (Spawn<BulletManager>(bulletType) is not { } bullet)
            return false;

        (bullet.Owner.Position, bullet.Owner.Rotation, bullet.myWeapon) = (firePoint.Position, angle, this);
        bullet.SetLeafPower(leafPower);
        // Activated last, because the bullet reads its weapon and rotation as it wakes.
        bullet.Owner.Active = true;
        return true;
    }
}
