namespace Tilo.Game;

/// <summary>One wave of the bat's scream. It grows as it flies; shots push it back and wear it down.</summary>
public sealed class ShockWave : GrowingShot
{
    private const float Knockback = 1;

    /// <summary>The shots that it takes.</summary>
    public int normalHP, hardHP, hellHP;

    public int healthPoint { get; private set; }

    /// <summary>It rings out for as long as its sound lasts, and hurts until then.</summary>
    public override void Despawn()
    {
        var ring = Get<SoundSource>();
        ring.Play();
        Get<Animator>().Set("fading", true);
        After(Scaled(ring.Sound!.Length), base.Despawn);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        healthPoint = ByMode(normalHP, hardHP, hellHP);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsBullet)
        {
            contact.Object.Active = false;
            Hit();
        }
        else if (contact.IsHero && Boss is { } boss)
        {
            Hero.Hurt(damageToPlayer, boss.sharp, ignoreDefense: true, boss);
            Despawn();
        }
    }

    private void Hit()
    {
        Position += Maths.Direction(Owner.Rotation) * Knockback;
        Get<Animator>().Trigger("hit");
        if (--healthPoint <= 0)
            Despawn();
    }
}
