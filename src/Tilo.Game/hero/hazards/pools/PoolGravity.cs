namespace Tilo.Game;

/// <summary>Turns gravity upside down, once each time its block is laid.</summary>
public sealed class PoolGravity : Pool
{
    private bool hasBeenActivated;

    protected override void OnActivate() => hasBeenActivated = false;

    protected override bool EnterEffect()
    {
        // A last wish makes the hero a ghost, and needs him the right way up.
        if (hasBeenActivated || Hero.myCollider.IsTrigger)
            return false;

        hasBeenActivated = true;
        Find<SoundSource>()?.Play();
        WorldGravity.Flip();
        return true;
    }
}
