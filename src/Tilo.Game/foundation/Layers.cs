namespace Tilo.Game;

/// <summary>The game's layers, which decide who meets whom and what a ray sees.</summary>
public static class Layers
{
    public static readonly Layer Ground = Layer.Declare("Ground");
    public static readonly Layer Player = Layer.Declare("Player");

    /// <summary>The hero's shots.</summary>
    public static readonly Layer Bullet = Layer.Declare("Bullet");

    /// <summary>Bosses.</summary>
    public static readonly Layer Enemy = Layer.Declare("Enemy");

    /// <summary>What a boss leaves or throws that stops the hero's shots.</summary>
    public static readonly Layer EnemyDrop = Layer.Declare("EnemyDrop");

    /// <summary>What a boss fires that the hero's shots pass through.</summary>
    public static readonly Layer EnemyShot = Layer.Declare("EnemyShot");

    /// <summary>The ship's beams, which heat meteors.</summary>
    public static readonly Layer Laser = Layer.Declare("Laser");

    /// <summary>Leaves.</summary>
    public static readonly Layer Coin = Layer.Declare("Coin");

    /// <summary>Pickups, pools, hazards and kill zones: all that only the hero can touch.</summary>
    public static readonly Layer Hazard = Layer.Declare("Hazard");

    /// <summary>Zones that answer a tap or a click.</summary>
    public static readonly Layer Touch = Layer.Declare("Touch");

    /// <summary>What a boss or a dropped thing stands on the ground with, without being in the hero's way.</summary>
    public static readonly Layer Feet = Layer.Declare("Feet");

    /// <summary>All layers meet, except as it says here.</summary>
    internal static void Separate(LayerMatrix matrix)
    {
        matrix.Separate(LayerMask.Of(Coin, Hazard, Touch), AllBut(Player));
        matrix.Separate(Feet, AllBut(Ground));
    }

    private static LayerMask AllBut(LayerMask layers) => new(~layers.Bits);
}
