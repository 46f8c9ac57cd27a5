/*
 * Plays the swarm attack as one routine: the call, the release at the right edge, the pursuit of
 * the hero's height and the recall. While the swarm flies, vampirisme is raised to Always, and the
 * usual value is put back afterwards.
 */
namespace Tilo.Game;

// The swarm sweeps in from the right at the hero's height, and whatever it bites feeds the bat.
public sealed partial class Enemy0303
{
    private const float CallSeconds = 1;
    private const float LastFlightSeconds = 2;
    private const float FollowTolerance = 0.1f;
    private const int Always = 100;

    public required Particles batSwarm;

    /// <summary>The game seconds that a swarm lasts.</summary>
    public float batSwarmAttackDelay;

    /// <summary>How fast it follows the hero's height, in units a game second.</summary>
    public float normalFollowingSpeed, hardFollowingSpeed, hellFollowingSpeed;
    public Sound? batSwarmSound;
    public float batSwarmVolume = 1;

    public float followingSpeed => ByMode(normalFollowingSpeed, hardFollowingSpeed, hellFollowingSpeed);

    private IEnumerator<Wait> BatSwarm()
    {
        // Read before the call, so the swarm enters at the height where the hero was a second
        // earlier and has to catch up from there.
        var height = Hero.Position.Y;
        myAudio?.PlaySpecificSound(batSwarmSound, batSwarmVolume, changePitch: true);
        myAnim.Set("swarming", true);
        yield return WaitGameSeconds(CallSeconds);

        timeToFire += CallSeconds;
        var usualVampirism = vampirisme;
        vampirisme = Always;
        LooseSwarm(height);
        for (var left = batSwarmAttackDelay; left > 0; left -= TimeManager.deltaTime)
        {
            var gap = Hero.Position.Y - batSwarm.Position.Y;
            if (MathF.Abs(gap) > FollowTolerance)
                batSwarm.Owner.Y += MathF.Sign(gap) * followingSpeed * TimeManager.deltaTime;
            // No new bats come in the last two seconds, which leaves those in flight time to get
            // away. A swarm of 6 seconds emits for about 4.
            batSwarm.Emitting = left >= LastFlightSeconds;
            yield return Wait.Frame;
        }

        vampirisme = usualVampirism;
        RecallSwarm();
    }

    private void LooseSwarm(float height)
    {
        // Detached, so that it does not move along with the bat; RecallSwarm attaches it again.
        batSwarm.Owner.SetParent(null);
        batSwarm.Position = new Vector2(CameraManager.cameraRightPosition, height);
        batSwarm.Speed = LevelCamera.ViewSize.X / batSwarm.Duration;
        batSwarm.Owner.Active = true;
    }

    private void RecallSwarm()
    {
        myAnim.Set("swarming", false);
        batSwarm.Owner.Active = false;
        batSwarm.Owner.SetParent(Owner);
    }
}
