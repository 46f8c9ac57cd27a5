namespace Tilo.Engine;

/// <summary>A component that is told when a particle of its object enters <see cref="Particles.Target"/>.</summary>
public interface IParticleCatcher
{
    void OnParticleEnter(ref Particle particle);
}
