/*
 * Drives a pickup's sprites, animators, particles and sounds through its stages: lying in the
 * level, carried, and ending. FindLooks collects the components once, ShowLying resets them at
 * each activation, and PickEffect and DespawnEffect play the changes in between. Figures,
 * particles and sounds are optional, so the methods pass over what a pickup lacks.
 */
namespace Tilo.Game;

// How a pickup looks and sounds.
public abstract partial class Pickup
{
    public Sprite? mySprite;

    /// <summary>A second figure that shows once it is picked.</summary>
    public Sprite? myBackSprite;

    /// <summary>Shows while it lies in the level.</summary>
    public Particles? myParticle;

    public Sound? pickupSound;
    public float pickupVolume = 1;

    /// <summary>Loops while it is carried.</summary>
    public Sound? actifSound;

    public float actifVolume = 1;
    public Sound? despawnSound;
    public float despawnVolume = 1;

    protected Animator? myAnim { get; private set; }

    protected Animator? backAnim { get; private set; }

    protected SoundSource? soundSource { get; private set; }

    protected virtual void PickEffect()
    {
        PickupSound();
        SetFlag("picked", true);
        // Without an animator that knows "picked", nothing would take the figure out of sight, so
        // it is hidden here.
        if (myAnim?.Has("picked") != true)
            mySprite?.Visible = false;
    }

    protected virtual void DespawnEffect()
    {
        // The volume belongs to the whole source, so it stays as it is when there is no sound to
        // end with.
        if (despawnSound is not null)
            soundSource?.Volume = despawnVolume;
        soundSource?.PlayOneShot(despawnSound);
        SetFlag("end", true);
    }

    protected virtual void ActifSound() => PlayLoop(actifSound);

    protected void PlayLoop(Sound? sound)
    {
        // The loop may be started by a delayed call, which can come after the pickup has begun to
        // end.
        if (sound is null || soundSource is null || despawnCalled)
            return;

        soundSource.Loop = true;
        soundSource.Play(sound, actifVolume);
    }

    /// <summary>Sets a flag on those of its two figures that know it.</summary>
    protected void SetFlag(string flag, bool value) => SetNumber(flag, value ? 1 : 0);

    protected void SetNumber(string parameter, float value)
    {
        // The two animators need not share parameters, so each is asked before it is set.
        foreach (var animator in (ReadOnlySpan<Animator?>)[myAnim, backAnim])
        {
            if (animator is not null && animator.Has(parameter))
                animator.Set(parameter, value);
        }
    }

    protected void SetAnimationSpeed(float speed)
    {
        myAnim?.Speed = speed;
        backAnim?.Speed = speed;
    }

    protected void ShowCarried()
    {
        myBackSprite?.Visible = true;
        myParticle?.Owner.Active = false;
    }

    private void FindLooks()
    {
        myAnim = Find<Animator>();
        backAnim = myBackSprite?.Find<Animator>();
        soundSource = Find<SoundSource>();
    }

    /// <summary>
    /// Undoes what the last use left behind, since a pickup that was put away can be activated
    /// again.
    /// </summary>
    private void ShowLying()
    {
        SetAnimationSpeed(1);
        myParticle?.Owner.Active = true;
        mySprite?.Visible = true;
        mySprite?.Owner.LocalPosition = Vector2.Zero;
        myBackSprite?.Visible = false;
        myBackSprite?.Owner.LocalPosition = Vector2.Zero;
    }

    private void PickupSound()
    {
        if (soundSource is null || pickupSound is null)
        {
            // With no pickup sound to wait for, the loop starts at once.
            ActifSound();
            return;
        }

        soundSource.VaryPitch();
        soundSource.Volume = pickupVolume;
        soundSource.PlayOneShot(pickupSound);
        // Holds the loop back until the pickup sound has had its time.
        if (actifSound is not null)
            After(Scaled(pickupSound.Length), ActifSound);
    }
}
