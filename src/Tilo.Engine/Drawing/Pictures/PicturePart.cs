namespace Tilo.Engine;

/// <summary>One top-level group of a picture.</summary>
/// <param name="Name">The group's id; empty for shapes outside any named group.</param>
/// <param name="Pivot">The point it turns and scales about, in world units from the picture's origin.</param>
/// <param name="Parent">The index of the part it hangs from, or -1.</param>
/// <param name="IsHidden">It only shows while a pose gives it an alpha.</param>
public sealed record PicturePart(string Name, Vector2 Pivot, int Parent, bool IsHidden)
{
    public PartPose Rest { get; } = PartPose.Rest with { Alpha = IsHidden ? 0 : 1 };
}
