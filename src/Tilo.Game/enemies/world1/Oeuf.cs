namespace Tilo.Game;

/// <summary>
/// The hen's egg, which blows up when the hero or a bullet touches it. On hell it throbs and goes off by itself.
/// </summary>
public sealed class Oeuf : AttackObject
{
    private const float FuseEndX = 1;

    /// <summary>The game seconds after laying in which nothing breaks it.</summary>
    public float invincibleDelay = 0.2f;
    public required ExplosionRadius explosionEffect;
    public required Animator myAnim;

    private bool broken;
    private float laidAt;

    private float Age => TimeManager.time - laidAt;

    public bool IsBroken() => broken;

    protected override void OnActivate() => (broken, laidAt) = (false, TimeManager.time);

    protected override void OnFrame()
    {
        if (broken || Hero.isDead || TimeManager.paused || Level.GetCurrentDifficulty() < PlayMode.Hell)
            return;

        var travelled = CameraManager.cameraRightPosition + 2 - Position.X;
        Owner.Scale = new Vector2(1 + 0.25f * MathF.Sin(travelled * Age));
        if (Position.X < FuseEndX)
            Explode();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!broken && Age >= invincibleDelay && (contact.IsHero || contact.IsBullet))
            Explode();
    }

    private void Explode()
    {
        (broken, Owner.Scale) = (true, Vector2.One);
        myAnim.Set("broken", true);
        var bang = Get<SoundSource>();
        bang.VaryPitch();
        bang.Play();
        explosionEffect.StartExplosion();
    }
}
