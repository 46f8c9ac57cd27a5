namespace Tilo.Game;

/// <summary>Switches its object off once its particles have died out.</summary>
public sealed class DestroyFinishedParticles : Component
{
    private Particles thisParticles = null!;

    protected override void OnCreate() => thisParticles = Get<Particles>();

    protected override void OnFrame()
    {
        if (!thisParticles.IsAlive)
            Owner.Active = false;
    }
}
