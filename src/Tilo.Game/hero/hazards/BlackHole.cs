/*
 * Opens and closes a hole on a timer, again and again, and shifts the hero sideways while it
 * lasts. OnFrame drives it: Open draws side, place, strength and lifetime, the following frames
 * apply Pull and fire shots, and Close begins the end when time runs out or the hero strays too
 * far. Growing and shrinking run as routines beside OnFrame. popped holds from Open until Despawn
 * has finished, and despawnCalled marks the closing part of that span.
 */
namespace Tilo.Game;

/// <summary>Opens now and then on either side of the view and pulls the hero its way. A red one also shoots at him.</summary>
public sealed class BlackHole : Component
{
    private const float FirstOpeningDelay = 25f / 3;
    private const float ViewMarginShare = 0.1f;
    private const float LeftPullShare = 0.65f;
    private const float StrongestPace = 1.5f;

    /// <summary>A hero who has fallen behind this x is next pulled forward.</summary>
    private const float LaggingX = -0.5f;

    /// <summary>It lets go of a hero who is this close to the left edge.</summary>
    private const float MercyDistance = 2.5f;

    private const int LastPhase = 2;

    public required Particles rightStars;
    public required Particles leftStars;
    public required Template shot;
    public Color weaponizedColor = new(1, 0, 0);
    public Color normalColor = new(1, 1, 0);
    public float lifeTime = 5;
    public float delayBetweenHole = 5;
    public float spawnTime = 0.5f;
    public float despawnTime = 0.5f;
    public float attractiveForce = 0.45f;
    public float delayBetweenShot = 2;

    private bool despawnCalled;
    /// <summary>
    /// 1 is a hole on the right, -1 one on the left. The value outlives the hole so that Open can
    /// switch sides, and the start at -1 makes the first hole a right one.
    /// </summary>
    private int leftOrRight = -1;
    private float holeSize;
    private float baseForce;
    private float timeToLive;
    private float initialVolume;
    private float nextBlackHole;
    private float nextShot;

    public bool popped { get; private set; }

    /// <summary>How fast it carries the hero to the right, in units a game second.</summary>
    public float Pull => !popped || (despawnCalled && Hero.isActiveShield)
        ? 0
        : baseForce * leftOrRight * MathF.Min(StrongestPace, Hero.RatioSpeed() * 0.75f);

    private Sprite mySprite => field ??= Get<Sprite>();

    private SoundSource myAudio => field ??= Get<SoundSource>();

    private static bool IsHeroAstray =>
        Hero.Position.X < CameraManager.cameraLeftPosition + MercyDistance || Hero.Position.X > LevelCamera.xOffset;

    protected override void OnCreate() => (mySprite.Visible, initialVolume) = (false, myAudio.Volume);

    protected override void OnFirstFrame() => nextBlackHole = TimeManager.time + FirstOpeningDelay;

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;
        if (!popped && TimeManager.time > nextBlackHole)
            Open();
        if (!popped)
            return;

        if (timeToLive <= despawnTime)
            Close();
        if (Hero.IsOnLastWish)
        {
            // Zero is below despawnTime, so the next frame starts the closing; the return spares
            // him the pull and the shots.
            timeToLive = 0;
            return;
        }

        // This works against the hero's own walk back to x = 0 at 0.3 a second. With a baseForce
        // of 0.45 at ReferenceSpeed it is 0.45 * 0.75, about 0.34, which barely wins.
        Hero.Owner.X += Pull * TimeManager.deltaTime;
        if (nextShot < TimeManager.time && !despawnCalled)
            Shot();
        if (IsHeroAstray)
            Close();
        timeToLive -= TimeManager.deltaTime;
    }

    private void Open()
    {
        (popped, despawnCalled) = (true, false);
        leftOrRight = Hero.Position.X < LaggingX ? 1 : -leftOrRight;

        var isArmed = leftOrRight > 0 && Level.GetCurrentDifficulty() != PlayMode.Normal;
        mySprite.Tint = rightStars.Color = leftStars.Color = isArmed ? weaponizedColor : normalColor;
        // Infinity keeps an unarmed hole from passing the time check in OnFrame.
        nextShot = isArmed ? TimeManager.time + spawnTime + delayBetweenShot : float.PositiveInfinity;

        holeSize = Dice.Range(0.8f, 1.2f);
        timeToLive = lifeTime * Dice.Range(0.75f, 1.25f);
        // Counted from the opening, so a hole that closes early does not hurry the next. The
        // defaults give 7.5 to 12.5 seconds between openings.
        nextBlackHole = TimeManager.time + timeToLive + delayBetweenHole * Dice.Range(0.75f, 1.25f);
        Position = DrawPlace();

        // Distance is taken from the world's origin, near which the hero stays: half as far away
        // means twice the force.
        var nearness = (CameraManager.cameraRightPosition - LevelCamera.xOffset) / Position.Length();
        baseForce = holeSize * attractiveForce * nearness * (leftOrRight > 0 ? 1 : LeftPullShare);
        if (Level.currentPhase == LastPhase)
            (mySprite.SortingLayer, mySprite.Order) = (SortingLayer.Obstacle, 0);
        Run(OnSpawn());
    }

    private Vector2 DrawPlace()
    {
        var view = CameraManager.ViewBounds;
        var margin = view.Size * ViewMarginShare;
        var x = leftOrRight > 0
            ? Dice.Range(margin.X + view.Width / 2 - LevelCamera.xOffset, view.Right - margin.X)
            : Dice.Range(0, margin.X) - LevelCamera.xOffset;
        return new Vector2(x, Dice.Range(view.Bottom + margin.Y, view.Top - margin.Y));
    }

    private void Shot()
    {
        nextShot = TimeManager.time + delayBetweenShot * Dice.Range(0.75f, 1.25f);
        Arena.Launch(shot, Position);
    }

    private void Close()
    {
        // OnFrame may ask again in each frame of the closing; without this check Despawn would
        // start over each time.
        if (despawnCalled)
            return;

        despawnCalled = true;
        // Ends an unfinished OnSpawn, which would otherwise go on growing the hole while Despawn
        // shrinks it.
        StopRoutines();
        Run(Despawn());
    }

    private IEnumerator<Wait> OnSpawn()
    {
        mySprite.Visible = true;
        myAudio.Play();
        yield return Wait.For(_StaticFunction.OverGameSeconds(spawnTime, Swell));
        rightStars.Play();
        leftStars.Play();
    }

    private IEnumerator<Wait> Despawn()
    {
        rightStars.Stop();
        leftStars.Stop();
        // The share of full size reached so far: a hole caught at 0.4 shrinks from 0.4 instead of
        // jumping to 1 first.
        var size = Owner.Scale.X / holeSize;
        yield return Wait.For(_StaticFunction.OverGameSeconds(despawnTime, share => Swell(size * (1 - share))));
        popped = mySprite.Visible = false;
        myAudio.Stop();
    }

    private void Swell(float share) => (Owner.Scale, myAudio.Volume) = (new Vector2(holeSize * share), initialVolume * share);
}
