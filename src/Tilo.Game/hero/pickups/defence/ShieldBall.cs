namespace Tilo.Game;

/// <summary>One ball of the hero's ring. It passes behind him small, and in front of him large.</summary>
public sealed class ShieldBall : Component
{
    private const float MiddleScale = 0.75f;
    private const float ScalePerUnit = 0.125f;

    /// <summary>Puts it at a place around the ring's centre; z points at the viewer.</summary>
    public void PlaceAt(Vector3 place)
    {
        Owner.LocalPosition = new Vector2(place.X, place.Y);
        Owner.Scale = new Vector2(MiddleScale + ScalePerUnit * place.Z);

        var mySprite = Get<Sprite>();
        mySprite.SortingLayer = Hero.mySprite.SortingLayer;
        mySprite.Order = Hero.mySprite.Order + (place.Z < 0 ? -1 : 1);
    }
}
