namespace Tilo.Game;

/// <summary>Which way things fall. The hero always turns with it.</summary>
public static class WorldGravity
{
    public static bool PullsUp => Physics.Gravity.Y >= 0;

    /// <summary>1 while the floor is underfoot, -1 while the ceiling is.</summary>
    public static int Up => PullsUp ? -1 : 1;

    public static void Flip()
    {
        Physics.Gravity = -Physics.Gravity;
        Hero.Owner.Scale = new Vector2(1, -Hero.Owner.Scale.Y);
    }

    public static void PutRight()
    {
        Physics.Gravity = Physics.Gravity.WithY(-MathF.Abs(Physics.Gravity.Y));
        Hero.Owner.Scale = Vector2.One;
    }
}
