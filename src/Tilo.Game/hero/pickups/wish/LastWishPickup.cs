/*
 * Holds a second life for the hero who picked it up, and plays out its course. OnPick registers
 * the pickup as Hero.lastWish, and OnFrame keeps its time full until the flight begins. Launch
 * revives the hero and runs Effect, which lifts him to the starting point and hands over to
 * StartFlight. DespawnEffect later turns the flight into the ending, in which RiseIntoRay moves
 * him a step each frame. The three effect flags record how far this has gone, and Cancel undoes
 * the changes made to the hero's colliders and flight.
 */
namespace Tilo.Game;

/// <summary>Waits on the hero until he dies, then gives him one last flight before a ray of light takes him.</summary>
public sealed partial class LastWishPickup : Pickup
{
    private const float RideHeight = 0.625f;
    private const float RiseSeconds = 0.5f;
    private const float FlightVolume = 0.75f;
    private const float EndingRideHeight = 0.6875f;
    private const float RayY = 5;
    private const float RayLength = 20;
    private const float ThinnestRay = 0.1f;
    private const float WidestRay = 2;

    /// <summary>The ray of light.</summary>
    public required SceneObject divineMesh;

    /// <summary>An unseen bird that does the flying.</summary>
    public required FlyPickup flyPickup;

    /// <summary>
    /// Only the hero's colliders that were solid when Effect began, so Cancel makes just these
    /// solid again and leaves his other triggers alone.
    /// </summary>
    private readonly List<Collider> softenedColliders = [];
    private float lerpTimeEnding;
    private float deathPlayerPosition;

    /// <summary>The hero has died with it.</summary>
    public bool effectLaunched { get; private set; }

    /// <summary>The last flight has begun.</summary>
    public bool effectOnGoing { get; private set; }

    /// <summary>The flight is over, and he rises into the ray.</summary>
    public bool effectEnding { get; private set; }

    /// <summary>Revives the hero.</summary>
    public void Launch()
    {
        // He may have died with gravity reversed. Taking the absolute value makes gravity point
        // down and the hero stand upright whichever way they were: 9 and -9 both become -9.
        Physics.Gravity = Physics.Gravity.WithY(-MathF.Abs(Physics.Gravity.Y));
        Hero.Owner.Scale = Hero.Owner.Scale.WithY(MathF.Abs(Hero.Owner.Scale.Y));
        Hero.Resurrect();
        Progress.numberOfResurrect++;
        // A second Effect begun during the rise would save a moveSpeed of 0 and later restore
        // that.
        if (!effectLaunched)
            Run(Effect());
    }

    /// <summary>Ends it at once, without ending the hero.</summary>
    public void Cancel()
    {
        foreach (var collider in softenedColliders)
            collider.IsTrigger = false;
        softenedColliders.Clear();
        if (effectOnGoing)
        {
            Hero.zeroGravFlying = false;
            Hero.SwitchTouch(true);
        }

        PutAway();
        divineMesh.Active = false;
        divineMesh.SetParent(Owner);
        Hero.lastWish = null;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A leftover effectLaunched would make Launch revive the hero without starting the flight.
        effectLaunched = effectOnGoing = effectEnding = enemyDetected = false;
        currentAngel = null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (picked && !TimeManager.paused && !effectOnGoing)
            timeToLive = lifeTime;
    }

    protected override void OnAfterFrame()
    {
        if (TimeManager.paused)
            return;

        // Tested first, because DespawnEffect sets effectEnding without clearing effectOnGoing.
        if (effectEnding)
            RiseIntoRay();
        else if (effectOnGoing)
            GuideFlight();
    }

    protected override void OnPick()
    {
        base.OnPick();
        // A wish he already holds keeps its place; DespawnEffect then returns early for this one.
        if (IsLive)
            Hero.lastWish ??= this;
    }

    protected override void PickEffect()
    {
        base.PickEffect();
        Position = Hero.Position + new Vector2(0, RideHeight * Hero.Orientation);
    }

    protected override void DespawnEffect()
    {
        if (Hero.lastWish != this)
            return;

        effectEnding = true;
        Hero.Die();
        Hero.SetFireAbility(false);
        foreach (var other in Hero.Owner.AllInChildren<Pickup>())
            other.Disable();

        // Attached only after the loop: StartFlight moved this pickup out from under the hero, and
        // back among his children it would be disabled with the others.
        AttachToHero();
        Position = Hero.Position + new Vector2(0, EndingRideHeight);
        lerpTimeEnding = 0;
        deathPlayerPosition = Hero.Owner.Y;

        divineMesh.SetParent(Level.Owner);
        divineMesh.Position = new Vector2(Hero.Owner.X, RayY);
        divineMesh.Scale = new Vector2(ThinnestRay, RayLength);
        divineMesh.Active = true;
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        if (effectOnGoing)
            LevelManager.Kill(Hero);
    }

    private IEnumerator<Wait> Effect()
    {
        effectLaunched = true;
        softenedColliders.AddRange(Hero.Owner.AllInChildren<Collider>().Where(collider => !collider.IsTrigger));
        foreach (var collider in softenedColliders)
            collider.IsTrigger = true;

        var (start, moveSpeed) = (Hero.Position, Hero.moveSpeed);
        Hero.moveSpeed = 0;
        // A frame of 0.02 seconds adds 0.04, so the rise takes about 25 such frames.
        for (var rise = 0f; rise < 1; rise += TimeManager.deltaTime / RiseSeconds)
        {
            Hero.Position = Maths.Lerp(start, new Vector2(0, CameraManager.HalfHeight), rise);
            Hero.myRb.Stop();

            // Never 0, which would count as a second death.
            Hero.healthPoint = Math.Max(1, Maths.Round(Hero.healthPointMax * rise));
            yield return Wait.Frame;
        }

        // Restored before the test, so that a hero who died again on the way up gets his speed
        // back too.
        Hero.moveSpeed = moveSpeed;
        if (!Hero.isDead)
            StartFlight();
    }

    private void StartFlight()
    {
        effectOnGoing = true;
        // With effectOnGoing set, OnFrame no longer refills the time, so the flight starts with
        // lifeTime plus despawnTime.
        timeToLive += despawnTime;
        ScheduleAngel(FirstAngelShare);

        Owner.SetParent(Level.Owner);
        Position = new Vector2(-angelStartPosition, Hero.Owner.Y);
        SetFlag("picked", false);
        SetFlag("actif", true);
        soundSource?.Volume = FlightVolume;

        Hero.SetInvincible(lifeTime);
        Hero.Fly();
        Hero.zeroGravFlying = true;
        Hero.SwitchTouch(false);

        flyPickup.Owner.Active = true;
        flyPickup.Owner.SetParent(null);
        flyPickup.Position = Hero.Position;
    }

    private void RiseIntoRay()
    {
        lerpTimeEnding += TimeManager.deltaTime / despawnTime;
        Hero.Owner.Y = Maths.Lerp(deathPlayerPosition, CameraManager.cameraUpPosition + 1, lerpTimeEnding);
        // The factor 3 widens the ray faster than he rises: it is 1.05 wide after a sixth of
        // despawnTime and reaches WidestRay after a third.
        divineMesh.Scale = new Vector2(Maths.Lerp(ThinnestRay, WidestRay, 3 * lerpTimeEnding), RayLength);
    }
}
