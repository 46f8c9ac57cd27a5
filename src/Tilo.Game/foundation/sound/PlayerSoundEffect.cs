namespace Tilo.Game;

/// <summary>The hero's voice and footsteps. The rival carries one too, whose steps keep time with the hero's.</summary>
public sealed class PlayerSoundEffect : Component
{
    /// <summary>The game seconds between two steps at the hero's first speed.</summary>
    private const float StepSeconds = 4f / 7;

    public Sound? jumpSfx;
    public float jumpVolume = 1;
    public Sound? doublJumpSfx;
    public float doubleJumpVolume = 1;
    public Sound? moveSfx;
    public float moveVolume = 1;

    /// <summary>The landing.</summary>
    public Sound? splashSfx;
    public float splashVolume = 1;
    public Sound? hurtSfx;
    public float hurtVolume = 1;
    public Sound? deathSfx;
    public float deathVolume = 1;
    public Sound? airDeathSfx;
    public float airDeathVolume = 1;
    public Sound? fallDeathSfx;
    public float fallDeathVolume = 1;
    public Sound? shakeSfx;
    public float shakeVolume = 1;

    private SoundSource soundSource = null!;
    private float timeToMove;
    private bool hurted;

    public void JumpSound() => PlaySound(jumpSfx, jumpVolume);

    public void DoubleJumpSound() => PlaySound(doublJumpSfx, doubleJumpVolume);

    public void FootStepSound() => PlaySound(moveSfx, moveVolume);

    public void SplashSound() => PlaySound(splashSfx, splashVolume);

    public void DeathSound() => PlaySound(deathSfx, deathVolume);

    public void AirDeathSound() => PlaySound(airDeathSfx, airDeathVolume);

    public void FallDeathSound() => PlaySound(fallDeathSfx, fallDeathVolume);

    public void ShakeSound() => PlaySound(shakeSfx, shakeVolume);

    /// <summary>Cuts the dizzy sound short when the dizziness ends, and leaves his other sounds be.</summary>
    public void StopShakeSound()
    {
        if (shakeSfx is not null)
            soundSource.Stop(shakeSfx);
    }

    /// <summary>The cry of pain. Every other sound of the hero is refused while it lasts.</summary>
    public void HurtSound()
    {
        if (hurted || hurtSfx is null)
            return;

        PlaySound(hurtSfx, hurtVolume);
        hurted = true;
        After(Scaled(hurtSfx.Length), EndHurtingSound);
    }

    public void PlaySound(Sound? clip, float volume)
    {
        if (hurted || clip is null)
            return;

        soundSource.VaryPitch();
        soundSource.PlayOneShot(clip, volume);
    }

    protected override void OnCreate() => soundSource = Get<SoundSource>();

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || Hero.isFlying || !Hero.IsGrounded())
            return;

        if (!Hero.wasGrounded)
        {
            SplashSound();
        }
        else if (!soundSource.IsPlaying && timeToMove < TimeManager.time && Hero.moveSpeed > 0)
        {
            FootStepSound();
            timeToMove = TimeManager.time + Hero.initialMoveSpeed / Hero.moveSpeed * StepSeconds;
        }
    }

    private void EndHurtingSound() => hurted = false;
}
