/*
 * Turns a finished run into the list of gain screens to show, and sets the lasting flags and marks
 * that go with them. Award is the entry point: it picks the perfume or the clear rules by mode,
 * then applies those for heroes and sets, and all of them add to the shared gains list. The
 * distance, health and leaf records are only read here, so Award has to run before this run is
 * written into them. The list is not emptied between calls, so use one instance and one call for
 * each run.
 */
namespace Tilo.Game;

/// <summary>Compares a run with the records from before it, writes what it unlocks into the game data and lists it.</summary>
public sealed partial class RunUnlocks(RunResult run)
{
    private const int ResurrectedHero = 8;
    private const int LastHero = 9;
    private const int LeafHero = 10;
    private const int RocketHero = 12;
    private const int ResurrectionsForHero = 20;
    private const int LeavesForHero = 100_000;
    private const int AntimatterItem = 902;

    /// <summary>Stands for the mode in the number of the perfume that the longer arcade distance earns.</summary>
    private const int LongArcade = 10;

    private readonly List<GainScreen> gains = [];

    /// <summary>
    /// Worlds are numbered from Data.firstLevel but the list from 0: with a firstLevel of 1, world
    /// 3 is entry 2.
    /// </summary>
    private LevelData Record => Progress.levelData[run.World - Data.firstLevel];

    private bool IsArcade => run.Mode == PlayMode.Arcade;

    /// <summary>Applies every rule. The gains come in the order in which they are to be shown.</summary>
    public IReadOnlyList<GainScreen> Award()
    {
        if (IsArcade)
            AwardPerfumes();
        else if (run.Survived)
            AwardClear(Record.storyData[run.Mode]);

        AwardHeroes();
        MarkPerfectFights();
        MarkBareRun();
        AwardPerfectSets();
        FollowChain();
        if (IsArcade)
            AwardRarePerfumes();
        return gains;
    }

    private void AwardClear(StoryData story)
    {
        // Holds for a repeated clear; AwardFirstClear moves it on to the next world.
        Data.displayedLevel = run.World;
        if (run.Mode != PlayMode.Normal)
            AwardHardClear(story);
        else if (!story.isBossDead)
            AwardFirstClear();

        // Set last, because both branches above read it to tell a first clear from a repeated one.
        story.isBossDead = true;
    }

    private void AwardFirstClear()
    {
        var modes = $"{Localize("player_level_difficulty_hard")} & {Localize("player_level_difficulty_arcade")}";
        AddWorld("game_endscreen_new_2mode_text", modes, run.World);
        // The last world has no next one to announce, so displayedLevel stays on it.
        if (run.World >= Data.lastLevel)
            return;

        AddWorld("game_endscreen_new_level_text", _GameData.nextLevelName ?? "", run.World + 1);
        Data.displayedLevel = run.World + 1;
    }

    private void AwardHardClear(StoryData story)
    {
        // The first clear in this mode gives the weapon, along with Hell after Hard, or the hero
        // whose number equals the world's after Hell.
        if (!story.isBossDead)
        {
            if (run.Mode == PlayMode.Hell)
                AddHero(run.World);
            else
                AddWorld("game_endscreen_new_1mode_text", Localize("player_level_difficulty_hell"), run.World);
            AddItem(run.World, run.Mode, ItemType.weapon);
        }

        // These two stand outside the first-clear test, so a later clear with more health or
        // leaves can still earn them.
        if (FirstReaches(Data.ratioHealthShield, story.healthRatioRecord, run.LowestHealth))
            AddItem(run.World, run.Mode, ItemType.shield);
        if (FirstReaches(Data.ratioScoreHelm, story.scoreRatioRecord, run.LeafShare))
            AddItem(run.World, run.Mode, ItemType.helm);
    }

    private void AwardPerfumes()
    {
        // Both tests read the same old record, so one long run can list both perfumes.
        if (FirstReaches(Data.distanceLimitPerfume, Record.arcadeData.distanceRecord, run.Distance))
            AddItem(run.World, PlayMode.Arcade, ItemType.perfume);
        if (FirstReaches(Data.distanceLimitBigPerfume, Record.arcadeData.distanceRecord, run.Distance))
            AddItem(run.World, LongArcade, ItemType.perfume);
    }

    private void AwardHeroes()
    {
        var wearsAntimatter = Gear is { weapon: AntimatterItem, helm: AntimatterItem, shield: AntimatterItem };
        if (run.FoundRocket)
            AddHero(RocketHero);
        if (Unlock(ref Data.unlockedResurrectHero, Progress.numberOfResurrect >= ResurrectionsForHero))
            AddHero(ResurrectedHero);
        // The run's leaves are added here, so totalLeaf must not include them yet: 99,000 before
        // the run and 1,500 in it reach the goal.
        if (Unlock(ref Data.unlockedLeafHero, Progress.totalLeaf + run.Leaves >= LeavesForHero))
            AddHero(LeafHero);
        if (Unlock(ref Data.unlockedLastHero, run is { World: 1, BossesBeaten: > 0 } && wearsAntimatter))
            AddHero(LastHero);
    }

    /// <summary>
    /// With a goal of 1000, a record of 800 and a result of 1200 pass. A record of exactly 1000
    /// does not, since the goal was reached before.
    /// </summary>
    private static bool FirstReaches(float goal, float record, float result) => record < goal && result >= goal;

    /// <summary>Sets a flag that is earned, and tells whether that is news.</summary>
    private static bool Unlock(ref bool flag, bool earned)
    {
        // Has to be worked out before the flag changes, or an earned flag would never be news. The
        // flag can go from false to true but not back.
        var isNew = earned && !flag;
        flag |= earned;
        return isNew;
    }

    private void AddWorld(string heading, string text, int world) =>
        gains.Add(new GainScreen(Localize(heading), text, ListManager.current.level[world - Data.firstLevel]));

    private void AddHero(int number)
    {
        var hero = ListManager.current.hero[number];
        var picture = hero.hero.Root.FindInChildren<Sprite>()?.Picture;
        gains.Add(new GainScreen(Localize("game_endscreen_new_hero_text"), Localize(hero.heroName), picture));
    }

    private void AddItem(int level, int mode, ItemType type)
    {
        var found = ListManager.current.item
            .FirstOrDefault(item => (item.itemLevel, item.itemMode, item.itemType) == (level, mode, type));
        // Without a matching item no screen is added, yet a flag that the caller has set stays
        // set.
        if (found is not null)
            gains.Add(new GainScreen(Localize("game_endscreen_new_item_text"), Localize(found.itemName), found.itemImage));
    }
}
