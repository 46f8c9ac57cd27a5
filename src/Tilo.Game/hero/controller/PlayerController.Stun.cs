namespace Tilo.Game;

// The stun: a shake that may take his controls away and cost him ground.
public sealed partial class PlayerController
{
    private const float ShakeFrequency = 60;
    private const float ShakeWidth = 0.15f;

    /// <summary>The share of the scroll by which a slowed hero falls back.</summary>
    private const float ShakeSetback = 0.5f;

    public required Template stunStar;

    private Routine? shakingPlayer;
    private SceneObject? shownStars;

    public bool isStunned { get; internal set; }

    /// <summary>Shakes him, unless he is being shaken already.</summary>
    public void ShakePlayer(float shakingTime, bool disableTouch, bool slowPlayer, bool stunEffect)
    {
        if (isStunned)
            return;

        isStunned = true;
        if (stunEffect)
            ShowStars();
        shakingPlayer = Run(ShakingPlayer(shakingTime, disableTouch, slowPlayer));
        myAudio.ShakeSound();
    }

    /// <summary>Ends a shake where it is. Giving back his controls is up to the caller.</summary>
    public void StopShake()
    {
        shakingPlayer?.Stop();
        EndShake();
    }

    private IEnumerator<Wait> ShakingPlayer(float shakingTime, bool disableTouch, bool slowPlayer)
    {
        if (disableTouch)
            SwitchTouch(false);

        var centre = Owner.X;
        for (var elapsed = 0f; elapsed < shakingTime; elapsed += TimeManager.deltaTime)
        {
            Owner.X = centre + MathF.Sin(elapsed * ShakeFrequency) * ShakeWidth;
            if (slowPlayer)
                centre -= ShakeSetback * Level.GetLocalDistance();
            yield return Wait.Frame;
        }

        Owner.X = centre;
        EndShake();
        if (disableTouch)
            SwitchTouch(true);
    }

    private void ShowStars()
    {
        shownStars = Spawn(stunStar);
        if (shownStars is null)
            return;

        shownStars.SetParent(Owner);
        (shownStars.LocalPosition, shownStars.LocalRotation, shownStars.Scale) = (Vector2.Zero, 0, Vector2.One);
        shownStars.Active = true;
    }

    private void EndShake()
    {
        if (shownStars is not null)
            Recycle(shownStars);
        (isStunned, shownStars) = (false, null);
        myAudio.StopShakeSound();
    }
}
