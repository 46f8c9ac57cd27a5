namespace Tilo.Game;

/// <summary>One of the small balls that a snowball bursts into. It flies straight on until it is out of sight.</summary>
public sealed class SnowPellet : AttackObject
{
    private const float AngleJitter = 10;

    /// <summary>Generous, as a ball may burst before it has come into view.</summary>
    private const float ViewMargin = 3;

    /// <summary>Throws a loose ring of pellets. An angle of 0 is to the left.</summary>
    public static void Scatter(Template pellet, Vector2 centre, int count, float firstAngle, float scale, float speed)
    {
        for (var i = 0; i < count; i++)
        {
            if (Arena.Launch<SnowPellet>(pellet, centre) is not { } thrown)
                continue;

            var angle = firstAngle + i * 360f / count + Dice.Range(-AngleJitter, AngleJitter);
            thrown.Owner.Scale = new Vector2(scale);
            thrown.Owner.Rotation = angle;
            thrown.FlyAhead(speed * Dice.Range(0.9f, 1.1f));
        }
    }

    protected override void OnFrame()
    {
        if (IsOutOfView(ViewMargin))
            Despawn();
    }
}
