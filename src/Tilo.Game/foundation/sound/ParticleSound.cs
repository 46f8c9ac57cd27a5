namespace Tilo.Game;

/// <summary>Sounds when an effect's particles grow or dwindle in number.</summary>
public sealed class ParticleSound : Component
{
    public Sound? onBirthSound;
    public float volumeBirth = 1;

    /// <summary>Whether each birth cuts off the sound before it, instead of playing over it.</summary>
    public bool oneShotBirth = true;
    public Sound? onDeathSound;
    public float volumeDeath = 1;

    /// <summary>Whether each death cuts off the sound before it, instead of playing over it.</summary>
    public bool oneShotDeath = true;

    private SoundSource myAudio = null!;
    private Particles myParticle = null!;
    private int previousCountParticle;

    protected override void OnCreate()
    {
        myAudio = Get<SoundSource>();
        myParticle = Get<Particles>();
    }

    protected override void OnFrame()
    {
        var count = myParticle.Count;
        if (count > previousCountParticle)
            Play(onBirthSound, volumeBirth, oneShotBirth);
        else if (count < previousCountParticle)
            Play(onDeathSound, volumeDeath, oneShotDeath);
        previousCountParticle = count;
    }

    private void Play(Sound? clip, float volume, bool oneAtATime)
    {
        if (clip is null)
            return;

        if (oneAtATime)
        {
            myAudio.VaryPitch();
            myAudio.Play(clip, volume);
        }
        else
        {
            myAudio.Volume = volume;
            myAudio.PlayOneShot(clip);
        }
    }
}
