namespace Tilo.Game;

/// <summary>The slot an item goes in.</summary>
public enum ItemType
{
    weapon,
    shield,
    helm,
    perfume,
}
