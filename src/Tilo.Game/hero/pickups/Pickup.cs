namespace Tilo.Game;

/// <summary>A bonus that lies in the level until the hero touches it, then lasts a while, weakens and ends.</summary>
public abstract partial class Pickup : Component
{
    private const int HeroWithLongPickups = 11;
    private const float LongPickupBonus = 2;

    /// <summary>Once picked, it rides along on the hero.</summary>
    public bool parentAttach;

    /// <summary>Seconds of effect, before talents.</summary>
    public float lifeTime;

    /// <summary>The last seconds, in which it says goodbye.</summary>
    public float despawnTime;

    /// <summary>The seconds before those, in which it warns that it is running out.</summary>
    public float weakTime;

    /// <summary>Its chance beside the other kinds when a spot draws one.</summary>
    public int weight;

    private SceneObject? initialParent;

    // Its own seconds, kept apart from lifeTime, which each use overwrites.
    private float ownLifeTime;

    public float timeToLive { get; protected set; }

    public bool picked { get; private set; }

    public bool despawnCalled { get; protected set; }

    public bool weakCalled { get; private set; }

    public Collider myCollider { get; private set; } = null!;

    /// <summary>Another of its kind that the hero carries and that is not ending.</summary>
    protected Pickup? CarriedTwin
    {
        get
        {
            foreach (var child in Hero.Owner.Children)
            {
                if (child.Find<Pickup>() is { IsLive: true, despawnCalled: false } twin && IsTwinOf(twin))
                    return twin;
            }

            return null;
        }
    }

    /// <summary>Takes it as a touch of the hero would.</summary>
    public void Pick()
    {
        picked = true;
        OnPick();
        if (IsLive)
            PickEffect();
    }

    /// <summary>Makes a carried pickup start to end.</summary>
    public void Disable() => timeToLive = 0;

    public void AddTimeToLive(float value)
    {
        timeToLive += value;
        if (!weakCalled)
            return;

        weakCalled = false;
        EndWeakEffect();
    }

    /// <summary>Gives an active pickup another lifetime, for this one use.</summary>
    public void LastFor(float seconds) => timeToLive = lifeTime = seconds;

    protected override void OnCreate()
    {
        initialParent = Owner.Parent;
        myCollider = Get<Collider>();
        FindLooks();
        ownLifeTime = lifeTime;
    }

    protected override void OnActivate()
    {
        picked = despawnCalled = weakCalled = false;
        LastFor(UsualLifeTime());
        Owner.Scale = Vector2.One;
        ShowLying();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!picked && IsLive && contact.IsHero)
            Pick();
    }

    protected override void OnFrame()
    {
        if (!picked)
            return;

        soundSource?.IsPaused = TimeManager.paused;
        if (TimeManager.paused)
            return;

        if (!despawnCalled && timeToLive <= despawnTime)
        {
            Run(Despawn());
        }
        else if (!despawnCalled && timeToLive <= despawnTime + weakTime)
        {
            weakCalled = true;
            WeakEffect();
        }

        if (lifeTime > 0)
            timeToLive -= TimeManager.deltaTime;
    }

    /// <summary>A second one of a kind gives its time to the first and is switched off; overrides still run for it.</summary>
    protected virtual void OnPick()
    {
        Progress.totalPickup++;
        if (CarriedTwin is { } carried)
        {
            carried.AddTimeToLive(lifeTime);
            PutAway();
            return;
        }

        Carry();
    }

    /// <summary>Every frame while it is running out.</summary>
    protected virtual void WeakEffect()
    {
    }

    /// <summary>It got more time while it was running out.</summary>
    protected virtual void EndWeakEffect()
    {
    }

    protected virtual void OnDespawn() => PutAway();

    /// <summary>Hands it to the hero.</summary>
    protected void Carry()
    {
        if (parentAttach)
            AttachToHero();
        ShowCarried();
        Hero.AddPickup(myCollider);
    }

    protected void AttachToHero()
    {
        Owner.SetParent(Hero.Owner);
        Owner.LocalPosition = Vector2.Zero;
        Owner.Scale = Vector2.One;
    }

    /// <summary>Takes it from the hero and returns it to where it came from, ready for another use.</summary>
    protected void PutAway()
    {
        Hero.RemovePickup(myCollider);
        Owner.Active = false;
        Owner.SetParent(initialParent);
    }

    // Read at each use, not at creation: a pooled copy may have been made before the talents and the hero were chosen.
    private float UsualLifeTime()
    {
        var seconds = ownLifeTime + Talents.buffLengthPointValue * Talents.buffLength;
        return Progress.currentHero == HeroWithLongPickups ? seconds + LongPickupBonus : seconds;
    }

    private bool IsTwinOf(Pickup other) => other != this && other.GetType() == GetType();

    private IEnumerator<Wait> Despawn()
    {
        despawnCalled = true;
        DespawnEffect();
        yield return WaitGameSeconds(despawnTime);
        OnDespawn();
    }
}
