/*
 * Moves the boss and launches his attacks while he is white. SwitchColor calls TurnWhite, which
 * finds where to rejoin the wave; Hover then glides him there and rides it frame by frame, as it
 * also does before the first change of colour. ChooseAttack starts CoSnowBreath, which runs one
 * SnowBreath routine per fan, while SnowBallTornado is called each frame and keeps its own clock.
 */
namespace Tilo.Game;

// White, he rides a wave, breathes fans of snow that each have one gap, and has spinning balls drop from the sky.
public sealed partial class Enemy0603
{
    private const int RaysInFan = 6;
    private const float HalfFanAngle = 30;
    private const int MiddleGap = 3;
    private const float InhaleSeconds = 1.5f;
    private const float SecondsBetweenFans = 1;
    private const float TornadoLeftMargin = 2.5f;

    private static readonly Vector2 Beak = new(-1.25f, 0);

    public float amplitude = 1;
    public float waveFrequence = 1;
    public float timeToGoBackInPosition = 1;

    public required Template snowbreath;
    public float snowBreathBetweenShot = 1;
    public int normalSnowAttacksByRound = 1, hardSnowAttacksByRound = 2, hellSnowAttacksByRound = 3;

    public required Template tornadoBall;
    public float tornadoBallDelay = 0.5f;

    private float timeMouvement;
    private float currentTimeTogoBack;
    private float timeToNextTornadoBall;
    private Vector2 aimingPosition;
    /// <summary>
    /// Shared with FollowHero, so the glide back starts with the speed left over from the chase.
    /// </summary>
    private Vector2 currentVelocity;

    private int snowAttacksByRound => ByMode(normalSnowAttacksByRound, hardSnowAttacksByRound, hellSnowAttacksByRound);

    /// <summary>From one fan to the next the gap moves by one ray, to and fro around the middle.</summary>
    private static int NextSafeSpot(int safeSpot) =>
        safeSpot != MiddleGap ? MiddleGap : MiddleGap + (Dice.Value() > 0.5f ? 1 : -1);

    private void TurnWhite()
    {
        // If he was not black he never left the wave, so there is nothing to rejoin.
        if (!isSmoking)
            return;

        // The wave goes on from the nearest height that it reaches.
        var share = Math.Clamp((Position.Y - startPosition.Y) / amplitude, -1, 1);
        // Inverts Hover's sine, so that the wave resumes at the height he glides to. With an
        // amplitude of 1, half a unit above the start gives a share of 0.5 and a phase of about
        // 0.52; three units above is clamped to 1, the crest.
        timeMouvement = MathF.Asin(share) / waveFrequence;
        aimingPosition = Position.WithY(startPosition.Y + amplitude * share);
        currentTimeTogoBack = 0;
        isSmoking = smoke.Emitting = false;
        myAnim.Trigger("toWhite");
    }

    private void Hover()
    {
        // The wave's clock stands still during the glide, which keeps its first height equal to
        // the aimed one.
        if (currentTimeTogoBack < timeToGoBackInPosition)
        {
            Position = Maths.SmoothDamp(Position, aimingPosition, ref currentVelocity, timeToGoBackInPosition);
            currentTimeTogoBack += TimeManager.deltaTime;
            return;
        }

        Position = startPosition + new Vector2(0, amplitude * MathF.Sin(waveFrequence * timeMouvement));
        timeMouvement += TimeManager.deltaTime;
    }

    private IEnumerator<Wait> CoSnowBreath()
    {
        myAnim.Trigger("inhale");
        yield return WaitGameSeconds(InhaleSeconds);

        // The upper bound is left out, so the first gap is ray 2 or 3; later ones stay within rays
        // 2 to 4.
        var safeSpot = Dice.Range(MiddleGap - 1, MiddleGap + 1);
        for (var fan = 0; fan < snowAttacksByRound; fan++)
        {
            // Not waited for: with a second between rays, a fan is still sweeping when the next
            // begins.
            Run(SnowBreath(safeSpot));
            safeSpot = NextSafeSpot(safeSpot);
            yield return WaitGameSeconds(SecondsBetweenFans);
        }
    }

    /// <summary>One fan, swept from the top down.</summary>
    private IEnumerator<Wait> SnowBreath(int safeSpot)
    {
        for (var ray = 0; ray < RaysInFan && !Hero.isDead; ray++)
        {
            if (ray != safeSpot)
            {
                Arena.Launch(snowbreath, Position + Beak, Arena.FanAngle(ray, RaysInFan, -HalfFanAngle, HalfFanAngle));
                myAnim.Trigger("blow");
            }

            // The gap takes its turn too, so the rays after it keep their rhythm.
            yield return WaitGameSeconds(snowBreathBetweenShot);
        }
    }

    private void SnowBallTornado()
    {
        if (TimeManager.time <= timeToNextTornadoBall)
            return;

        timeToNextTornadoBall = TimeManager.time + tornadoBallDelay * Dice.Range(0.8f, 1.2f);
        var view = CameraManager.ViewBounds;
        var x = Dice.Range(view.Left + TornadoLeftMargin, view.Right + SnowballDropping.ReachBeyondView);
        Arena.Launch(tornadoBall, new Vector2(x, view.Top));
    }
}
