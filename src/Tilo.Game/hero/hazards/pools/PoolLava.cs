namespace Tilo.Game;

/// <summary>Heats the hero's feet to the full at once.</summary>
public sealed class PoolLava : Pool
{
    protected override bool EnterEffect()
    {
        BurningGround.current?.FullHeat();
        return BurningGround.current is not null;
    }
}
