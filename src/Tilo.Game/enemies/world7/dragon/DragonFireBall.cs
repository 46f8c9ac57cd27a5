/*
 * Hides the ball at its first contact with layerGround and starts the explosion, whose end
 * despawns it through ExplosionEnded.
 */
namespace Tilo.Game;

/// <summary>A ball of fire, which bursts where it meets the ground.</summary>
public sealed class DragonFireBall : DragonBall, IExplosionListener
{
    public required ExplosionRadius explosionEffect;
    public required Particles trail;

    private bool explosed;

    public void ExplosionEnded() => Despawn();

    protected override void OnActivate()
    {
        base.OnActivate();
        explosed = false;
        // Undoes what the burst switched off, so that a reused ball shows and collides again.
        mySprite.Visible = Get<Collider>().Enabled = true;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (explosed || Boss is null || !layerGround.Contains(contact.Layer))
            return;

        // Set first, so that a further contact cannot start a second explosion.
        explosed = true;
        myRb.Velocity = new Vector2(-Hero.moveSpeed, 0);
        mySprite.Visible = Get<Collider>().Enabled = false;
        trail.Stop();
        explosionEffect.StartExplosion();
    }
}
