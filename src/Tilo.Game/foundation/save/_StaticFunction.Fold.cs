namespace Tilo.Game;

// Folding a run's results into the player's record.
public static partial class _StaticFunction
{
    private static LevelManager? foldedRun;

    private static void TraitementData(bool isEndOfLevel)
    {
        Data.versionNumber = TiloGame.Version;

        // The end screen saves, and so does each of its exits: only the first of them counts the run.
        if (!isEndOfLevel || LevelManager.levelManager is not { } run || run == foldedRun)
            return;

        foldedRun = run;
        if (!_GameData.replayGame)
            Hud.CheckPlayerHealthPoint();

        var distance = run.GetDistanceTraveled();
        var world = Progress.levelData[Data.currentLevel - 1];
        FoldTotals(distance);
        if (_GameData.isStory)
            FoldStory(world.storyData[Data.currentDifficulty], distance);
        else
            FoldArcade(world.arcadeData, distance);
    }

    private static void FoldTotals(int distance)
    {
        Progress.leaf = ScoreManager.GetFinalScore();
        Progress.totalLeaf += ScoreManager.leaf;
        Progress.maxLeaf = Math.Max(Progress.maxLeaf, ScoreManager.leaf);
        Progress.experience += ScoreManager.GetExperience();
        Progress.level = LevelFromExp(Progress.experience);
        Progress.distanceTotal += distance;
    }

    private static void FoldStory(StoryData record, int distance)
    {
        record.distanceRecord = Math.Max(record.distanceRecord, distance);

        // These records earn items, so walking out of a world that was beaten before must not raise them.
        if (Hero.isDead || !Level.endLevel || !record.isBossDead)
            return;

        record.scoreRatioRecord = Math.Max(record.scoreRatioRecord, ScoreManager.GetRatioLeaf());
        record.scoreRecord = Math.Max(record.scoreRecord, ScoreManager.leaf);
        record.healthRatioRecord = Math.Max(record.healthRatioRecord, Maths.Clamp01(Hero.minHealthRatio));
    }

    private static void FoldArcade(ArcadeData record, int distance)
    {
        record.distanceRecord = Math.Max(record.distanceRecord, distance);
        record.scoreRatioRecord = Math.Max(record.scoreRatioRecord, ScoreManager.GetRatioLeaf());
        record.scoreRecord = Math.Max(record.scoreRecord, ScoreManager.leaf);
        Progress.maxDistanceArcade = Math.Max(Progress.maxDistanceArcade, record.distanceRecord);
    }
}
