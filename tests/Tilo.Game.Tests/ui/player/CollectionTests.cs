/*
 * Replays a career against the real menu and checks after each feat that exactly the listed heroes
 * and items have become available, no more and no fewer. Career yields the feats in order, and
 * later ones build on earlier ones, as the worlds' own heroes and the 902 set must be earned
 * before they are used. The progress is then saved and the game restarted, and WearEveryItem and
 * ChooseEveryHero take everything through the screen.
 */
using System.Globalization;

namespace Tilo.Game.Tests;

/// <summary>A whole career, told in run results, against the real sanctuary and armory.</summary>
public sealed class CollectionTests : MenuTest
{
    private static readonly ItemType[] Arms = [ItemType.weapon, ItemType.shield, ItemType.helm];

    /// <summary>
    /// Searched anew on each use, so it also finds the buttons of the menu opened after Restart.
    /// Inactive ones are included because the shelves are counted while closed.
    /// </summary>
    private static ItemButton[] Items => [.. Menu.wItemSelection.AllInChildren<ItemButton>(includeInactive: true)];

    [Fact]
    public void EveryHeroAndItemIsEarnedByItsFeatAndCanThenBeTaken()
    {
        Game.OpenPlayerMenu();
        // WearAntimatter puts on three items at once and asserts that they fit, so the backpack
        // must be at its largest before the career starts.
        Talents.backPack = Talent("backPack").maxValue;
        Assert.Equal(["hero 0"], Owned());

        foreach (var (feat, rewards) in Career())
        {
            var before = Owned();
            feat();
            // Except leaves only what this feat added, and both sides are sorted because the order
            // of discovery does not matter. An empty reward list thus demands that nothing opens.
            Assert.Equal(rewards.Order(), Owned().Except(before).Order());
        }

        _StaticFunction.Save(false);
        Restart();
        Game.OpenPlayerMenu();
        // 15 heroes, and 72 items: 21 each from Hard and Hell, 6 each in the 800 and 900 sets, and
        // 18 perfumes (7 + 1 for each of the two distances, and 2 for the worlds' own heroes).
        Assert.Equal(15 + 72, Owned().Length);
        WearEveryItem();
        ChooseEveryHero();
    }

    /// <summary>
    /// The iterator runs only as far as the next feat, and the caller performs that feat before
    /// asking for another.
    /// </summary>
    private static IEnumerable<(Action Feat, string[] Rewards)> Career()
    {
        var worlds = Enumerable.Range(1, 7).ToArray();
        string[] Set(int number) => [.. Arms.Select(type => $"{type} {number}")];
        string[] Each(Func<int, string[]> rewards) => [.. worlds.SelectMany(rewards)];
        Action Everywhere(Action<int> run) => () => Array.ForEach(worlds, run);

        yield return (Everywhere(world => Clear(world, PlayMode.Normal)), []);
        yield return (Everywhere(world => Clear(world, PlayMode.Hard)), [.. Each(world => Set(world * 100 + 1)), .. Set(901)]);
        yield return (
            Everywhere(world => Clear(world, PlayMode.Hell)),
            [.. Each(world => [$"hero {world}", .. Set(world * 100 + 2)]), .. Set(902)]);
        // The same worlds and modes as before, now without a hit in the boss fight: only the 800
        // sets are new.
        yield return (Everywhere(world => Clear(world, PlayMode.Hard, hit: false)), Set(801));
        yield return (Everywhere(world => Clear(world, PlayMode.Hell, hit: false)), Set(802));
        yield return (
            Everywhere(world => RunArcade(world, hero: 0, 2000)),
            [.. Each(world => [$"perfume {world}09"]), "perfume 809", "hero 13"]);
        yield return (
            Everywhere(world => RunArcade(world, hero: 0, 3000)),
            [.. Each(world => [$"perfume {world}10"]), "perfume 810"]);
        // World 3 is run with hero 3 and so on. These distances were already reached with hero 0,
        // so only the choice of hero can bring the reward.
        yield return (Everywhere(world => RunArcade(world, hero: world, 2000)), ["perfume 909"]);
        yield return (Everywhere(world => RunArcade(world, hero: world, 3000)), ["perfume 910"]);
        yield return (ClearAfter(() => Progress.numberOfResurrect = 20), ["hero 8"]);
        yield return (ClearAfter(WearAntimatter), ["hero 9"]);
        yield return (ClearAfter(() => Progress.totalLeaf = 100_000), ["hero 10"]);
        yield return (LearnSkills, ["hero 11"]);
        yield return (() => Data.unlockPatreon = true, ["hero 12"]);
        yield return (() => Data.unlockNewsLetter = true, ["hero 14"]);
    }

