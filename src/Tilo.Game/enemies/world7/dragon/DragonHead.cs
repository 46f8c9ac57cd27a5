namespace Tilo.Game;

/// <summary>
/// One of the dragon's heads: it sways on its neck, carries out the dragon's attacks and takes the hero's hits.
/// </summary>
public sealed partial class DragonHead : BossPart
{
    private const float SwayRadius = 0.5f;

    /// <summary>Its usual height, and that of its neck's root, as distances from its edge of the view.</summary>
    private const float RestInset = 3, RootInset = 4;

    /// <summary>1 for the upper head, -1 for the lower.</summary>
    public int headPosition;
    public required Enemy0702 boss;
    public required DragonNeck neck;
    public required Particles wantToBreathParticle;

    private bool wantToBreath;
    private float timeToOscillate;
    private Vector2 previousPosition;

    /// <summary>The x at which bosses stand.</summary>
    public static float RestX => CameraManager.cameraRightPosition - LevelCamera.xOffset;

    /// <summary>The element that hurts it: the one that the other head breathes.</summary>
    public DragonBulletType Weakness => headPosition > 0 ? DragonBulletType.Fire : DragonBulletType.Ice;

    private Vector2 anchorBodyPoint => At(CameraManager.cameraRightPosition + 1, RootInset);

    private Vector2 IdlePoint => At(RestX, RestInset)
        + SwayRadius * new Vector2(MathF.Cos(1.75f * timeToOscillate + headPosition), MathF.Sin(timeToOscillate + headPosition));

    /// <summary>Places it that far along its entrance, which ends where its sway begins.</summary>
    public void Enter(float share) => Position = Maths.Lerp(anchorBodyPoint, IdlePoint, share);

    public bool IsDragonBreath() => wantToBreath || isBreathing;

    public void KillHead(SceneObject blackHole)
    {
        Interrupt();
        isBreathing = headButting = false;
        dragonBreath.Owner.Active = thunderBreath.Owner.Active = false;
        loadingBreathParticle.Owner.Active = wantToBreathParticle.Owner.Active = false;
        myAnim.Trigger("dead");
        Run(KillingHead(blackHole));
    }

    protected override void OnActivate()
    {
        Enter(0);
        neck.CreateBody(Vector2.Distance(anchorBodyPoint, anchorMaxHeadAttack) - 1);
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || boss.isDead || TimeManager.paused || boss.popEnemy || currentlyMoving)
            return;

        Position = IdlePoint;
        timeToOscillate += TimeManager.deltaTime;
        if (!wantToBreath)
            return;

        (wantToBreath, wantToBreathParticle.Rate) = (false, 0);
        Begin(DragonBreathing());
    }

    // After the moves, which are routines, so that the neck never lags behind.
    protected override void OnAfterFrame()
    {
        if (boss.isDead)
            return;

        neck.PlaceFragments(anchorBodyPoint, Position, headPosition);
        if (Level.remoteTarget == Owner)
            Level.SetDeltaTarget(previousPosition, Position);
        previousPosition = Position;
    }

    protected override void ShowMaterial(Material? material)
    {
        base.ShowMaterial(material);
        neck.ShowMaterial(material);
    }

    private Vector2 At(float x, float inset) =>
        new(x, headPosition > 0 ? CameraManager.cameraUpPosition - inset : CameraManager.cameraDownPosition + inset);

    private IEnumerator<Wait> KillingHead(SceneObject blackHole)
    {
        yield return Wait.For(_StaticFunction.OverGameSeconds(DragonGravityBall.SwallowSeconds, share =>
        {
            DragonGravityBall.DrawIn(Owner, blackHole, weight: 0.5f);
            Owner.Scale = new Vector2(1 - share);
            neck.DrawInto(blackHole, 1 - share);
        }));
        neck.Owner.Active = Owner.Active = false;
    }
}
