/*
 * Answers from progress and saved data, worked out anew at each call, whether the hero of a number
 * may be played. HeroChoice passes its place on the ring counted from 0, so the ring's order and
 * these numbers must agree.
 */
namespace Tilo.Game;

/// <summary>Which heroes the player has earned.</summary>
public static class HeroAccess
{
    /// <summary>
    /// A number outside the cases answers false instead of throwing.
    /// </summary>
    public static bool IsUnlocked(int hero) => hero switch
    {
        0 => true,
        >= 1 and <= TiloGame.WorldCount => WorldAccess.IsBeaten(hero, PlayMode.Hell),
        8 => Data.unlockedResurrectHero,
        9 => Data.unlockedLastHero,
        10 => Data.unlockedLeafHero,
        11 => Talents is
        {
            flightSkill: > 0, tornadoSkill: > 0, shieldSkill: > 0, leafSkill: > 0,
            healSkill: > 0, lastWishSkill: > 0, cloudSkill: > 0,
        },
        12 => Data.unlockPatreon,
        13 => Progress.levelData.TrueForAll(IsPerfect),
        14 => Data.unlockNewsLetter,
        _ => false,
    };

    /// <summary>
    /// TrueForAll stops at the first story that falls short, and passes an empty list.
    /// </summary>
    private static bool IsPerfect(LevelData world) =>
        world.arcadeData.distanceRecord >= Data.distanceLimitPerfume && Array.TrueForAll(world.storyData, IsPerfect);

    private static bool IsPerfect(StoryData story) =>
        story.isBossDead && story.scoreRatioRecord >= Data.ratioScoreHelm && story.healthRatioRecord >= Data.ratioHealthShield;
}
