namespace Tilo.Game;

/// <summary>The spider's spit. It bursts where it meets the ground, and only the blast hurts.</summary>
public sealed class PoisonBall : AttackObject
{
    public required ExplosionRadius explosionEffect;
    public float normalCreationTime, hardCreationTime, hellCreationTime;

    /// <summary>The game seconds for which it swells in the spider's mouth.</summary>
    public float creationTime => ByMode(normalCreationTime, hardCreationTime, hellCreationTime);

    public bool explosed { get; private set; }

    protected override void OnActivate() => explosed = false;

    protected override void OnFrame()
    {
        if (Boss is null)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (explosed || contact.Layer != Layers.Ground)
            return;

        explosed = true;
        myRb.Stop();
        Owner.SetParent(BlockSize.Of(contact.Other));
        Get<Animator>().Trigger("burst");
        explosionEffect.StartExplosion();
    }
}
