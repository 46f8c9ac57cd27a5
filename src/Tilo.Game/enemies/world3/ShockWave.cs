namespace Tilo.Game;

/// <summary>One wave of the bat's scream. It grows as it flies; shots push it back and wear it down.</summary>
public sealed class ShockWave : AttackObject
{
    private const float Knockback = 1;

    public float moveSpeed;
    public float fullSizeTime = 1;
    public float fullSizeScale = 1;

    /// <summary>The shots that it takes.</summary>
    public int normalHP, hardHP, hellHP;
    public int normalDamage, hardDamage, hellDamage;

    private float currentLifeTime;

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
        (currentLifeTime, healthPoint) = (0, ByMode(normalHP, hardHP, hellHP));
        Owner.Scale = new Vector2(0.5f);
        FlyAhead(moveSpeed);
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        Owner.Scale = new Vector2(Maths.Lerp(1, fullSizeScale, currentLifeTime / fullSizeTime));
        currentLifeTime += TimeManager.deltaTime;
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
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), boss.sharp, ignoreDefense: true, boss);
            Despawn();
        }
    }

    protected override void OnLeftView() => base.Despawn();

    private void Hit()
    {
        Position += Maths.Direction(Owner.Rotation) * Knockback;
        Get<Animator>().Trigger("hit");
        if (--healthPoint <= 0)
            Despawn();
    }
}
