/*
 * Runs one blast on a clock that StartExplosion sets to zero and OnFrame advances. The scale grows
 * until expansionTime, then the tint fades for stayTime, and End tells a listener found through
 * the parents before it switches the object off. Contacts come in between frames of this, and
 * hitHero lets just the first one with the hero do damage.
 */
namespace Tilo.Game;

/// <summary>The blast of an exploding object: it swells at once, hurts the hero at most once, and fades.</summary>
public sealed class ExplosionRadius : Component
{
    private const float RatioScaling = 0.25f;
    private const float SparkScale = 1.5f;
    private const float FadedAlpha = 0.2f;

    public float expansionTime = 0.1f;
    public float stayTime = 0.5f;
    public Color explosionColor = Color.White;

    public float startRadius;
    public float normalEndRadius;
    public float hardEndRadius;
    public float hellEndRadius;

    public float normalImpactDamage = 1;
    public float hardImpactDamage = 1;
    public float hellImpactDamage = 1;

    public required SceneObject sparks;

    private float currentExplosionTime;
    private bool hitHero;

    public float GetExplosionTime() => expansionTime + stayTime;

    /// <summary>
    /// The clock goes back to zero before Swell reads it, so the object is switched on already at
    /// startRadius, with no trace of its last blast.
    /// </summary>
    public void StartExplosion()
    {
        (currentExplosionTime, hitHero) = (0, false);
        Owner.Rotation = CosmeticDice.Range(0, 360);
        Get<Sprite>().Tint = explosionColor;
        Swell();
        Owner.Active = true;
    }

    protected override void OnFrame()
    {
        if (currentExplosionTime > GetExplosionTime())
        {
            End();
            return;
        }

        // Read before the clock moves, so that the one frame which carries it past expansionTime
        // triggers the animation, and later ones don't.
        var wasSwelling = currentExplosionTime <= expansionTime;
        currentExplosionTime += TimeManager.deltaTime;
        Swell();
        if (currentExplosionTime <= expansionTime)
            return;

        Get<Sprite>().Tint =
            explosionColor.WithAlpha(Maths.Lerp(1, FadedAlpha, (currentExplosionTime - expansionTime) / stayTime));
        if (wasSwelling)
            Get<Animator>().Trigger("dissipate");
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (hitHero || !contact.IsHero)
            return;

        hitHero = true;
        Hero.Hurt(ByMode(normalImpactDamage, hardImpactDamage, hellImpactDamage), 0, ignoreDefense: false, attacker: null);
    }

    // A blast whose parent is put away half-way must not go on when that parent is used again.
    protected override void OnDeactivate() => Owner.Active = false;

    private void Swell()
    {
        var endRadius = ByMode(normalEndRadius, hardEndRadius, hellEndRadius);
        // With radii 0 and 4 and half of expansionTime gone, the blend is 2 and the scale 2 * 0.25
        // = 0.5; the sparks get 0.75.
        Owner.Scale = new Vector2(Maths.Lerp(startRadius, endRadius, currentExplosionTime / expansionTime) * RatioScaling);
        sparks.Scale = Owner.Scale * SparkScale;
    }

    private void End()
    {
        Get<Animator>().Trigger("end");
        Owner.FindInParents<IExplosionListener>()?.ExplosionEnded();
        Owner.Active = false;
    }
}
