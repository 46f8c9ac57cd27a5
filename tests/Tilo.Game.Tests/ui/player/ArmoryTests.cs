/*
 * Checks the armory by clicking through it as a player would and by calling the wearing and
 * earning rules directly. The menu tests start from OpenWeapons, which prepares a save with a
 * backpack of capacity 6, a shield of weight 2 already worn, and weapon 101 earned. They then
 * change that weapon's weight or its record to reach the limit, pass it, or close the item. A
 * first click on an item previews it and a second acts on it, so the clicks must come in pairs.
 */
namespace Tilo.Game.Tests;

public class ArmoryTests : MenuTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_earned_item_is_previewed_put_on_and_taken_off(bool withPad)
    {
        var sling = OpenWeapons(withPad);
        // With the shield's 2 this comes to 6 of 6, the heaviest load still accepted.
        sling.weight = 4;
        var attack = sling.bonus[ItemStatName.attack];

        Game.Click("101");
        Assert.Equal(($"+{attack}", "6/6", 0), (Game.TextOf("Bonuses/attack/Delta"), Game.TextOf("tItemWeight"), Gear.weapon));

        // The second click wears the weapon and writes it to the save, so the values are read from
        // Saved and not from the screen.
        Game.Click("101");
        var saved = Saved.playerData.equipment;
        Assert.Equal((101, attack, 4, 6), (saved.weapon, saved.attack, saved.weaponWeight, saved.totalWeight));

        // On a worn item the first click previews the loss and the next takes it off, leaving only
        // the shield's 2.
        Game.Click("101");
        Assert.Equal($"-{attack}", Game.TextOf("Bonuses/attack/Delta"));
        Game.Click("101");
        Assert.Equal((0, 0, 2), (Gear.weapon, Gear.attack, Gear.totalWeight));
    }

    [Fact]
    public void An_item_that_is_too_heavy_is_refused()
    {
        // 2 + 5 = 7 is one over the capacity of 6: the preview shows it in the overload colour,
        // and the second click must leave the slot empty.
        OpenWeapons().weight = 5;

        Game.Click("101");
        Game.Click("101");

        Assert.Equal((0, "7/6", Menu.weightOverload), (Gear.weapon, Menu.tItemWeight.Value, Menu.tItemWeight.Color));
    }

    [Fact]
    public void A_missing_item_says_how_it_is_earned()
    {
        OpenWeapons();
        // Withdrawn after the armory has opened, so the test relies on the click looking at the
        // record afresh.
        Progress.levelData[0].storyData[PlayMode.Hard].isBossDead = false;

        Game.Click("101");
        Game.Click("101");

        Assert.Equal(("???", "Finish world 1 on Hard.", 0), (Menu.tItemName.Value, Menu.tItemDescription.Value, Gear.weapon));
    }

    [Fact]
    public void A_worn_weapon_hits_harder()
    {
        Game.StartWorld(1);
        Game.Step();
        var bare = Hero.attack;

        Backpack.Wear(ItemType.weapon, 101, 1, new Dictionary<ItemStatName, int> { [ItemStatName.attack] = 7 });
        Game.StartWorld(1);
        Game.Step();

        Assert.Equal(bare + 7, Hero.attack);
    }

    /// <summary>
    /// The hundreds of a number name the world and the rest the item in it, as 309 is item 9 of
    /// world 3. The records sit at the thresholds: 2999 earns perfume 309 but not 310, and a leaf
    /// ratio of 0.79 leaves helm 301 closed while shield 301 is open. Only Hard is beaten, so 302
    /// stays closed.
    /// </summary>
    [Theory]
    [InlineData(ItemType.weapon, 302, false)]
    [InlineData(ItemType.shield, 301, true)]
    [InlineData(ItemType.helm, 301, false)]
    [InlineData(ItemType.perfume, 309, true)]
    [InlineData(ItemType.perfume, 310, false)]
    [InlineData(ItemType.helm, 802, true)]
    [InlineData(ItemType.shield, 802, false)]
    [InlineData(ItemType.weapon, 901, false)]
    [InlineData(ItemType.weapon, 902, true)]
    [InlineData(ItemType.perfume, 910, false)]
    public void Each_item_follows_its_own_record(ItemType type, int number, bool earned)
    {
        var world = Game.LoadSave().playerData.levelData[2];
        var hard = world.storyData[PlayMode.Hard];
        (hard.isBossDead, hard.healthRatioRecord, hard.scoreRatioRecord) = (true, 0.75f, 0.79f);
        world.arcadeData.distanceRecord = 2999;
        Data.unlockedHailHelm = Data.unlockAntimaterSet = true;

        Assert.Equal(earned, ItemAccess.IsEarned(type, number / 100, number % 100));
    }

    private ItemButton OpenWeapons(bool withPad = false)
    {
        Game.OpenPlayerMenu(save =>
        {
            var player = save.playerData;
            player.levelData[0].storyData[PlayMode.Hard].isBossDead = true;
            var gear = player.equipment;
            (player.talent.backPack, gear.shield, gear.defense, gear.shieldWeight, gear.totalWeight) = (3, 101, 8, 2, 2);
        });
        if (withPad)
            Game.PlugInPad();
        Game.Click("bEquipment");

        // Judged against the backpack from the moment the armory opens.
        Assert.Equal(("2/6", Menu.weightNormal), (Menu.tItemWeight.Value, Menu.tItemWeight.Color));
        if (withPad)
            Game.Press(PadButton.RightTrigger);
        else
            Game.Click("bWeapon");
        return Game.Shown("101").Get<ItemButton>();
    }
}
