/*
 * Restarts its age, scale, flight and sound at activation, then scales by age each frame until it
 * leaves the view. Subclasses extend OnActivate through base and can replace Advance, which holds
 * the growth.
 */
namespace Tilo.Game;

/// <summary>What a dragon's head spits: a ball that grows as it flies at the hero.</summary>
public abstract class DragonBall : AttackObject
{
    public float moveSpeed;
    public float fullSizeTime = 1;
    public float fullSizeScale = 1;
    public LayerMask layerGround;

    private float currentLifeTime;

    protected Sprite mySprite => field ??= Get<Sprite>();

    protected SoundSource myAudio => field ??= Get<SoundSource>();

    protected override void OnActivate()
    {
        currentLifeTime = 0;
        Owner.Scale = new Vector2(0.5f);
        FlyAhead(moveSpeed);
        myAudio.VaryPitch(-0.2f, 0.2f);
        myAudio.Play();
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || Boss is null || TimeManager.paused)
            return;

        Advance();
        if (IsOutOfView())
            Despawn();
    }

    protected virtual void Advance()
    {
        // With fullSizeTime 1 and fullSizeScale 3, an age of 0.5 gives a scale of 2.
        Owner.Scale = new Vector2(Maths.Lerp(1, fullSizeScale, currentLifeTime / fullSizeTime));
        currentLifeTime += TimeManager.deltaTime;
    }
}
