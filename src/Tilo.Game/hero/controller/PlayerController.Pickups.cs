namespace Tilo.Game;

// What he carries, and what it lets him do.
public sealed partial class PlayerController
{
    private readonly HashSet<Collider> pickups = [];

    public LastWishPickup? lastWish
    {
        get => field.Alive();
        set;
    }

    /// <summary>How many more obstacles he may break by flying into them.</summary>
    public int canBreakByContact { get; set; }

    /// <summary>How many more obstacles his tornado may break.</summary>
    public int canBreakByTornado { get; set; }

    /// <summary>The damage that <see cref="rotatingShield"/> can still absorb.</summary>
    public int permanentShield { get; set; }

    public required PermanentShield rotatingShield { get; set; }

    /// <summary>An invincibility pickup protects him.</summary>
    public bool isActiveShield { get; set; }

    /// <summary>How many of his next shots are boosted by leaves.</summary>
    public int numberLeafBoost { get; set; }

    /// <summary>Times <see cref="coefLeafBoost"/>, the power that a boosted shot gains.</summary>
    public int valueLeafBoost { get; set; }

    public float coefLeafBoost { get; set; } = 0.1f;

    /// <summary>He has died, and his last wish carries him on.</summary>
    public bool IsOnLastWish => lastWish is { effectOnGoing: true };

    public bool HasLastWish() => lastWish is not null;

    public void AddPickup(Collider pickup) => pickups.Add(pickup);

    public void RemovePickup(Collider pickup) => pickups.Remove(pickup);

    public bool HasPickup(Collider pickup) => pickups.Contains(pickup);

    public T? HasTypePickup<T>() where T : Pickup => (T?)HasTypePickup(typeof(T));

    /// <summary>The pickup of exactly that class that he carries, if any.</summary>
    public Pickup? HasTypePickup(Type type)
    {
        foreach (var child in Owner.Children)
        {
            if (child.IsLive && child.Find<Pickup>() is { } pickup && pickup.GetType() == type)
                return pickup;
        }

        return null;
    }

    /// <summary>Whether a tap on him makes his shield pull leaves in.</summary>
    public bool CanShieldAttract() => Talents.shieldSkill > 0 && HasTypePickup<InviciblePickup>() is not null;

    /// <summary>Brings out or puts away his weapon and its gauge.</summary>
    public void SetFireAbility(bool able)
    {
        weapon.Owner.Active = able;
        Hud.ToggleAmmoGUI(able);
    }

    public bool GetFireAbility() => weapon.Owner.Active;
}
