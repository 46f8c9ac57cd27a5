namespace Tilo.Game;

/// <summary>The element of a dragon's breath, and of the shots that pass through it.</summary>
public enum DragonBulletType
{
    Fire,
    Ice,
    Thunder,
}
