/*
 * Runs a bird through three stages: flying in, carrying the hero and leaving. OnPick sends off
 * earlier birds, makes the hero leap and starts the pull on leaves; FlyIn then closes the distance
 * as timeToLive falls, and sets catched and calls Hero.Fly on arrival. FollowFlight matches
 * animation and sound to the hero's vertical speed until the weak phase, when WeakEffect takes
 * over. Leave ends it all, whether time ran out or another bird came.
 */
namespace Tilo.Game;

/// <summary>A bird that swoops in from the left, carries the hero for a while and flies off.</summary>
public sealed class FlyPickup : LeafPullingPickup
{
    private const int WorldOfHighCatches = 5;
    private const float LowCatchDivisor = 1.25f;
    private const float DivingPitch = 1.2f;
    private const float LeavingDrift = 0.5f;

    // Units a game second, gained each game second.
    private const float TakeOffAcceleration = 60;

    private static readonly Vector2 FrontPlace = new(0.0625f, -0.3375f);
    private static readonly Vector2 BackPlace = new(0.8125f, -0.3375f);

    /// <summary>Shows while the hero breaks what he touches.</summary>
    public SceneObject? powerBeak;

    /// <summary>The seconds it takes to reach the hero.</summary>
    public float spawnTime = 0.5f;

    /// <summary>Its height over the hero's head, whichever way up he is.</summary>
    public float offsetYToPlayer;

    private float basePitch;
    private bool catched;
    private bool isLeaving;

    private static bool IsAtLastBoss =>
        (Level.enemyToSpawn || Boss is not null) && Level.GetDistanceTraveled() >= Level.GetDistanceLastBoss();

    protected override void OnCreate()
    {
        base.OnCreate();
        basePitch = soundSource?.Pitch ?? 1;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        catched = isLeaving = false;
        powerBeak?.Active = false;
    }

    protected override void OnFrame()
    {
        if (isLeaving)
            return;

        base.OnFrame();
        if (!picked || TimeManager.paused)
            return;

        if (!catched)
            FlyIn();
        else if (timeToLive > weakTime)
            FollowFlight();
        powerBeak?.Active = Hero.canBreakByContact >= 1 && !IsAtLastBoss;
    }

    /// <summary>Birds do not stack: a new one relieves the old.</summary>
    protected override void OnPick()
    {
        Hero.ActiveParachute(false);
        // This has to come before Carry: every bird found under the hero is sent away, and the new
        // one must not be among them.
        foreach (var bird in Hero.Owner.AllInChildren<FlyPickup>())
            bird.Leave();

        Hero.canBreakByContact = Maths.Round(Talents.flightAtkPointValue * Talents.flightAtk);
        Carry();
        mySprite?.Owner.LocalPosition = FrontPlace;
        myBackSprite?.Owner.LocalPosition = BackPlace;
        SetFlag("eternal", Hero.zeroGravFlying);

        // At a speed ratio of 2 the leap is 1.2 times jumpHeight; outside world 5 it is divided by
        // 1.25, which leaves 0.96.
        var leap = Hero.jumpHeight * (Hero.RatioSpeed() * 0.1f + 1);
        Hero.Jump(Level.GetCurrentLevel() == WorldOfHighCatches ? leap : leap / LowCatchDivisor);
        StartPulling();
    }

    protected override void WeakEffect()
    {
        SetFlag("end", true);
        // Each call builds on the current speed, so a full weakTime of calls adds about 1, and the
        // pitch climbs in the same proportion.
        var haste = (myAnim?.Speed ?? 1) + TimeManager.deltaTime / weakTime;
        SetAnimationSpeed(haste);
        soundSource?.Pitch = basePitch * haste;
    }

    protected override void OnDespawn()
    {
        if (!Hero.isDead)
        {
            Hero.Land();
            SetAnimationSpeed(1);
            soundSource?.Pitch = basePitch;
            StopPulling();
        }

        Leave();
    }

    protected override void DespawnEffect()
    {
        if (Hero.isDead)
            despawnTime = 0;
        base.DespawnEffect();
    }

    private void FlyIn()
    {
        var startDistance = MathF.Abs(CameraManager.cameraStartPosition);
        // The distance is startDistance at full lifeTime and reaches 0 after spawnTime seconds.
        // The Max below keeps a late frame from putting the bird ahead of the hero.
        var distanceToPlayer = _StaticFunction.MappingScale(timeToLive, lifeTime, lifeTime - spawnTime, startDistance, 0);
        Position = Hero.Position + new Vector2(-MathF.Max(0, distanceToPlayer), offsetYToPlayer * Hero.Orientation);
        if (distanceToPlayer > 0 || Hero.isDead)
            return;

        catched = true;
        SetFlag("picked", false);
        Hero.Fly();
    }

    private void FollowFlight()
    {
        var verticalSpeed = Hero.myRb.Velocity.Y;
        SetNumber("verticalSpeed", verticalSpeed);
        soundSource?.Pitch = verticalSpeed > 0 || Hero.zeroGravFlying ? basePitch : basePitch * DivingPitch;
        if (soundSource is { IsPlaying: false })
            ActifSound();
    }

    private void Leave()
    {
        if (isLeaving)
            return;

        // Its own countdown must not land a hero whom another bird now carries.
        isLeaving = despawnCalled = true;
        // Must precede Run, or it would stop the take-off as well. With isLeaving set, OnFrame no
        // longer moves the bird, so the take-off alone decides its place.
        StopRoutines();
        powerBeak?.Active = false;
        Run(TakeOff());
    }

    private IEnumerator<Wait> TakeOff()
    {
        yield return Wait.For(_StaticFunction.FlyOff(Owner, new Vector2(LeavingDrift, 1) * TakeOffAcceleration));

        PutAway();
    }
}
