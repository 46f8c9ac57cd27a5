namespace Tilo.Game;

/// <summary>Marks a level block. Its origin is its left edge, on the surface of its floor.</summary>
public sealed class BlockSize : Component
{
    /// <summary>How far from the origin the next block starts.</summary>
    public int blockSize;

    /// <summary>
    /// The block that a piece of ground belongs to: what to attach a thing to so that it scrolls along, and whose y is
    /// the height of the floor. Ground outside any block stands for itself.
    /// </summary>
    public static SceneObject Of(Collider ground) => ground.Owner.FindInParents<BlockSize>()?.Owner ?? ground.Owner;
}
