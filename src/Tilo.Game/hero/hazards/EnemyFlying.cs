namespace Tilo.Game;

/// <summary>Moves a small flying or swimming hazard so that it meets the hero about where it was placed.</summary>
public sealed class EnemyFlying : Component
{
    private const float CeilingDepth = 3;
    private const float DiveLead = 1.5f;

    public float flySpeed = 1;

    /// <summary>The kind of motion. The first that is set counts; with none it flies straight.</summary>
    public bool isSinus, isPingPong, isSwimming, isDiving;

    /// <summary>The height of the wave or the dive, or the strength of a swimmer's surges.</summary>
    public float amplitude = 1;

    /// <summary>The pace of the wave, or the angle of the dive.</summary>
    public float waveFrequence = 1;

    private Vector2 initLocalPosition;
    private float initLocalRotation;
    private bool flyStarted;
    private float mouvement;

    private Vector2 Ahead => -Maths.Direction(Owner.Rotation);

    protected override void OnCreate() => (initLocalPosition, initLocalRotation) = (Owner.LocalPosition, Owner.LocalRotation);

    protected override void OnActivate()
    {
        (Owner.LocalPosition, Owner.LocalRotation) = (initLocalPosition, initLocalRotation);
        mouvement = 0;
        flyStarted = false;
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead)
            return;

        if (!flyStarted && Owner.X <= CameraManager.cameraEndPosition && Hero.moveSpeed > 0)
            StartFlying();
        if (flyStarted)
            Fly(flySpeed * TimeManager.deltaTime);
    }

    /// <summary>Backs off by what it will fly while the level brings it to the hero.</summary>
    private void StartFlying()
    {
        flyStarted = true;
        var secondsToHero = (Owner.X - Hero.Owner.X) / Hero.moveSpeed / TimeManager.RunningScale;
        Position += new Vector2(secondsToHero * flySpeed * (isSwimming ? amplitude : 1), isDiving ? amplitude : 0);
    }

    private void Fly(float step)
    {
        var phase = waveFrequence * mouvement;
        mouvement += TimeManager.deltaTime;
        if (isSinus)
            Position = new Vector2(Owner.X - step, initLocalPosition.Y + amplitude * MathF.Sin(phase));
        else if (isPingPong)
            Position = new Vector2(Owner.X - step, PingPongHeight(phase));
        else if (isSwimming)
            Position += Ahead * step * amplitude * (MathF.Sin(phase) + 1);
        else
            FlyStraight(step);
    }

    /// <summary>One that is placed left of its parent's origin hangs from the top of the view.</summary>
    private float PingPongHeight(float phase)
    {
        var height = initLocalPosition.Y + amplitude * (0.5f - MathF.Abs(Maths.Repeat(phase, 1) - 0.5f));
        return initLocalPosition.X < 0 ? CameraManager.cameraUpPosition - CeilingDepth - height : height;
    }

    private void FlyStraight(float step)
    {
        Position += Ahead * step;
        if (!isDiving)
            return;

        var diveStart = initLocalPosition.X + amplitude * MathF.Tan(waveFrequence) * DiveLead;
        Owner.Rotation = Owner.LocalPosition.X < diveStart && Owner.Y > initLocalPosition.Y ? waveFrequence : 0;
    }
}
