namespace Tilo.Game;

/// <summary>The catalogue of heroes, leaves, pickups and items. The first one outlives its scene.</summary>
[HookOrder(Create = HookOrders.Managers)]
public sealed class ListManager : Component
{
    public HeroType[] hero = [];

    /// <summary>The leaves, from the least valuable up.</summary>
    public Template[] coins = [];
    public Template[] powerups = [];
    public Picture[] cloudBlock = [];

    /// <summary>A picture of each world.</summary>
    public Picture[] level = [];
    public ItemDescription[] item = [];

    public static ListManager current { get; private set; } = null!;

    /// <summary>The hero that the save names, or the first when it names none.</summary>
    public HeroType ChosenHero => hero.ElementAtOrDefault(Progress.currentHero) ?? hero[0];

    protected override void OnCreate()
    {
        if (current.Alive() is not null)
        {
            Owner.Remove();
            return;
        }

        current = this;
        Scenes.Keep(Owner);
    }
}
