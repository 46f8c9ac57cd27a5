/*
 * Thins the shield out as Fade is called with a rising share, then takes it away through Burst.
 * Burst drops the barrier and the collider at once, but the object lives on until its particles
 * have stopped playing, when Vanish calls whenGone and switches it off.
 */
namespace Tilo.Game;

/// <summary>The shield over the whole ship, which stops shots while it thins out, and then bursts.</summary>
public sealed class ShipShield : Component
{
    private const int BurstCount = 75;
    private const float BurstSpeed = 2;

    public required Sprite shieldBarrier;
    public required Sound shieldDeactivationSound;
    public float shieldMaxParticles = 25;
    public float shieldBarrierMaxAlpha = 1;
    public float shieldBarrierMinAlpha = 0.5f;

    private Particles shieldParticles => field ??= Get<Particles>();

    /// <summary>Shows it with that share of its time gone.</summary>
    public void Fade(float ratio)
    {
        var worn = Maths.Ease(ratio);
        // With worn at 0.5 the defaults give a rate of 12.5 and, below, an alpha of 0.75.
        shieldParticles.Rate = shieldMaxParticles * (1 - worn);
        shieldBarrier.Tint = shieldBarrier.Tint.WithAlpha(Maths.Lerp(shieldBarrierMaxAlpha, shieldBarrierMinAlpha, worn));
    }

    public void Burst(Action whenGone)
    {
        shieldBarrier.Owner.Active = Get<Collider>().Enabled = false;
        shieldParticles.Speed = BurstSpeed;
        shieldParticles.Emit(BurstCount);
        shieldParticles.Stop();
        Get<SoundSource>().Play(shieldDeactivationSound);
        Run(Vanish(whenGone));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsBullet)
            shieldBarrier.Get<Animator>().Trigger("struck");
    }

    private IEnumerator<Wait> Vanish(Action whenGone)
    {
        yield return Wait.Until(() => !shieldParticles.IsPlaying);
        // Called first, so that it runs while the shield's object is still active.
        whenGone();
        Owner.Active = false;
    }
}
