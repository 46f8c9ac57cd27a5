namespace Tilo.Game;

/// <summary>A place in a block that may offer a pickup, the more likely the longer the hero has gone without one.</summary>
public sealed class PickupSpawn : Component
{
    /// <summary>The distance since the last pickup below which none comes.</summary>
    private const int DistanceSansbonus = 75;

    /// <summary>The distance at which one is certain.</summary>
    private const int DistanceMaxBonus = 250;

    /// <summary>The kinds it draws from, in place of the catalogue's.</summary>
    public Template[] specificPickup = [];

    /// <summary>Their weights, if there is one for each.</summary>
    public int[] specificWeight = [];

    /// <summary>It always gives a pickup, even one of its own kinds that the hero has not unlocked.</summary>
    public bool forceSpecificPickup;

    /// <summary>Above 0, the lifetime of the pickup it gives.</summary>
    public float forceSpecificLifetime;

    private (Template Kind, int Weight)[] listeBonus = [];
    private SceneObject? instantPickup;
    private bool activated;

    /// <summary>The chance from 0 to 1 that a spot gives a pickup after so long without one.</summary>
    public static float ChanceAfter(float distance)
    {
        var share = Maths.InverseLerp(Shortened(DistanceSansbonus), Shortened(DistanceMaxBonus), distance);
        return share * share * share;

        static int Shortened(int distance) =>
            Maths.Round((100 - Talents.buffDelayPointValue * Talents.buffDelay) * distance / 100);
    }

    protected override void OnCreate()
    {
        var isSpecific = specificPickup.Length > 0;
        var kinds = isSpecific ? specificPickup : Catalogue.powerups;
        var hasOwnWeights = isSpecific && specificWeight.Length == kinds.Length;
        listeBonus =
        [
            .. kinds.Select((kind, i) => (Kind: kind, Weight: hasOwnWeights ? specificWeight[i] : kind.Get<Pickup>().weight))
                .Where(entry => (isSpecific && forceSpecificPickup) || IsPickupActivated(entry.Kind.Get<Pickup>())),
        ];
    }

    protected override void OnActivate()
    {
        if (instantPickup?.Parent == Owner)
            Recycle(instantPickup);
        activated = false;
    }

    protected override void OnFrame()
    {
        if (activated || Hero.IsOnLastWish || Owner.X >= CameraManager.cameraEndPosition)
            return;

        activated = true;
        if ((forceSpecificPickup || Dice.Value() < ChanceAfter(Level.distanceSinceLastBonus)) && Draw() is { } kind)
        {
            Level.ResetBonusDistance();
            Place(kind);
        }
    }

    private static bool IsPickupActivated(Pickup pickup) => pickup switch
    {
        MultiplierPickup => Talents.leaf >= 1,
        HealPickup => Talents.heal >= 1,
        CloudPickup => Talents.cloud >= 1,
        LastWishPickup => Talents.lastWish >= 1,
        _ => true,
    };

    private static bool IsUseful(Pickup pickup) =>
        (pickup is not HealPickup || Hero.healthPoint < Hero.healthPointMax) && Hero.HasTypePickup(pickup.GetType()) is null;

    private Template? Draw()
    {
        var eligible = Array.FindAll(listeBonus, entry => IsUseful(entry.Kind.Get<Pickup>()));
        var roll = Dice.Range(0, eligible.Sum(entry => entry.Weight));
        foreach (var (kind, weight) in eligible)
        {
            roll -= weight;
            if (roll < 0)
                return kind;
        }

        return null;
    }

    private void Place(Template kind)
    {
        instantPickup = Spawn(kind);
        if (instantPickup is null)
            return;

        instantPickup.Active = true;
        instantPickup.SetParent(Owner);
        instantPickup.LocalPosition = Vector2.Zero;
        if (forceSpecificLifetime > 0)
            instantPickup.Get<Pickup>().LastFor(forceSpecificLifetime);
    }
}
