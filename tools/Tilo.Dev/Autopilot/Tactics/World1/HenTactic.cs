namespace Tilo.Dev;

/// <summary>Every broken egg sets the hen charging, so shots must not go where an egg is.</summary>
public sealed class HenTactic : Tactic<Enemy0102>
{
    public override void Act()
    {
        Count("charge", Subject.angry);
        var aim = Subject.Position + new Vector2(0, 0.3f);
        var toHen = aim - Hero.Position;
        var belowLine = Hero.Position - new Vector2(0, 0.25f);
        Orders.Aim = Subject.moveSpeed == 0 && Subject.myRb.Velocity.Y == 0 ? aim : null;
        Orders.HoldFire = Physics.CastRay(belowLine, toHen, toHen.Length(), Layers.EnemyDrop) is not null;
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<Oeuf>() is { } egg && egg.IsBroken() ? Effect.Harmless : usual;
}
