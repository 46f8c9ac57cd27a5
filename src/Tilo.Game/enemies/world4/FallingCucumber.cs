/*
 * Drops in from a random spot above the view and drifts towards the middle until a tap, the hero,
 * the ground or a side of the view ends it. OnActivate sets up all that an earlier life may have
 * changed. The endings all go through Despawn, which hides the body at once but keeps the object
 * for its splash, and isDespawned makes later contacts and calls do nothing in that time.
 */
namespace Tilo.Game;

/// <summary>A sea cucumber that sinks from above. Unless it is tapped away, it hurts the hero or stirs up mud.</summary>
public sealed class FallingCucumber : AttackObject, ITouchReceiver
{
    private const float ViewMargin = 0.5f;
    private const float MudStirred = 0.5f;
    private const float ShrinkPerTap = 1.5f;
    private const float SplashEngineSeconds = 5;

    public float normalDamageToGive, hardDamageToGive, hellDamageToGive;
    public float normalMoveSpeed, hardMoveSpeed, hellMoveSpeed;

    // The taps that it takes.
    public int normalHealthPoint = 1;
    public int hardHealthPoint = 2;
    public int hellHealthPoint = 2;

    public LayerMask groundLayer;
    public required TouchArea myTouchArea;
    public required Particles endEffect;
    public Sound? spawnSound, tapSound, despawnSound;

    /// <summary>
    /// The taps still needed, counted down by TouchDetected.
    /// </summary>
    private int healthPoint;

    /// <summary>Only its splash is left.</summary>
    public bool isDespawned { get; private set; }

    /// <summary>
    /// Rolls anew at each read, so a cucumber and its twin hop at different speeds.
    /// </summary>
    private static float HopSpeed => Dice.Range(1.5f, 2.5f);

    public override void Despawn()
    {
        // OnFrame calls this on each frame spent outside the view; a second pass would restart the
        // splash.
        if (isDespawned)
            return;

        SetWhole(false);
        myTouchArea.Disable();
        Play(despawnSound);
        endEffect.Play();
        // The base class takes the object away only when the splash and its sound have had time to
        // finish.
        After(SplashEngineSeconds, base.Despawn);
    }

    public void TouchDetected()
    {
        if (--healthPoint <= 0)
        {
            Despawn();
            return;
        }

        // Only the height speed is replaced, so it keeps drifting the same way.
        myRb.Velocity = myRb.Velocity.WithY(HopSpeed);
        Owner.Scale /= ShrinkPerTap;
        Play(tapSound);
        // Comes after the count and the scale are lowered, as the twin copies both. With 2 health
        // points, each of the pair has 1 left at two thirds of the size, so the next tap ends it
        // without another split.
        if (Level.GetCurrentDifficulty() == PlayMode.Hell && Boss is Enemy0401 pufferfish)
            Arena.Launch<FallingCucumber>(pufferfish.fallingCucumber, Position)?.DuplicateCucumber(this);
        myTouchArea.Enable();
    }

    protected override void OnActivate()
    {
        var view = CameraManager.ViewBounds;
        var moveSpeed = ByMode(normalMoveSpeed, hardMoveSpeed, hellMoveSpeed);
        healthPoint = ByMode(normalHealthPoint, hardHealthPoint, hellHealthPoint);
        (Position, Owner.Scale) = (new Vector2(Dice.Range(view.Left, view.Right), view.Top + 1), Vector2.One);
        // Left of the camera's middle it goes right, otherwise left, so it crosses the view
        // instead of leaving at the near side.
        myRb.Velocity = new Vector2(Owner.X < LevelCamera.xOffset ? moveSpeed : -moveSpeed, 0);
        SetWhole(true);
        // Clears what is left of the splash from an earlier life.
        endEffect.Clear();
        Play(spawnSound);
    }

    protected override void OnFrame()
    {
        if (Owner.X < CameraManager.cameraLeftPosition - ViewMargin || Owner.X > CameraManager.cameraRightPosition + ViewMargin)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (isDespawned || Boss is not { } boss)
            return;

        if (contact.IsHero)
        {
            var damageToGive = ByMode(normalDamageToGive, hardDamageToGive, hellDamageToGive);
            Hero.Hurt(damageToGive, boss.sharp, ignoreDefense: false, attacker: null);
            Despawn();
        }
        else if (groundLayer.Contains(contact.Layer))
        {
            HitGround();
        }
    }

    /// <summary>Becomes the twin of one that was tapped, and hops the other way.</summary>
    private void DuplicateCucumber(FallingCucumber twin)
    {
        (healthPoint, Position, Owner.Scale) = (twin.healthPoint, twin.Position, twin.Owner.Scale);
        // Replaces the random place and drift that OnActivate gave this copy.
        myRb.Velocity = new Vector2(-twin.myRb.Velocity.X, HopSpeed);
    }

    private void HitGround()
    {
        // The shake and the splash come even when there is no mud screen to add to.
        MudScreen.mudScreen?.AddMud(MudStirred);
        LevelCamera.ShakeScreen(1, 0.25f);
        Despawn();
    }

    private void SetWhole(bool whole) => (isDespawned, Get<Sprite>().Visible, Get<Collider>().Enabled) = (!whole, whole, whole);

    private void Play(Sound? sound) => Get<SoundSource>().PlayVaried(sound, 1);
}
