/*
 * Catches a firefly in flight. GrabFirefly climbs out of the way, comes down ahead of the prey,
 * lets CloseIn match its height frame by frame, then hangs for a while and climbs again. Eat
 * despawns the prey.
 */
namespace Tilo.Game;

// The hunt: it lets itself down into the firefly's path.
public sealed partial class Enemy0301
{
    private const float LowestPrey = 0.5f;
    private const float ReachInHalfViews = 1.6f;
    private const float AmbushLead = 5;
    private const float MealSeconds = 2;

    public float grabFireflyAttackDelay;

    private Firefly? firefly;

    public bool fireflyFishing { get; private set; }

    /// <summary>
    /// False without a firefly. With a half-width of 10 and an xOffset of 2, the prey must be
    /// beyond x 14.
    /// </summary>
    private bool IsFireflyInReach() =>
        firefly is { Position: var prey }
        && prey.Y > LowestPrey
        && prey.X > Graphics.Camera.HalfWidth * ReachInHalfViews - LevelCamera.xOffset;

    private IEnumerator<Wait> GrabFirefly(Firefly prey)
    {
        fireflyFishing = true;
        yield return Wait.For(GoingUp());

        StartDownFrom(prey.Position.X - AmbushLead);
        while (Owner.Y > 0 && prey.IsLive)
        {
            CloseIn(prey);
            yield return HoldAttackClock();
        }

        // The pause comes whether the prey was caught or the ground was reached, and
        // fireflyFishing stays set through it.
        yield return Wait.For(Hang(MealSeconds));
        fireflyFishing = false;
        yield return Wait.For(GoingUp());
    }

    /// <summary>Moves so as to be level with the firefly when that gets here.</summary>
    private void CloseIn(Firefly prey)
    {
        var secondsToMeet = (prey.Position.X - Owner.X) / prey.moveSpeed;
        // Four units above prey that is 5 away at speed 2.5, it has 2 seconds, so it sinks 2 units
        // a second.
        var step = (Owner.Y - prey.Position.Y) / secondsToMeet * TimeManager.deltaTime;
        // At the same x the time to meet is zero and the step infinite or not a number, so that
        // frame is skipped.
        if (float.IsFinite(step))
            Owner.Y = Math.Clamp(Owner.Y - step, 0, maxHeight);
    }

    private void Eat(Firefly prey)
    {
        prey.Despawn();
        myAnim.Trigger("gulp");
    }
}
