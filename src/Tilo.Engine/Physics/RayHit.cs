namespace Tilo.Engine;

/// <summary>The first collider on a ray, and where the ray met it.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance)
{
    public SceneObject Object => Collider.Owner;
}
