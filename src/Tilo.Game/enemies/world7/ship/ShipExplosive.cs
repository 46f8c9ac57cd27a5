/*
 * Gives rockets and mines one life cycle: OnActivate resets a launched object, OnFrame ages and
 * grows it and then calls Advance, and Explode hides it and starts the blast, whose end switches
 * the object off through ExplosionEnded.
 */
namespace Tilo.Game;

/// <summary>A rocket or a mine: it grows out of the ship, and ends in a blast.</summary>
public abstract class ShipExplosive : AttackObject, IExplosionListener
{
    protected const float ViewMargin = 2.5f;

    public required ExplosionRadius explosion;
    public float growingTime = 0.25f;

    public bool hasExploded { get; private set; }

    /// <summary>Game seconds since its launch.</summary>
    protected float Age { get; private set; }

    protected Collider myCollider => field ??= Get<Collider>();

    public void ExplosionEnded() => Owner.Active = false;

    protected override void OnActivate()
    {
        (hasExploded, Age, Owner.Scale) = (false, 0, Vector2.Zero);
        Get<Sprite>().Visible = true;
    }

    protected override void OnFrame()
    {
        // The return also holds Age, so growth and a mine's arming wait out a pause.
        if (Hero.isDead || TimeManager.paused)
            return;

        Age += TimeManager.deltaTime;
        // With growingTime 0.25, an age of 0.1 gives a scale of 0.4.
        Owner.Scale = new Vector2(Maths.Clamp01(Age / growingTime));
        Advance();
    }

    protected abstract void Advance();

    protected virtual void Explode()
    {
        hasExploded = true;
        Get<Sprite>().Visible = myCollider.Enabled = false;
        Get<SoundSource>().Stop();
        explosion.StartExplosion();
    }
}
