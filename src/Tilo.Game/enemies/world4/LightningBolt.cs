namespace Tilo.Game;

/// <summary>Ball lightning that flies at the hero and bursts into sparks. On hell it stays, to bounce and burst again.</summary>
public sealed class LightningBolt : AttackObject, ITouchReceiver
{
    private const int FewSparks = 4;
    private const int ManySparks = 8;
    private const float SparkSpeedFactor = 1.5f;

    public float moveSpeed = 1.5f;
    public float timeBeforeExplosion = 3;
    public required Template explosionBolt;
    public required SceneObject touchArea;

    /// <summary>The flash of a burst, or of its end.</summary>
    public required Template discharge;

    private float currentTime;

    /// <summary>In game seconds.</summary>
    public float TimeToBurst => timeBeforeExplosion - currentTime;

    private static bool IsHell => Level.GetCurrentDifficulty() == PlayMode.Hell;

    public void TouchDetected()
    {
        if (Level.GetCurrentDifficulty() == PlayMode.Hard)
            Explosion(FewSparks);
        else
            Fizzle();
    }

    protected override void OnActivate()
    {
        currentTime = 0;
        myRb.Velocity = (Hero.Position - Position).Normalized() * moveSpeed;
        touchArea.Active = !IsHell;
    }

    protected override void OnFrame()
    {
        if (Boss is null || Hero.isDead || TimeManager.paused)
            return;

        if (IsHell)
            StayInView();
        currentTime += TimeManager.deltaTime;
        if (TimeToBurst <= 0)
            Explosion(ByMode(FewSparks, ManySparks, FewSparks));
    }

    // Its damage is that of the contact behaviour beside it.
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && Boss is not null && !Hero.isDead)
            Fizzle();
    }

    /// <summary>Turns a speed inwards once its position is beyond a bound.</summary>
    private static float Rebound(float speed, float position, float least, float most) =>
        position < least ? MathF.Abs(speed) : position > most ? -MathF.Abs(speed) : speed;

    private void StayInView()
    {
        var (view, velocity) = (CameraManager.ViewBounds, myRb.Velocity);
        myRb.Velocity = new Vector2(
            Rebound(velocity.X, Owner.X, view.Left, view.Right), Rebound(velocity.Y, Owner.Y, view.Bottom, view.Top));
    }

    private void Explosion(int numberOfDirections)
    {
        var turn = Dice.Range(0, 2) * 180 / numberOfDirections;
        for (var i = 0; i < numberOfDirections; i++)
        {
            var angle = turn + i * 360 / numberOfDirections;
            Arena.Launch<Body>(explosionBolt, Position, angle)?.Velocity = Maths.Direction(angle) * SparkSpeedFactor * moveSpeed;
        }

        currentTime = 0;
        if (IsHell)
            Arena.Launch(discharge, Position);
        else
            Fizzle();
    }

    private void Fizzle()
    {
        Arena.Launch(discharge, Position);
        Despawn();
    }
}
