namespace Tilo.Game;

/// <summary>The button of one equipment slot, which shows what is worn there and opens the slot's shelves.</summary>
public sealed class ItemSlot : Component
{
    public required ItemType type;
    public required SceneObject list;
    public required Image icon;
    public required Picture emptyPicture;

    /// <summary>The text keys that describe the empty slot.</summary>
    public required string emptyName;
    public required string emptyDescription;

    public void ShowWornItem()
    {
        var worn = list.AllInChildren<ItemButton>(includeInactive: true).Find(item => item.equipped);
        icon.Picture = worn?.Entry.itemImage ?? emptyPicture;
    }
}
