/*
 * Lets the player preview, wear and remove one item of a slot. OnClick selects at first, which
 * clears the other shelves and shows the item's effect through the menu; a second click changes
 * the worn item through Backpack, refreshes the stats and saves. What is worn is read from
 * Backpack, while the selection lives in each button. An unearned item shows how to earn it and
 * does not become selected.
 */
namespace Tilo.Game;

/// <summary>An item on its shelf. The first click previews it, and the second puts it on or takes it off.</summary>
public sealed class ItemButton : Component, IChecked
{
    public required ItemType itemType;

    /// <summary>Its world × 100 + its mode.</summary>
    public required int itemNumber;
    public required int weight;
    /// <summary>
    /// Keys must be stats that the slot can give, which FindFault checks; Backpack.Wear would pass
    /// over others.
    /// </summary>
    public required Dictionary<ItemStatName, int> bonus;

    /// <summary>From one place to the next on the shelves: a column a world, the greater items below.</summary>
    public Vector2 shelfStep;
    public required Image itemImage;
    public required Image itemBG;
    public Color disableColor = Color.White;
    public Color disableBGColor = Color.White;
    public Color activeBGColor = Color.White;
    public Color selectBGColor = Color.White;
    public Color equippedBGColor = Color.White;

    /// <summary>Shown while it is worn.</summary>
    public required SceneObject wornMark;

    /// <summary>
    /// Stays false for an unearned item, so clicking it again repeats the hint.
    /// </summary>
    private bool selected;

    /// <summary>
    /// Number 310 is world 3, mode 10; modes must therefore stay below 100.
    /// </summary>
    public int levelNumber => itemNumber / 100;

    public int levelMode => itemNumber % 100;

    public bool equipped => Backpack.ItemIn(itemType) == itemNumber;

    /// <summary>Its picture and name in the catalogue.</summary>
    public ItemDescription Entry => field ??=
        ListManager.current.item
            .First(item => (item.itemType, item.itemLevel, item.itemMode) == (itemType, levelNumber, levelMode));

    private static MainMenuManager Menu => MainMenuManager.mainMenuManager!;

    public bool IsAvailable() => ItemAccess.IsEarned(itemType, levelNumber, levelMode);

    /// <summary>
    /// The slot's present item is discounted: carrying 10 with 4 in this slot, an item of 6 brings
    /// the total to 12.
    /// </summary>
    public bool IsWearable() => Backpack.WeightWith(itemType, weight) <= Backpack.Capacity;

    public void OnClick()
    {
        // A selected item that is too heavy and not worn ignores the click. Taking off is allowed
        // at any weight.
        if (!selected)
            Select();
        else if (equipped || IsWearable())
            PutOnOrTakeOff();
    }

    string? IChecked.FindFault() => bonus.Keys.Except(Backpack.StatsOf(itemType)).Any()
        ? $"a {itemType} gives only {string.Join(", ", Backpack.StatsOf(itemType))}"
        : null;

    protected override void OnCreate()
    {
        itemImage.Picture = Entry.itemImage;
        // Added to the placed offset: a greater item of world 3 moves two steps along X and one
        // along Y.
        Get<Widget>().Offset += shelfStep * new Vector2(levelNumber - 1, ItemAccess.IsGreater(levelMode) ? 1 : 0);
    }

    protected override void OnActivate()
    {
        itemImage.Color = IsAvailable() ? Color.White : disableColor;
        // Drops any selection left from the last visit and repaints the item.
        Deselect();
        if (equipped)
            Describe();
    }

    private void Select()
    {
        MainMenuManager.sfxSound.ChangeClick();
        // Must come before the colour is set, since this button is deselected too.
        DeselectShelves();
        selected = IsAvailable();
        itemBG.Color = selectBGColor;
        if (selected)
        {
            Describe();
            // The second click would remove a worn item, so its slot is previewed with no weight.
            Menu.DeltaStat(ProspectOf, Backpack.WeightWith(itemType, equipped ? 0 : weight));
        }
        else
        {
            Menu.MissingItem(itemType, levelNumber, levelMode);
        }
    }

    /// <summary>What a stat would be after the second click, if this slot has a say in it.</summary>
    private int? ProspectOf(ItemStatName stat) =>
        !bonus.ContainsKey(stat) ? null : equipped ? Backpack.EmptyValue(stat) : bonus[stat];

    private void PutOnOrTakeOff()
    {
        if (equipped)
        {
            Backpack.TakeOff(itemType);
            MainMenuManager.sfxSound.ButtonNoClick();
        }
        else
        {
            Backpack.Wear(itemType, itemNumber, weight, bonus);
            MainMenuManager.sfxSound.ButtonYesClick();
        }

        // Runs after the change, so that the worn marks and colours are read from the new state.
        DeselectShelves();
        Menu.DisplayItemStat();
        _StaticFunction.Save(false);
    }

    private void DeselectShelves()
    {
        // Covers the active items under the same parent, this one included.
        foreach (var item in Owner.Parent!.AllInChildren<ItemButton>())
            item.Deselect();
    }

    private void Deselect()
    {
        selected = false;
        wornMark.Active = equipped;
        // Not being earned takes precedence over being worn.
        itemBG.Color = !IsAvailable() ? disableBGColor : equipped ? equippedBGColor : activeBGColor;
    }

    /// <summary>
    /// The description's key is built from type and number, such as shield_101_description.
    /// </summary>
    private void Describe() =>
        Menu.DisplayItemDescription(Localize(Entry.itemName), Localize($"{itemType}_{itemNumber}_description"));
}
