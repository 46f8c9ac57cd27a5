/*
 * Runs the equipment section: it shows the worn items, their stats and weight, and opens the
 * shelves of one slot at a time. Equipment_Click starts with no slot open; the Display methods and
 * the submenu keys read in UpdateArmory then go through OpenSlot to ShowShelves, which records the
 * open slot. DeltaStat previews a change of items and ResetDeltaStat takes the preview away. A
 * slot's position in Slots has to equal the number of its ItemType, because the code uses one as
 * the other.
 */
namespace Tilo.Game;

// The armory: four slots, their shelves, the bonuses and the weight.
public sealed partial class MainMenuManager
{
    public required Text tEquipmentSubmenuNext;
    public required Text tEquipmentSubmenuPrevious;
    public required SceneObject wItemObtention;
    public required Text howToShield;
    public required Text howToHelm;
    public required Text howToPerfume;
    public required SceneObject wItemSelection;
    public required Widget iSelectedSlotItem;
    public required Text tItemName;
    public required Text tItemDescription;
    public required Slider sItemWeight;
    public required Text tItemWeight;
    public Color weightNormal;
    public Color weightOverload;

    /// <summary>
    /// Null while the section shows how items are earned instead of a slot's shelves.
    /// </summary>
    private ItemSlot? openSlot;

    private List<ItemSlot> Slots => field ??= wEquipment.AllInChildren<ItemSlot>(includeInactive: true);

    private List<StatRow> StatRows => field ??= wEquipment.AllInChildren<StatRow>(includeInactive: true);

    public void Equipment_Click()
    {
        // A click on the tab of the open section must not close the shelves the player is looking
        // at.
        if (wEquipment.Active)
            return;

        ActiveMenu(bEquipment);
        MarkAsSeen(bEquipment);
        ShowHelpOnce(ref Data.infoArmoryShowedOnce, wArmoryInfo);
        // Set before DisplayItemStat puts the worn weight on the slider, so that it is measured
        // against the present capacity.
        sItemWeight.Max = Backpack.Capacity;
        DisplayItemStat();
        howToShield.Value = Localize("player_armory_howto_shield", ItemAccess.ShieldPercent);
        howToHelm.Value = Localize("player_armory_howto_helm", ItemAccess.HelmPercent);
        howToPerfume.Value = Localize("player_armory_howto_perfume", Data.distanceLimitPerfume);
        ShowShelves(null);
    }

    public void DisplayWeapon() => OpenSlot((int)ItemType.weapon);

    public void DisplayShield() => OpenSlot((int)ItemType.shield);

    public void DisplayHelm() => OpenSlot((int)ItemType.helm);

    public void DisplayPerfume() => OpenSlot((int)ItemType.perfume);

    /// <summary>Shows what is worn and what it gives.</summary>
    public void DisplayItemStat()
    {
        Slots.ForEach(slot => slot.ShowWornItem());
        StatRows.ForEach(row => row.ShowValue());
        ResetDeltaStat();
    }

    /// <summary>Previews a change of items by what each stat, and the total weight, would become.</summary>
    public void DeltaStat(Func<ItemStatName, int?> prospectOf, int weight)
    {
        // A null prospect stands for a stat without a preview; ResetDeltaStat passes null for all
        // of them.
        StatRows.ForEach(row => row.Preview(prospectOf(row.stat)));
        ChangeWeightValue(weight);
    }

    public void DisplayItemDescription(string itemName, string itemDescription) =>
        (tItemName.Value, tItemDescription.Value) = (itemName, itemDescription);

    public void MissingItem(ItemType type, int levelNumber, int levelMode)
    {
        DisplayItemDescription(LockableRingItem.UnknownName, ItemAccess.HowToEarn(type, levelNumber, levelMode));
        // Clears what an item looked at earlier may have left in the stat rows and the weight.
        ResetDeltaStat();
    }

    private void ResetDeltaStat() => DeltaStat(static _ => null, Gear.totalWeight);

    private void ChangeWeightValue(int value)
    {
        sItemWeight.Value = value;
        tItemWeight.Value = $"{value}/{Backpack.Capacity}";
        // A weight equal to the capacity still counts as normal: 10/10 keeps the normal colour,
        // 11/10 takes the overload one. The slider needs a Fill, or this line throws.
        tItemWeight.Color = sItemWeight.Fill!.Color = value > Backpack.Capacity ? weightOverload : weightNormal;
    }

    private void UpdateArmory()
    {
        tEquipmentSubmenuNext.Value = PadLabels.SubmenuDown;
        tEquipmentSubmenuPrevious.Value = PadLabels.SubmenuUp;
        // OpenSlot wraps the index. With four slots, down from type 3 gives 4, which becomes 0,
        // and up from type 2 gives 2 + 3 = 5, which becomes 1. With no slot open, down starts at
        // the first and up at the last.
        if (_CustomInputModule.GetSubmenuDown(maintained: false))
            OpenSlot(openSlot is null ? 0 : (int)openSlot.type + 1);
        else if (_CustomInputModule.GetSubmenuUp(maintained: false))
            OpenSlot((openSlot is null ? 0 : (int)openSlot.type) + Slots.Count - 1);
    }

    private void OpenSlot(int index)
    {
        var slot = Slots[index % Slots.Count];
        ResetDeltaStat();
        sfxSound.ChangeClick();

        // The worn item, if there is one, writes over this as its shelves appear.
        DisplayItemDescription(Localize(slot.emptyName), Localize(slot.emptyDescription));
        ShowShelves(slot);
    }

    /// <summary>Without a slot, tells how each kind of item is earned.</summary>
    private void ShowShelves(ItemSlot? slot)
    {
        openSlot = slot;
        // Closing all the lists first leaves just the chosen one open, whichever was open before.
        Slots.ForEach(other => other.list.Active = false);
        wItemObtention.Active = slot is null;
        wItemSelection.Active = iSelectedSlotItem.Owner.Active = slot is not null;
        if (slot is null)
            return;

        slot.list.Active = true;
        // Moves the shared marker onto the chosen slot.
        iSelectedSlotItem.Offset = slot.Get<Widget>().Offset;
    }
}
