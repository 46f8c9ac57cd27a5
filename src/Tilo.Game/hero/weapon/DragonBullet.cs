namespace Tilo.Game;

/// <summary>A shot of the hero's that has picked up an element from the dragon's breath.</summary>
public sealed class DragonBullet : BulletManager
{
    /// <summary>It touches nothing for this long, so that it gets clear of the breath.</summary>
    private const float GraceSeconds = 0.1f;

    public DragonBulletType bulletElement { get; private set; }

    /// <summary>Flies on in the place of another shot.</summary>
    public void TakeOver(SceneObject shot, DragonBulletType element)
    {
        (Position, Owner.Rotation, myWeapon, bulletElement) = (shot.Position, shot.Rotation, Hero.weapon, element);
        shot.Active = false;
        SetLeafPower(Hero.numberLeafBoost > 0);
        ReplaceExistingBullet();
        Owner.Active = true;
        Get<Animator>().Trigger(element == DragonBulletType.Fire ? "fire" : "ice");
        After(Scaled(GraceSeconds), () => myCollider.Enabled = true);
    }
}
