namespace Tilo.Game;

/// <summary>Keeps a particle effect going while the game is paused.</summary>
public sealed class ParticleUnscaled : Component
{
    private Particles particle = null!;

    /// <summary>Plays the effect from its start, unless it is still going.</summary>
    public void Play()
    {
        if (!particle.IsAlive)
            particle.Play();
    }

    protected override void OnCreate()
    {
        particle = Get<Particles>();
        foreach (var effect in Owner.AllInChildren<Particles>())
            effect.RealTime = true;
    }
}
