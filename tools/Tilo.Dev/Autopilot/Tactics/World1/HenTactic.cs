namespace Tilo.Dev;

/// <summary>Every broken egg sets the hen charging, so after the first charge no shot goes where an egg is.</summary>
public sealed class HenTactic : Tactic<Enemy0102>
{
    private bool hasSeenCharge;

    public override void Act()
    {
        Count("charge", Subject.angry);
        hasSeenCharge |= Subject.angry;
        var aim = Subject.Position + new Vector2(0, 0.3f);
        var toHen = aim - Hero.Position;
        var belowLine = Hero.Position - new Vector2(0, 0.25f);
        Orders.Aim = Subject.moveSpeed == 0 && Subject.myRb.Velocity.Y == 0 ? aim : null;
        Orders.HoldFire = hasSeenCharge && Physics.CastRay(belowLine, toHen, toHen.Length(), Layers.EnemyDrop) is not null;
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<Oeuf>() is { } egg && egg.IsBroken() ? Effect.Harmless : usual;
}
