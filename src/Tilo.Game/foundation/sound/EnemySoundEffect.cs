namespace Tilo.Game;

/// <summary>A boss's voice: one sound at a time, with its steps filling the silences.</summary>
public sealed class EnemySoundEffect : Component
{
    private const float PitchDrop = -0.15f;
    private const float PitchRise = 0.25f;

    public Sound? jumpSfx;
    public float jumpVolume = 1;
    public bool jumpPitch = true;
    public Sound? moveSfx;
    public float moveVolume = 1;
    public bool movePitch = true;

    /// <summary>Whether the step sound is a loop, which goes on until another sound replaces it.</summary>
    public bool moveLoop;

    /// <summary>The game seconds between two steps.</summary>
    public float delayMove;
    public Sound? hitSfx;
    public float hitVolume = 1;
    public bool hitPitch = true;
    public Sound? deathSfx;
    public float deathVolume = 1;
    public bool deathPitch = true;

    private SoundSource soundSource = null!;
    private Enemy? enemy;

    /// <summary>The game time of the next step.</summary>
    public float timeToMove { get; set; }

    public void JumpSound() => PlaySound(jumpSfx, jumpVolume, jumpPitch);

    public void HitSound() => PlaySound(hitSfx, hitVolume, hitPitch);

    public void DeathSound() => PlaySound(deathSfx, deathVolume, deathPitch);

    public void FootStepSound()
    {
        if (moveLoop)
        {
            soundSource.Loop = true;
            if (soundSource.Sound == moveSfx)
                return;
        }

        PlaySound(moveSfx, moveVolume, movePitch);
    }

    /// <summary>Like <see cref="PlaySound"/>, but it also cuts any one-shots on the source.</summary>
    public void PlaySpecificSound(Sound? clip, float volume, bool changePitch)
    {
        Stop();
        PlaySound(clip, volume, changePitch);
    }

    public void PlaySound(Sound? clip, float volume, bool changePitch)
    {
        if (changePitch)
            soundSource.VaryPitch(PitchDrop, PitchRise);
        else
            Pitch(1);

        if (moveLoop && clip != moveSfx)
            soundSource.Loop = false;
        soundSource.Play(clip, volume);
    }

    public bool IsPlaying() => soundSource.IsPlaying;

    public void Pitch(float value) => soundSource.Pitch = value;

    public void Stop() => soundSource.Stop();

    public void SetSpecificMoveTime(float value) => timeToMove = value;

    protected override void OnCreate()
    {
        soundSource = Get<SoundSource>();
        enemy = Find<Enemy>();
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || enemy is not { isDead: false } || IsPlaying() || timeToMove >= TimeManager.time)
            return;

        FootStepSound();
        timeToMove = TimeManager.time + delayMove;
    }
}
