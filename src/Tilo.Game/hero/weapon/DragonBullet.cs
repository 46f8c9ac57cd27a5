namespace Tilo.Game;

/// <summary>A shot of the hero's that has picked up an element from the dragon's breath.</summary>
public sealed class DragonBullet : BulletManager
{
    public DragonBulletType bulletElement;
}
