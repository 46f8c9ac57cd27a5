namespace Tilo.Game;

// Hitting something, or being sent back by it.
public partial class BulletManager
{
    private const float ImpactSeconds = 0.5f;

    private LayerMask layerCollision;
    private bool alreadyHit;
    private bool alreadyReflect;

    /// <summary>It is a boss's bullet, or one of his own that was sent back.</summary>
    public bool ThreatensHero => !alreadyHit && layerCollision.Contains(Layers.Player);

    private static LayerMask HeroTargets => LayerMask.Of(Layers.Enemy, Layers.EnemyDrop, Layers.Ground);

    private static LayerMask BossTargets => LayerMask.Of(Layers.Player, Layers.Ground);

    /// <summary>Turns the bullet against the hero.</summary>
    public void Reflection(SceneObject newSender)
    {
        Hero.ShowText(newSender, Localize("combatlog_reflect"), LogType.special);
        myRb.Velocity = -myRb.Velocity;
        Owner.Rotation += 180;
        (alreadyReflect, layerCollision) = (true, BossTargets);
    }

    /// <summary>Ends the flight with a burst.</summary>
    public void ImpactEffect()
    {
        myRb.Stop();
        mySprite.Visible = myCollider.Enabled = false;
        myTrail?.Visible = false;
        myExplosion.Active = alreadyHit = true;
        SetLeafPower(false);
        After(Scaled(ImpactSeconds), Despawn);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (alreadyHit || !layerCollision.Contains(contact.Layer))
            return;

        if (contact.Layer == Layers.Enemy && contact.Object.Find<Enemy>() is { } boss)
        {
            if (Dice.Chance(boss.sendBack))
            {
                BounceOff(boss);
                return;
            }

            Strike(boss);
            Progress.numberOfSuccessShot++;
        }
        else if (contact.Layer == Layers.Player)
        {
            Strike(Hero);
        }

        ImpactEffect();
    }

    /// <summary>The first world is lenient: its bosses are hurt even by the shots they return.</summary>
    private void BounceOff(Enemy boss)
    {
        if (Data.currentLevel == 1 && _GameData.isStory && Boss is not null)
            Strike(boss);
        if (boss.healthPoint > 0)
            Reflection(boss.Owner);
    }

    private void Strike(Character fighter) =>
        fighter.Hurt(bulletPower, bulletPenetration, ignoreDefense: false, myWeapon.weaponOwner);
}
