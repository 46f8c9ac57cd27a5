namespace Tilo.Game;

// An arcade run has no bosses: it pays by the distance and keeps getting faster.
public sealed partial class LevelManager
{
    /// <summary>World N pays one point of experience every (this - N) units.</summary>
    private const int ArcadeExperienceSpan = 11;

    public float distanceBetweenAcceleration;
    public float speedBoostArcade;

    private float accelerationPoint;
    private bool xpGiven = true;

    private void PayArcadeExperience()
    {
        var remainder = GetDistanceTraveled() % (ArcadeExperienceSpan - GetCurrentLevel());
        if (xpGiven && remainder == 1)
        {
            xpGiven = false;
        }
        else if (!xpGiven && remainder == 0)
        {
            xpGiven = true;
            ScoreManager.AddPoint(1, ScoreManager.Types.Experience);
        }
    }

    private void SpeedUpArcade()
    {
        if (GetDistanceTraveled() <= accelerationPoint)
            return;

        SpeedBoost(speedBoostArcade);
        accelerationPoint += distanceBetweenAcceleration;
    }
}
