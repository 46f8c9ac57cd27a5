namespace Tilo.Game;

/// <summary>A boss's beam or breath, which hurts the hero again and again while he stays in it.</summary>
public abstract class HurtingBeam : AttackObject
{
    public float delayBetweenDamage = 0.35f;
    public int normalDamageToGive = 6;
    public int hardDamageToGive = 10;
    public int hellDamageToGive = 14;

    private float nextTimeDamage;

    protected override void OnContactStay(Contact contact)
    {
        if (!contact.IsHero || TimeManager.time <= nextTimeDamage || Boss is not { isDead: false })
            return;

        nextTimeDamage = TimeManager.time + delayBetweenDamage;
        HurtHero(ByMode(normalDamageToGive, hardDamageToGive, hellDamageToGive));
    }
}
