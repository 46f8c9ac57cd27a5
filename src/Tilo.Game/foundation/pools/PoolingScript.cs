namespace Tilo.Game;

/// <summary>The copies of one template. A copy is in use while it is live, so switching it off gives it back.</summary>
public sealed class PoolingScript
{
    public required Template pooledObject;

    /// <summary>The copies to make as the scene opens.</summary>
    public int pooledAmount;

    /// <summary>Whether another copy is made when all are in use.</summary>
    public bool willGrow = true;

    private readonly List<SceneObject> pooledObjects = [];

    public IReadOnlyList<SceneObject> Copies => pooledObjects;

    public void Fill()
    {
        while (pooledObjects.Count < pooledAmount)
            AddCopy();
    }

    /// <summary>Makes copies now, while the world loads, so that play does not have to.</summary>
    public void Reserve(int copies)
    {
        pooledAmount = Math.Max(pooledAmount, copies);
        Fill();
    }

    public SceneObject? GetPooledObject()
    {
        foreach (var copy in pooledObjects)
        {
            if (copy.IsLive || copy.IsRemoved)
                continue;

            // It may have gone out with a block that it was riding on, and still be switched on under it.
            PoolingManager.Recycle(copy);
            copy.CancelCalls();
            return copy;
        }

        return willGrow ? AddCopy() : null;
    }

    private SceneObject AddCopy()
    {
        // Made active, so that its components are created before anyone prepares it.
        var copy = pooledObject.Create(PoolingManager.pooledObjectParent, active: true);
        copy.Active = false;
        copy.CancelCalls();
        pooledObjects.Add(copy);
        return copy;
    }
}
