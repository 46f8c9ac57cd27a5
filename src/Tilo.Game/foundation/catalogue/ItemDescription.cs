namespace Tilo.Game;

/// <summary>One item, and the world and mode that give it.</summary>
public sealed class ItemDescription
{
    public required Picture itemImage;

    /// <summary>The text key of its name.</summary>
    public required string itemName;
    public int itemLevel;
    public int itemMode;
    public ItemType itemType;
}
