namespace Tilo.Game;

/// <summary>A bonus that an item can give, named as its field of <see cref="Equipment"/>.</summary>
public enum ItemStatName
{
    attack,
    criticalHit,
    criticalPower,
    healthPoint,
    dodge,
    reflect,
    defense,
    thorn,
    regeneration,
    speed,
}
