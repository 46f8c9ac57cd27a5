namespace Tilo.Dev;

/// <summary>He shoots the coloured marmots, and meets the grey one from above.</summary>
public sealed class MarmotTactic : Tactic<Enemy0602>
{
    private const float Margin = 0.15f;

    public override void Act()
    {
        var grey = Subject.greyMarmot;
        var body = grey.myCollider.Bounds;
        var isMarching = grey.IsOut && grey.myCollider.Enabled;
        Count("grey march", isMarching);
        if (!isMarching)
            return;

        // His middle must be above the marmot's when they touch, so his feet must be above this.
        var lowestSafe = grey.Position.Y + Marmot.StompClearance - (Hero.Position.Y - Hero.myCollider.Bounds.Bottom) + Margin;
        var march = new Vector2(-grey.greyMoveSpeed, 0);
        Avoid(new Rect(body.Left, body.Bottom, body.Left + 2 * Margin, lowestSafe), velocity: march);
        Seek(new Rect(body.Left + Margin, 1.2f, body.Right, body.Top), velocity: march);

        // A shot would only hit his shield, and may come back.
        Orders.HoldFire = body.Right > Hero.Position.X && Hero.Position.Y < body.Top + 0.5f;
    }

    public override Effect Judge(Collider collider, Effect usual) => collider.Find<Marmot>() is null ? usual : Effect.Harmless;
}
