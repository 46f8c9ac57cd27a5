namespace Tilo.Game;

// A hero who flies exactly level with the bat dazzles it, at the price of some of his light.
public sealed partial class Enemy0303
{
    /// <summary>The horizontal radius that his light must exceed.</summary>
    public const float DazzlingLight = 0.3f;

    private const float LevelTolerance = 0.75f;
    private const float LightSpent = 0.025f;
    private const float StunSeconds = 1;
    private const float AttackSetback = 1.5f;

    private static readonly Vector2 Brow = new(-0.125f, 0);

    public required Template stunEffect;

    public bool stunned { get; private set; }

    private bool IsInSpotlight() =>
        FlashLight.current?.darkness is { HorizontalRadius: > DazzlingLight } light
        && MathF.Abs(Hero.Position.Y - Position.Y) < LevelTolerance * light.VerticalRadius;

    private void Dazzle()
    {
        timeToFire += AttackSetback * StunSeconds;
        FlashLight.current!.Darkening(LightSpent);
        Run(Stunned());
    }

    private IEnumerator<Wait> Stunned()
    {
        myAnim.Set("dazzled", stunned = true);
        var effect = Arena.Launch(stunEffect, Position + Brow, parent: Owner);
        yield return WaitGameSeconds(StunSeconds);

        myAnim.Set("dazzled", stunned = false);
        if (effect is not null)
            Recycle(effect);
    }
}
