/*
 * Grows, flickers and retracts a beam, and leaves it to Scorch in a subclass what touching ground
 * does. Fire switches the object on, OnActivate resets its state, and OnFrame runs Shine until
 * DestroyLaser hands over to Retract, which switches the object off. The beam freezes while the
 * game is paused or the hero is dead.
 */
namespace Tilo.Game;

/// <summary>
/// A beam of the laser snail: it grows until it meets the ground, flickers, and is drawn in towards its far end.
/// </summary>
public abstract class SnailBeam : Component
{
    private const float Reach = 50;
    private const float FadeSeconds = 0.25f;

    public float growingSpeed = 25;
    public float shrinkingSpeed = 75;
    public float magnitudeVariation = 0.1f;
    public float speedVariation = 75;
    public LayerMask layerGround;

    private Vector2 baseSize;
    private float initialVolume;
    private bool hasHitGround;
    private bool isDestroyed;

    protected float growingSize { get; set; }

    private Sprite mySprite => field ??= Get<Sprite>();

    private SoundSource myAudio => field ??= Get<SoundSource>();

    /// <summary>Starts it afresh, even if it is still being drawn in.</summary>
    public void Fire()
    {
        // Switching off and on again makes OnActivate run, which clears a retraction in progress.
        Owner.Active = false;
        Owner.Active = true;
    }

    public void Follow(Vector2 tip, float angle) => (Position, Owner.Rotation) = (tip, angle);

    public virtual void DestroyLaser()
    {
        if (!IsLive || isDestroyed)
            return;

        isDestroyed = true;
        // Ends the fade-in, which would otherwise work on the same volume as the fade-out.
        StopRoutines();
        Run(_StaticFunction.AudioFadeOut(myAudio, 0, FadeSeconds));
    }

    protected override void OnCreate() => (baseSize, initialVolume) = (mySprite.Size, myAudio.Volume);

    protected override void OnActivate()
    {
        (growingSize, hasHitGround, isDestroyed, mySprite.Size) = (0, false, false, baseSize);
        Run(_StaticFunction.AudioFadeIn(myAudio, initialVolume, FadeSeconds));
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        if (isDestroyed)
            Retract();
        else
            Shine();
    }

    /// <summary>Called in each frame from the one in which the beam has reached the ground.</summary>
    protected abstract void Scorch(RayHit ground, bool isFirstTouch);

    private void Shine()
    {
        if (!hasHitGround)
            growingSize += growingSpeed * TimeManager.deltaTime;

        var ground = Physics.CastRay(Position, Maths.Direction(Owner.Rotation), Reach, layerGround, Owner);
        // The ray sees ground up to 50 units ahead, but it counts only once the beam is long
        // enough: at 25 units a second, ground 5 units beyond the base length takes 0.2 seconds.
        // From then on the length stays fixed.
        if (ground is { } hit && (hasHitGround || hit.Distance <= baseSize.X + growingSize))
        {
            Scorch(hit, isFirstTouch: !hasHitGround);
            hasHitGround = true;
        }

        mySprite.Size = baseSize + new Vector2(growingSize, magnitudeVariation * MathF.Sin(TimeManager.time * speedVariation));
    }

    private void Retract()
    {
        var step = shrinkingSpeed * TimeManager.deltaTime;
        // The length lost equals the distance moved, so the far end stays put: a frame of 0.02
        // seconds takes 1.5 units off the near end. growingSize goes below zero to use up the base
        // length too.
        growingSize -= step;
        Position += Maths.Direction(Owner.Rotation) * step;
        mySprite.Size = baseSize.WithX(MathF.Max(0, baseSize.X + growingSize));
        Owner.Active = mySprite.Size.X > 0;
    }
}
