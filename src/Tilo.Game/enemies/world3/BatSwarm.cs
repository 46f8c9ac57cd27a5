namespace Tilo.Game;

/// <summary>Makes each particle of its object a small bat, which bites the hero once and is gone.</summary>
public sealed class BatSwarm : Component, IParticleCatcher
{
    public int normalDamage, hardDamage = 1, hellDamage = 2;

    public void OnParticleEnter(ref Particle particle)
    {
        particle.Kill();
        if (Boss is { } boss)
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage), boss.sharp, ignoreDefense: false, boss);
    }

    protected override void OnActivate() => Get<Particles>().Target = Hero.myCollider;
}
