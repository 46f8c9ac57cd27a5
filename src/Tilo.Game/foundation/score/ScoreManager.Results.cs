namespace Tilo.Game;

// What the run has come to.
public sealed partial class ScoreManager
{
    private const int LeafHero = 10;
    private const float LeafHeroBonus = 0.25f;
    private const float HardBonus = 0.25f;
    private const float HellBonus = 1;

    public static int GetScore() => Maths.Round(score);

    public static int GetExperience() => Maths.Round(experience);

    /// <summary>The share of the leaves met that were taken; 1 when none was met.</summary>
    public static float GetRatioLeaf() => leafMax == 0 ? 1 : Maths.Clamp01((float)leaf / leafMax);

    /// <summary>The score of all tries, bonuses included: what the purse becomes.</summary>
    public static int GetFinalScore() => Maths.Round(cumulatedScore) + GetScore() + GetBonusScore();

    public static int GetBonusScore() => GetDetailBonusScore().Sum(bonus => bonus.value);

    /// <summary>This try's bonuses, each a share of what it gained above the starting score.</summary>
    public static List<BonusScore> GetDetailBonusScore()
    {
        var gain = score - initialScore;
        // The difficulty pays for a world survived to its end, not for walking out of one alive.
        var survived = runner is { isDead: false } && course is { endLevel: true };
        List<BonusScore> bonuses = [];
        if (Talents.leafBonus >= 1)
            Add("game_talent", gain * Talents.leafBonus * Talents.leafBonusPointValue / 100);
        if (Progress.currentHero == LeafHero)
            Add("sanctuary_hero_name_leaves", gain * LeafHeroBonus);
        if (survived && Data.currentDifficulty == PlayMode.Hard)
            Add("player_level_difficulty_hard", gain * HardBonus);
        if (survived && Data.currentDifficulty == PlayMode.Hell)
            Add("player_level_difficulty_hell", gain * HellBonus);
        return bonuses;

        void Add(string reason, float leaves) => bonuses.Add(new BonusScore(Localize(reason), Maths.Round(leaves)));
    }
}
