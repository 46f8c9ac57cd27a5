namespace Tilo.Game;

/// <summary>Is told when a blast on its object, or on one below it, has faded.</summary>
public interface IExplosionListener
{
    void ExplosionEnded();
}
