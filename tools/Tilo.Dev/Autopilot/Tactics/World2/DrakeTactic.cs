namespace Tilo.Dev;

/// <summary>The wave is too tall to clear at the last moment, so he climbs as soon as the egg falls.</summary>
public sealed class DrakeTactic : Tactic<Enemy0203>
{
    private const float AboveAnyWave = 6.8f;

    public override void Act()
    {
        Count("leap", Subject.jumpBall.ballActivated);
        if (Subject.eggDrop.Active || (Subject.lavaWave.Active && Subject.lavaWave.X > Hero.Position.X))
            Orders.Height = AboveAnyWave;
    }
}
