namespace Tilo.Game;

/// <summary>One tuft of the leaf tree. Its season shows how much of the gift is left.</summary>
public sealed class TreeLeaf : Component
{
    public required Picture summerSprite, fallSprite, winterSprite;

    /// <param name="growth">Its size, from 0 to 1.</param>
    /// <param name="reduction">What the gift is divided by.</param>
    public void Show(float growth, int reduction)
    {
        Owner.Scale = new Vector2(growth);
        Get<Image>().Picture = reduction switch
        {
            4 => winterSprite,
            2 => fallSprite,
            _ => summerSprite,
        };
    }
}
