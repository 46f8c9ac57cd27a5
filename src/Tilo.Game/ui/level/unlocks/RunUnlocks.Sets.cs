/*
 * Saves a mark for each world where a boss was beaten without a hit or a long run made without
 * equipment, and lists an item once all worlds in levelData carry the mark it asks for. The marks
 * are written before the awards read them, so the run that supplies the last mark also earns the
 * item. A separate count follows the worlds cleared in order on Hard and on Hell. Each award goes
 * through Unlock, whose flag keeps it from being listed again.
 */
namespace Tilo.Game;

// The items that take a feat in every world, and the marks that count towards them.
public sealed partial class RunUnlocks
{
    // These items are numbered as if they came from two further worlds.
    private const int EighthSet = 8;
    private const int NinthSet = 9;

    private void MarkPerfectFights()
    {
        if (IsArcade)
            return;

        var story = Record.storyData[run.Mode];
        // Or-ing keeps a mark from an earlier run, so the three perfect fights may come from
        // different runs.
        story.perfectOne |= WasPerfect(0);
        story.perfectTwo |= WasPerfect(1);
        story.perfectThree |= WasPerfect(2);
    }

    /// <summary>
    /// Boss 0 needs at least one boss beaten, boss 2 needs three. HitDuringBoss is all true by
    /// default, so a fight without a recorded result does not count as perfect.
    /// </summary>
    private bool WasPerfect(int boss) => run.BossesBeaten > boss && !run.HitDuringBoss[boss];

    /// <summary>Marks a long run without equipment, by the first hero or by the world's own.</summary>
    private void MarkBareRun()
    {
        // One piece in any of the four slots is enough to leave no mark.
        if (Gear is not { weapon: 0, shield: 0, helm: 0, perfume: 0 })
            return;

        var marks = Record.arcadeData;
        var (far, farther) = (run.Distance >= Data.distanceLimitPerfume, run.Distance >= Data.distanceLimitBigPerfume);
        if (Progress.currentHero == 0)
        {
            marks.starterFirstMark |= far;
            marks.starterSecondMark |= farther;
        }
        else if (Progress.currentHero == run.World)
        {
            marks.heroFirstMark |= far;
            marks.heroSecondMark |= farther;
        }
    }

    private void AwardPerfectSets()
    {
        AwardPerfect(ref Data.unlockedCloudWeapon, PlayMode.Hard, story => story.perfectOne, ItemType.weapon);
        AwardPerfect(ref Data.unlockedCloudShield, PlayMode.Hard, story => story.perfectTwo, ItemType.shield);
        AwardPerfect(ref Data.unlockedCloudHelm, PlayMode.Hard, story => story.perfectThree, ItemType.helm);
        AwardPerfect(ref Data.unlockedHailWeapon, PlayMode.Hell, story => story.perfectOne, ItemType.weapon);
        AwardPerfect(ref Data.unlockedHailShield, PlayMode.Hell, story => story.perfectTwo, ItemType.shield);
        AwardPerfect(ref Data.unlockedHailHelm, PlayMode.Hell, story => story.perfectThree, ItemType.helm);
    }

    private void AwardPerfect(ref bool flag, int mode, Func<StoryData, bool> hasMark, ItemType type)
    {
        if (Unlock(ref flag, Progress.levelData.All(world => hasMark(world.storyData[mode]))))
            AddItem(EighthSet, mode, type);
    }

    private void FollowChain()
    {
        // The count and the flag go by reference, so the overload below changes those of the mode
        // played. The other modes touch neither.
        if (run.Mode == PlayMode.Hard)
            FollowChain(ref Data.currentLevelHardWithoutDying, ref Data.unlockStarSet);
        else if (run.Mode == PlayMode.Hell)
            FollowChain(ref Data.currentLevelHellWithoutDying, ref Data.unlockAntimaterSet);
    }

    /// <summary>Counts the worlds cleared in order without a death. One played out of turn neither helps nor harms.</summary>
    private void FollowChain(ref int cleared, ref bool hasSet)
    {
        // With cleared at 2, surviving world 3 makes it 3, surviving world 5 or world 2 again
        // leaves it at 2, and a death in any world makes it 0. Once the set is owned, the count no
        // longer rises.
        if (!run.Survived)
            cleared = 0;
        else if (!hasSet && cleared == run.World - 1)
            cleared = run.World;

        if (!Unlock(ref hasSet, cleared == Progress.levelData.Count))
            return;

        AddItem(NinthSet, run.Mode, ItemType.weapon);
        AddItem(NinthSet, run.Mode, ItemType.helm);
        AddItem(NinthSet, run.Mode, ItemType.shield);
    }

    private void AwardRarePerfumes()
    {
        // The set number separates the first hero's perfumes from those of the worlds' own heroes,
        // and LongArcade in place of the mode makes AddItem find the one for the farther distance.
        AwardPerfume(ref Data.unlockedEclipse, marks => marks.starterFirstMark, EighthSet, PlayMode.Arcade);
        AwardPerfume(ref Data.unlockedYinYang, marks => marks.heroFirstMark, NinthSet, PlayMode.Arcade);
        AwardPerfume(ref Data.unlockedVoid, marks => marks.starterSecondMark, EighthSet, LongArcade);
        AwardPerfume(ref Data.unlockedZero, marks => marks.heroSecondMark, NinthSet, LongArcade);
    }

    private void AwardPerfume(ref bool flag, Func<ArcadeData, bool> hasMark, int set, int mode)
    {
        if (Unlock(ref flag, Progress.levelData.All(world => hasMark(world.arcadeData))))
            AddItem(set, mode, ItemType.perfume);
    }
}