    /// <summary>
    /// Gives each hero and item a name such as "hero 3" or "weapon 101", so that both kinds can be
    /// compared as one list.
    /// </summary>
    private static string[] Owned() =>
    [
        .. Enumerable.Range(0, ListManager.current.hero.Length).Where(HeroAccess.IsUnlocked).Select(hero => $"hero {hero}"),
        .. Items.Where(item => item.IsAvailable()).Select(item => $"{item.itemType} {item.itemNumber}"),
    ];

    private static TalentButton Talent(string name) =>
        Menu.wTalent.AllInChildren<TalentButton>(includeInactive: true).Single(button => button.Owner.Name == name);

    /// <summary>
    /// Awards the run while Progress still holds the earlier records, then writes the health and
    /// leaf ratios itself. The 0.75 and 0.8 are the same in the run and in the record.
    /// </summary>
    private static void Clear(int world, int mode, bool hit = true)
    {
        var run = new RunResult { World = world, Mode = mode, Survived = true, BossesBeaten = 3 };
        new RunUnlocks(run with { HitDuringBoss = [hit, hit, hit], LowestHealth = 0.75f, LeafShare = 0.8f }).Award();
        var record = Progress.levelData[world - 1].storyData[mode];
        (record.healthRatioRecord, record.scoreRatioRecord) = (0.75f, 0.8f);
    }

    /// <summary>
    /// Adding the delegates makes one action that runs the preparation first and the clear second,
    /// so the award sees what was prepared.
    /// </summary>
    private static Action ClearAfter(Action preparation) => preparation + (() => Clear(1, PlayMode.Normal));

    private static void RunArcade(int world, int hero, int distance)
    {
        Progress.currentHero = hero;
        new RunUnlocks(new RunResult { World = world, Mode = PlayMode.Arcade, Distance = distance }).Award();
        // Math.Max keeps the best distance: the 2000 run with a world's own hero comes after 3000
        // with hero 0 and must not lower the record. The hero goes back to 0 so that the next feat
        // starts from the same one.
        var record = Progress.levelData[world - 1].arcadeData;
        (record.distanceRecord, Progress.currentHero) = (Math.Max(record.distanceRecord, distance), 0);
    }

    private static void WearAntimatter()
    {
        // Perfumes have no 902, so this picks the weapon, shield and helm that Hell has earned.
        foreach (var item in Items.Where(item => item.itemNumber == 902))
        {
            Assert.True(item.IsWearable(), "The whole set must fit the largest backpack.");
            Backpack.Wear(item.itemType, item.itemNumber, item.weight, item.bonus);
        }
    }

    /// <summary>
    /// Needs no run afterwards: the talents alone open the hero, and all seven count.
    /// </summary>
    private static void LearnSkills()
    {
        foreach (var buff in new[] { "flight", "tornado", "shield", "leaf", "heal", "lastWish", "cloud" })
            Talents[buff + "Skill"] = Talent(buff + "Skill").maxValue;
    }

    private void WearEveryItem()
    {
        Game.Click("bEquipment");
        foreach (var shelf in Items.GroupBy(item => item.itemType))
        {
            // Each shelf starts with empty slots, so the weight of what another shelf left on
            // cannot make an item too heavy.
            Array.ForEach(Enum.GetValues<ItemType>(), Backpack.TakeOff);
            // The button's name comes from the slot: weapon becomes Weapon and then bWeapon.
            Game.Click("b" + CultureInfo.InvariantCulture.TextInfo.ToTitleCase($"{shelf.Key}"));
            foreach (var item in shelf)
            {
                // The first click previews and the second wears. The next item of the shelf
                // replaces this one without its being taken off.
                Game.Click(item.Owner.Name);
                Game.Click(item.Owner.Name);
                Assert.Equal(item.itemNumber, Backpack.ItemIn(shelf.Key));
            }
        }
    }

    private void ChooseEveryHero()
    {
        Game.ClickThrough("bSanctuary");
        // Starts at 1 because hero 0 is already chosen, and relies on each Next bringing the
        // following number to the front.
        for (var hero = 1; hero < ListManager.current.hero.Length; hero++)
        {
            Game.ClickThrough("Next", $"Hero{hero:00}");
            Assert.Equal(hero, Saved.playerData.currentHero);
        }
    }
}
