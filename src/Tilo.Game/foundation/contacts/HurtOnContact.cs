namespace Tilo.Game;

/// <summary>Hurts the hero when he touches it.</summary>
public class HurtOnContact : Component
{
    public int normalDamage = 10;
    public int hardDamage = 15;
    public int hellDamage = 20;
    public int arcadeDamage = 10;

    /// <summary>The damage counts as the current boss's, and there is none between fights.</summary>
    public bool linkedEnemy;

    public int damageToGive { get; set; }

    protected override void OnCreate() =>
        damageToGive = _GameData.isStory ? ByMode(normalDamage, hardDamage, hellDamage) : arcadeDamage;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && (!linkedEnemy || Boss is not null))
            Hero.Hurt(damageToGive, 0, false, linkedEnemy ? Boss : null);
    }
}
