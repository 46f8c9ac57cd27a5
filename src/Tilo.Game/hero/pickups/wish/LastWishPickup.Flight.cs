/*
 * Steers the star during the last flight, with timeToLive as the one clock. GuideFlight turns the
 * time left into a distance behind the hero, aims his weapon at a boss once, and sends angels when
 * their talent allows. A tapped angel calls AddTime, which raises timeToLive and so pushes the
 * star back.
 */
namespace Tilo.Game;

// The last flight: the star draws nearer as time runs out, and angels offer more of it.
public sealed partial class LastWishPickup
{
    private const float FirstAngelShare = 0.75f;
    private const float AddTimeSeconds = 0.5f;

    /// <summary>How far outside the view an angel, or the star itself, sets out.</summary>
    private const float StartMargin = 0.5f;

    private const float CornerMargin = 3;

    /// <summary>How lazily the star follows the hero's height at first, in seconds.</summary>
    public float followDelay = 1.5f;

    public required Template flyingAngel;

    /// <summary>Mean seconds between two angels.</summary>
    public float angelRate = 3.5f;

    /// <summary>What each point of buff power takes off that.</summary>
    public float angelRateBuffPower = 0.15f;

    public float variationAngelTime = 0.5f;

    private float dampVelocity;
    private float timeBeforeAngel;
    private bool enemyDetected;

    /// <summary>There is never more than one.</summary>
    public LastWishAngel? currentAngel { get; set; }

    private static float angelStartPosition => MathF.Abs(CameraManager.cameraLeftPosition) + StartMargin;

    public void AddTime(float delay) => Run(SlowlyAddTime(delay));

    private static Vector2 RandomPlaceAroundView()
    {
        var (left, right) = (CameraManager.cameraLeftPosition, CameraManager.cameraRightPosition);
        var (bottom, top) = (CameraManager.cameraDownPosition, CameraManager.cameraUpPosition);
        return Dice.Range(0, 4) switch
        {
            0 => new Vector2(Along(left, right), top + StartMargin),
            1 => new Vector2(right + StartMargin, Along(bottom, top)),
            2 => new Vector2(Along(left, right), bottom - StartMargin),
            _ => new Vector2(left - StartMargin, Along(bottom, top)),
        };

        // Keeps 3 units from the corners: an edge from -8 to 8 gives places from -5 to 5.
        static float Along(float from, float to) => Dice.Range(from + CornerMargin, to - CornerMargin);
    }

    private void GuideFlight()
    {
        // The share falls towards 0 and shrinks both the gap and the smoothing time. At 0.5, a
        // start distance of 8.5 leaves a gap of 4.25, and a followDelay of 1.5 becomes 0.75, so
        // the star closes in and follows more tightly.
        var timeLeft = (timeToLive - despawnTime) / lifeTime;
        var y = Maths.SmoothDamp(Owner.Y, Hero.Owner.Y, ref dampVelocity, timeLeft * followDelay);
        Position = new Vector2(Hero.Owner.X - angelStartPosition * timeLeft, y);

        if (!enemyDetected && Talents.lastWish >= 1 && Boss is { } boss)
            FireAt(boss);
        if (Talents.lastWishSkill >= 1 && timeBeforeAngel < TimeManager.time && currentAngel is null)
            SendAngel();
    }

    private void FireAt(Enemy boss)
    {
        var weapon = Hero.weapon;
        // Setting enemyDetected here keeps GuideFlight from aiming again on later frames.
        weapon.autoFire = weapon.remoteBullet = enemyDetected = true;
        weapon.numberBulletRebound = 0;
        weapon.Owner.FindInChildren<WeaponRotation>(includeInactive: true)?.FollowTarget(boss.Owner);
    }

    private void SendAngel()
    {
        // If nothing spawns, no new time is set, so the next frame tries again.
        if (Spawn<LastWishAngel>(flyingAngel) is not { } angel)
            return;

        angel.Position = RandomPlaceAroundView();
        angel.Owner.Active = true;
        angel.StartAngel();
        ScheduleAngel(share: 1);
    }

    private void ScheduleAngel(float share)
    {
        // With 2 points of buff power the mean is 3.5 - 0.3 = 3.2 seconds, give or take 0.5. It
        // counts from the sending, but GuideFlight also waits for the previous angel to go.
        var interval = angelRate - angelRateBuffPower * Talents.buffPower;
        timeBeforeAngel = TimeManager.time + share * interval + Dice.Range(-variationAngelTime, variationAngelTime);
    }

    private IEnumerator<Wait> SlowlyAddTime(float delay)
    {
        var start = timeToLive;
        for (var share = 0f; share < 1; share += TimeManager.deltaTime / AddTimeSeconds)
        {
            // Spread over half a second so that the star slides back instead of jumping. Each step
            // starts from the stored value, so other changes to timeToLive meanwhile are
            // overwritten.
            timeToLive = start + delay * share;
            yield return Wait.Frame;
        }
    }
}
