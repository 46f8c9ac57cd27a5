namespace Tilo.Dev;

/// <summary>Spends the purse on talents and puts on the best items, by clicking in the player menu.</summary>
public sealed class Shopper(HeadlessGame game, Wayfinder way)
{
    private (string Talent, int Level)[] wishList = [.. EarnedSave.WishList()];

    /// <summary>The leaves paid for talents so far.</summary>
    public int Spent { get; private set; }

    /// <summary>Puts these wishes before the others.</summary>
    public void WishFirst(IEnumerable<(string Talent, int Level)> wishes) => wishList = [.. wishes.Concat(wishList).Distinct()];

    public void CollectGift()
    {
        if (way.Use(nameof(MainMenuManager.Tree_Click)))
            way.Use(nameof(MainMenuManager.GetLeaves));
    }

    /// <summary>Buys down the wish list. Leaves that are not spent blow away, so it takes any wish that it can pay for.</summary>
    public void BuyTalents()
    {
        if (!way.Use(nameof(MainMenuManager.Talent_Click)))
            return;

        while (NextWish() is { } talent)
        {
            var (button, owned, price) = (talent.Get<Button>(), talent.currentValue, talent.Price);
            way.Persist(() => talent.currentValue > owned, () =>
            {
                if (HeadlessGame.IsInReach(button))
                    game.ClickAt(button.ScreenCenter);
                else if (!way.Acknowledge() && !PutDescriptionAway(button))
                    PanTowards(button);
            });
            Spent += price;
        }
    }

    /// <summary>Buys one talent up to a level, as far as the purse allows. Whether it has that level.</summary>
    public bool RaiseTalent(string name, int level)
    {
        if (Talents[name] >= level)
            return true;
        if (!way.Use(nameof(MainMenuManager.Talent_Click)))
            return false;

        var talent = Scenes.FindAll<TalentButton>(includeInactive: true).First(button => button.gameValueName == name);
        while (Talents[name] < level && talent.IsAvailable() && talent.Price <= Progress.leaf)
        {
            var (button, owned, price) = (talent.Get<Button>(), talent.currentValue, talent.Price);
            way.Persist(() => talent.currentValue > owned, () =>
            {
                if (HeadlessGame.IsInReach(button))
                    game.ClickAt(button.ScreenCenter);
                else if (!way.Acknowledge())
                    PanTowards(button);
            });
            Spent += price;
        }

        return Talents[name] >= level;
    }

    public void WearBestItems()
    {
        if (!way.Use(nameof(MainMenuManager.Equipment_Click)))
            return;

        foreach (var slot in (ItemType[])[ItemType.weapon, ItemType.shield, ItemType.helm])
        {
            var best = Scenes.FindAll<ItemButton>(includeInactive: true)
                .Where(item => item.itemType == slot && item.IsAvailable() && item.IsWearable())
                .MaxBy(item => (item.levelMode, item.levelNumber));
            if (best is not { equipped: false })
                continue;

            if (!best.IsLive)
                way.Use($"Display{char.ToUpperInvariant(slot.ToString()[0])}{slot.ToString()[1..]}");
            way.Persist(() => best.equipped, () => game.ClickAt(best.Get<Button>().ScreenCenter));
        }
    }

    /// <summary>
    /// Puts on the three pieces of a set that the armory offers, by the number that they share, taking off what is worn first
    /// so that the backpack has room for them.
    /// </summary>
    public void WearSet(int number)
    {
        if (!way.Use(nameof(MainMenuManager.Equipment_Click)))
            return;

        ItemType[] slots = [ItemType.weapon, ItemType.shield, ItemType.helm];
        foreach (var slot in slots)
            Toggle(slot, item => item.equipped && item.itemNumber != number, wear: false);
        foreach (var slot in slots)
            Toggle(slot, item => item.itemNumber == number && item.IsAvailable(), wear: true);
    }

    private void Toggle(ItemType slot, Func<ItemButton, bool> isMeant, bool wear)
    {
        var item = Scenes.FindAll<ItemButton>(includeInactive: true).FirstOrDefault(item => item.itemType == slot && isMeant(item));
        if (item is null || item.equipped == wear)
            return;

        if (!item.IsLive)
            way.Use($"Display{char.ToUpperInvariant(slot.ToString()[0])}{slot.ToString()[1..]}");
        way.Persist(() => item.equipped == wear, () => game.ClickAt(item.Get<Button>().ScreenCenter));
    }

    private TalentButton? NextWish()
    {
        var buttons = Scenes.FindAll<TalentButton>(includeInactive: true).ToDictionary(button => button.gameValueName);
        return wishList
            .Where(wish => Talents[wish.Talent] < Math.Min(wish.Level, buttons[wish.Talent].maxValue))
            .Select(wish => buttons[wish.Talent])
            .FirstOrDefault(button => button.IsAvailable() && button.Price <= Progress.leaf);
    }

    /// <summary>
    /// The description of the talent before may cover this one, when the view cannot pan any further. A tap on bare ground puts
    /// it away.
    /// </summary>
    private bool PutDescriptionAway(Button talent)
    {
        var description = MainMenuManager.mainMenuManager!.wDescription;
        if (Ui.HitTest(talent.ScreenCenter)?.IsWithin(description) != true)
            return false;

        const int Step = 40;
        var screen = Graphics.Screen.Size;
        var bare = (
            from x in Enumerable.Range(1, (int)screen.X / Step - 1)
            from y in Enumerable.Range(1, (int)screen.Y / Step - 1)
            let pixel = new Vector2(x * Step, y * Step)
            where Ui.HitTest(pixel)?.FindInParents<Control>() is Button { OnClick.Name: nameof(MainMenuManager.DeselectAllTalent) }
            select (Vector2?)pixel).FirstOrDefault();
        if (bare is not { } ground)
            return false;

        game.ClickAt(ground);
        return true;
    }

    private void PanTowards(Button talent)
    {
        var middle = Graphics.Screen.Size / 2;
        game.Drag(middle, middle + Vector2.Clamp(middle - talent.ScreenCenter, -middle / 2, middle / 2));
    }
}
