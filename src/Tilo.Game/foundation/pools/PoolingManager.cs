namespace Tilo.Game;

/// <summary>Lends out copies of templates. Any template can be spawned: its pool is made when first asked for.</summary>
[HookOrder(Create = HookOrders.Managers)]
public sealed class PoolingManager : Component, IChecked
{
    /// <summary>Only the pools that are to be filled in advance or limited.</summary>
    public PoolingScript[] pools = [];

    /// <summary>Named groups of templates that are dealt in a shuffled order, such as the level blocks.</summary>
    public Dictionary<string, Template[]> groups = [];

    private readonly Dictionary<Template, PoolingScript> poolCollection = [];
    private readonly Dictionary<string, OrderedPools> indexedPools = [];

    public static PoolingManager? current { get => field.Alive(); private set; }

    /// <summary>Holds every copy that is not riding on something else.</summary>
    public static SceneObject pooledObjectParent { get; private set; } = null!;

    /// <summary>Switches a copy off and takes it from whatever it rides on, which then cannot switch it on again.</summary>
    public static void Recycle(SceneObject copy)
    {
        copy.Active = false;
        copy.SetParent(pooledObjectParent);
    }

    /// <summary>A free copy, which is switched off: place it, then activate it. None when a limited pool has run out.</summary>
    public SceneObject? Spawn(Template? template) => template is null ? null : PoolOf(template).GetPooledObject();

    /// <summary>Every copy made so far, in use or not.</summary>
    public IReadOnlyList<SceneObject> CopiesOf(Template template) => PoolOf(template).Copies;

    public Template NextOfGroup(string group) => indexedPools[group].Next();

    public string? FindFault()
    {
        if (pools.CountBy(pool => pool.pooledObject).FirstOrDefault(uses => uses.Value > 1).Key is { } twice)
            return $"{twice} has two pools";
        return groups.FirstOrDefault(group => group.Value.Length == 0).Key is { } empty ? $"the group {empty} is empty" : null;
    }

    protected override void OnCreate()
    {
        current = this;
        pooledObjectParent = SceneObject.Create("PooledObjects");
        foreach (var pool in pools)
            poolCollection.Add(pool.pooledObject, pool);
        foreach (var (name, members) in groups)
            indexedPools.Add(name, new OrderedPools(members));
    }

    // Not at creation: the copies expect the level, the hero and the camera to be there.
    protected override void OnActivate()
    {
        foreach (var pool in pools)
            pool.Fill();
    }

    public PoolingScript PoolOf(Template template)
    {
        if (!poolCollection.TryGetValue(template, out var pool))
            poolCollection[template] = pool = new PoolingScript { pooledObject = template };
        return pool;
    }
}
