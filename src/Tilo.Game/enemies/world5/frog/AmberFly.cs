namespace Tilo.Game;

/// <summary>The fly from a broken amber. It darts off, swells, and then trails the hero until he shoots it.</summary>
public sealed class AmberFly : AttackObject
{
    private const float GrownScale = 2.5f;

    /// <summary>The engine seconds by which it lags behind the hero.</summary>
    public float timeToHitPlayer = 3;

    /// <summary>The game seconds of its harmless dart.</summary>
    public float timeBeforeMoving = 1;

    private Vector2 startDirection;
    private Vector2 currentVelocity;
    private float currentTime;

    protected override void OnCreate() => startDirection = new Vector2(Dice.Range(4f, 5f), Dice.Range(2f, 3f));

    protected override void OnActivate()
    {
        (currentTime, currentVelocity, Owner.Scale) = (0, Vector2.Zero, Vector2.One);
        Get<Collider>().Enabled = false;
        Level.remoteTarget = Owner;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (Get<Collider>().Enabled)
            Chase();
        else
            Dart();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.IsBullet)
            return;

        Amber.HandAimBack(Owner);
        Despawn();
    }

    private void Dart()
    {
        currentTime += TimeManager.deltaTime;
        var progress = currentTime / timeBeforeMoving;
        myRb.Velocity = Maths.Lerp(startDirection, Vector2.Zero, progress);
        Owner.Scale = new Vector2(Maths.Lerp(1, GrownScale, progress));
        Get<Collider>().Enabled = progress >= 1;
    }

    private void Chase()
    {
        var previousPosition = Position;
        Position = Maths.SmoothDamp(Position, Hero.Position, ref currentVelocity, timeToHitPlayer);
        if (Level.remoteTarget == Owner)
            Level.SetDeltaTarget(previousPosition, Position);
    }
}
