/*
 * Fills the end screen's bars for distance, money and experience together over delaySliderFull
 * seconds. UpdateSlider advances timeUpdateValue frame by frame, and SkipBarsOnRequest moves that
 * same clock close to its end when the player presses. Both announce levels through ShowLevelsWon,
 * which uses levelsShown to avoid repeating itself.
 */
namespace Tilo.Game;

// The end screen's three bars, and the levels that the last one counts.
public sealed partial class UIManager
{
    private const float delaySliderFull = 1.5f;
    private const float SecondsLeftAfterSkip = 0.1f;

    public required Text distanceEnd;
    public required Slider distanceSliderEnd;
    public required Text moneyEnd;
    public required Slider moneySliderEnd;
    public required Text experience;
    public required Slider experienceSliderEnd;
    public required Text tCurrentPlayerLevel;
    public required Text gainLevel;

    private float timeUpdateValue;
    private int levelsWon;
    private int levelsShown;

    private IEnumerator<Wait> UpdateSlider()
    {
        var before = Progress.experience;
        var after = before + ScoreManager.GetExperience();
        var firstLevel = _StaticFunction.LevelFromExp(before);
        levelsWon = _StaticFunction.LevelFromExp(after) - firstLevel;
        tCurrentPlayerLevel.Value = $"{firstLevel}";
        var (travelled, goal) = DistanceAgainstGoal();
        distanceSliderEnd.Max = goal;

        // The experience bar fills once for each level won, and then as far as the last one goes.
        var level = firstLevel;
        var timeInLevel = 0f;
        while (timeUpdateValue < delaySliderFull)
        {
            var progress = timeUpdateValue / delaySliderFull;
            distanceSliderEnd.Value = travelled * progress;
            moneySliderEnd.Value = ScoreManager.GetRatioLeaf() * progress;
            FillExperience(level, before, after, timeInLevel / delaySliderFull);
            // The last level is left out, so its bar is not started over.
            if (level < firstLevel + levelsWon && timeInLevel >= delaySliderFull)
            {
                timeInLevel = 0;
                tCurrentPlayerLevel.Value = $"{++level}";
                ShowLevelsWon(level - firstLevel);
            }

            timeUpdateValue += TimeManager.deltaTime;
            // Runs levelsWon + 1 times as fast as the main clock: with 2 levels won, each of the
            // three fills takes 0.5 seconds.
            timeInLevel += TimeManager.deltaTime * (levelsWon + 1);
            yield return Wait.Frame;
        }

        // After a skip the loop can end before it has counted every level, so the final number is
        // set here.
        tCurrentPlayerLevel.Value = $"{firstLevel + levelsWon}";
        ShowLevelsWon(levelsWon);
    }

    /// <summary>A story run is measured against the world's length, an arcade run against the world's record.</summary>
    private (float Travelled, float Goal) DistanceAgainstGoal()
    {
        if (Level.IsStory())
            return (meterTravelled.Value, meterTravelled.Max);

        var travelled = Level.GetDistanceTraveled();
        var record = Progress.levelData[Level.GetCurrentLevel() - 1].arcadeData.distanceRecord;
        // A new record fills the bar: 450 against an old 300 gives a goal of 450. The 1 keeps the
        // goal above zero when both are 0.
        return (travelled, Math.Max(1, Math.Max(record, travelled)));
    }

    private void FillExperience(int level, int before, int after, float progress)
    {
        var start = _StaticFunction.ExpFromLevel(level);
        var end = _StaticFunction.ExpFromLevel(level + 1);
        experienceSliderEnd.Max = end - start;
        // For a level from 100 to 300, going from 150 to 250 moves the bar from 50 to 150 out of
        // 200. A level passed right through runs from empty to full, as both ends are clamped to
        // it.
        experienceSliderEnd.Value = Maths.Lerp(Math.Max(before, start), Math.Min(after, end), progress) - start;
    }

    private void ShowLevelsWon(int count)
    {
        // After a skip has shown the total, the lower counts still coming from UpdateSlider are
        // dropped here.
        if (count <= levelsShown)
            return;

        levelsShown = count;
        PopText(gainLevel, count);
    }

    private void SkipBarsOnRequest()
    {
        const float SkippedTo = delaySliderFull - SecondsLeftAfterSkip;
        // Once 1.4 seconds are reached a press does nothing, so the clock is never set back.
        if (!endUI.Active || timeUpdateValue >= SkippedTo || !(_CustomInputModule.SubmitPressed() || Input.Mouse.Button.Pressed || _CustomInputModule.ContinueKeyPressed()))
            return;

        timeUpdateValue = SkippedTo;
        ShowLevelsWon(levelsWon);
    }
}
