using static Tilo.Game._StaticFunction;

namespace Tilo.Game;

/// <summary>A drop that flies straight on. When the vampire calls it back it heals him, unless it is tapped on the way.</summary>
public sealed class BloodDroplet : AttackObject, ITouchReceiver
{
    private const float SpeedShare = 0.75f;
    private const float ReturnSpeedShare = 0.5f;
    private const float BrakingSeconds = 0.5f;
    private const float TurningSeconds = 0.25f;

    /// <summary>It is swallowed this far from the view's right edge.</summary>
    private const float SwallowMargin = 2;

    /// <summary>The droplets that can be called back.</summary>
    public static readonly List<BloodDroplet> listDroplets = [];

    public required SceneObject toucheArea;
    public float growingTime = 0.5f;

    public int normalDamage = 5;
    public int hardDamage = 7;
    public int hellDamage = 10;

    public int normalHealthToGive = 1;
    public int hardHealthToGive = 2;
    public int hellHealthToGive = 2;

    public Sound? despawningSound, gainingHealthSound;
    public float despawningSoundVolume = 1, gainingHealthSoundVolume = 1;

    private float moveSpeed;
    private float currentTime;
    private bool added;
    private bool isBurst;

    /// <summary>It has hit the hero or been swallowed.</summary>
    public bool hasExploded { get; private set; }

    public bool isSucked { get; private set; }

    private static Enemy0503? Vampire => Boss as Enemy0503;

    public void GoToTheBoss()
    {
        isSucked = toucheArea.Active = true;
        Run(TurnBack());
    }

    /// <summary>A tapped drop bursts: it hurts nobody and cannot be tapped again, though it may still reach the vampire as it fades.</summary>
    public void TouchDetected()
    {
        (isBurst, toucheArea.Active) = (true, false);
        DeathEffect(despawningSound, despawningSoundVolume);
    }

    protected override void OnActivate()
    {
        (currentTime, Owner.Scale) = (0, Vector2.Zero);
        isSucked = hasExploded = added = isBurst = toucheArea.Active = false;

        // So fast that the first fan of a split is still in view when the suck begins.
        if (Vampire is { } vampire)
            moveSpeed = (CameraManager.ViewBounds.Width / 2 - 1) / vampire.GetTimeBeforeSuck() * SpeedShare;
        FlyAhead(moveSpeed);
    }

    protected override void OnDeactivate() => listDroplets.Remove(this);

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (!added)
            Grow();
        if (isSucked && !hasExploded && Position.X > CameraManager.cameraRightPosition - SwallowMargin)
        {
            Vampire?.AddHealthSucked(ByMode(normalHealthToGive, hardHealthToGive, hellHealthToGive));
            UseUp(gainingHealthSound, gainingHealthSoundVolume);
        }

        if (IsOutOfView())
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!hasExploded && !isBurst && contact.IsHero && HurtHero(ByMode(normalDamage, hardDamage, hellDamage)))
            UseUp(despawningSound, despawningSoundVolume);
    }

    private void Grow()
    {
        Owner.Scale = new Vector2(Maths.Clamp01(currentTime / growingTime));
        added = currentTime >= growingTime;
        currentTime += TimeManager.deltaTime;
        if (added && !hasExploded)
            listDroplets.Add(this);
    }

    private void UseUp(Sound? sound, float volume)
    {
        (hasExploded, toucheArea.Active) = (true, false);
        listDroplets.Remove(this);
        DeathEffect(sound, volume);
    }

    /// <summary>The clip ends it.</summary>
    private void DeathEffect(Sound? sound, float volume)
    {
        Get<SoundSource>().PlayOneShot(sound, volume);
        myRb.Stop();
        Get<Animator>().Trigger("death");
    }

    private IEnumerator<Wait> TurnBack()
    {
        yield return Wait.For(OverGameSeconds(BrakingSeconds, share => FlyAhead(moveSpeed * (1 - share))));
        if (Vampire is not { } vampire)
            yield break;

        var (start, end) = (Owner.Rotation, (Position - vampire.Snout).Angle());
        yield return Wait.For(OverGameSeconds(TurningSeconds, share => Owner.Rotation = Maths.LerpAngle(start, end, share)));
        yield return Wait.For(OverGameSeconds(BrakingSeconds, share => FlyAhead(moveSpeed * ReturnSpeedShare * share)));
    }
}
