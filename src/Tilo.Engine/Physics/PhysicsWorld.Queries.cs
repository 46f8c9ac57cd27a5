namespace Tilo.Engine;

// Queries see triggers as well as solids, where they are now and not where the last step left them.
public sealed partial class PhysicsWorld
{
    private readonly Outline probe = new();

    /// <summary>The first collider along a ray, even one that it starts in, but none on the caster or its children.</summary>
    public RayHit? CastRay(Vector2 origin, Vector2 direction, float length, LayerMask layers, SceneObject? caster = null)
    {
        direction = direction.Normalized();
        RayHit? nearest = null;
        foreach (var collider in colliders)
        {
            if (!layers.Contains(collider.Owner.Layer) || (caster is not null && collider.Owner.IsWithin(caster)))
                continue;

            var distance = collider.Outline.DistanceAlong(origin, direction);
            if (distance <= length && distance < (nearest?.Distance ?? float.PositiveInfinity))
                nearest = new RayHit(collider, origin + direction * distance, distance);
        }

        return nearest;
    }

    /// <summary>The frontmost collider that covers a point: the one that a press there means.</summary>
    public Collider? ColliderAt(Vector2 point, LayerMask layers)
    {
        Collider? front = null;
        foreach (var collider in colliders)
        {
            var isInFront = front is null || collider.Owner.Depth < front.Owner.Depth;
            if (isInFront && layers.Contains(collider.Owner.Layer) && collider.Outline.Touches(point))
                front = collider;
        }

        return front;
    }

    /// <summary>Any collider that a circle touches.</summary>
    public Collider? OverlapCircle(Vector2 centre, float radius, LayerMask layers)
    {
        probe.SetCircle(centre, radius);
        return FirstOverlap(layers);
    }

    /// <summary>Fills a buffer with the colliders that a circle touches, and returns how many it wrote.</summary>
    public int OverlapCircle(Vector2 centre, float radius, LayerMask layers, Span<Collider> results)
    {
        probe.SetCircle(centre, radius);
        return Overlaps(layers, results);
    }

    /// <summary>Any collider that an upright box touches.</summary>
    public Collider? OverlapBox(Vector2 centre, Vector2 size, LayerMask layers)
    {
        probe.SetBox(centre, size, Matrix3x2.Identity);
        return FirstOverlap(layers);
    }

    /// <summary>Fills a buffer with the colliders that an upright box touches, and returns how many it wrote.</summary>
    public int OverlapBox(Vector2 centre, Vector2 size, LayerMask layers, Span<Collider> results)
    {
        probe.SetBox(centre, size, Matrix3x2.Identity);
        return Overlaps(layers, results);
    }

    private Collider? FirstOverlap(LayerMask layers)
    {
        Collider? first = null;
        Overlaps(layers, new Span<Collider>(ref first!));
        return first;
    }

    private int Overlaps(LayerMask layers, Span<Collider> results)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
        {
            if (layers.Contains(colliders[i].Owner.Layer) && colliders[i].Outline.Overlaps(probe))
                results[count++] = colliders[i];
        }

        return count;
    }
}
