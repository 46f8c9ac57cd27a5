namespace Tilo.Game;

/// <summary>The salamander. It spits salvos of low and high fireballs, and sets the ground alight between them.</summary>
public sealed class Enemy0201 : Enemy, IChecked
{
    private const int Salvo = 1;
    private const int Low = 0;
    private const int High = 1;
    private const float WindUpSeconds = 1;
    private const float MouthX = -1.25f;
    private const float PitDepth = 0.25f;

    public required Template fireBallName;
    public required Template firePit;

    /// <summary>The size of a salvo, give or take one.</summary>
    public int numberOfBall;

    /// <summary>The heights that it fires at, from its own: the low one, then the high one.</summary>
    public float[] yFireBallPosition = [-0.5f, 0.1f];

    public float normalDelayBetweenFire = 1;
    public float hardDelayBetweenFire = 1;
    public float hellDelayBetweenFire = 1;

    public float delayBetweenFire => ByMode(normalDelayBetweenFire, hardDelayBetweenFire, hellDelayBetweenFire);

    string? IChecked.FindFault() => yFireBallPosition.Length == 0 ? "yFireBallPosition needs at least one height" : null;

    /// <summary>Called by the clip, as its tail comes down.</summary>
    public void FirePit()
    {
        if (FindGroundBelow() is { } block)
            Arena.Launch(firePit, Position.WithY(block.Y - PitDepth), Owner.Rotation, block);
    }

    protected override void ChooseAttack(int attackNumber)
    {
        if (attackNumber == Salvo)
        {
            var numberOfShots = numberOfBall + Dice.Range(-1, 2);
            timeToFire += WindUpSeconds + delayBetweenFire * numberOfShots;
            Run(FireSalve(numberOfShots));
        }
        else
        {
            timeToFire += Dice.Range(0.75f, 1.25f);
            myAnim.Trigger("firePit");
        }
    }

    protected override void Despawn()
    {
        StopRoutines();
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<Fireball>();
        LieOnGround();
    }

    private IEnumerator<Wait> FireSalve(int numberOfShots)
    {
        myAnim.Set("fireBall", true);
        yield return WaitGameSeconds(WindUpSeconds);

        var height = High;
        for (var shot = 0; shot < numberOfShots && !Hero.isDead; shot++)
        {
            // Two low ones running would leave no time to land between them, unless low is all it has.
            var lowest = height == Low && yFireBallPosition.Length > High ? High : Low;
            height = Dice.Range(lowest, yFireBallPosition.Length);
            Run(FireShot(height, shot * delayBetweenFire));
        }

        yield return WaitGameSeconds(numberOfShots * delayBetweenFire);
        myAnim.Set("fireBall", false);
    }

    private IEnumerator<Wait> FireShot(int height, float delay)
    {
        yield return WaitGameSeconds(delay);
        var mouth = Position + new Vector2(MouthX, yFireBallPosition[height]);
        Spawn<Fireball>(fireBallName)?.Spit(mouth, canExplode: height == High);
        myAnim.Trigger(height == Low ? "spitLow" : "spitHigh");
    }
}
