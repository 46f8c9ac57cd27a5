namespace Tilo.Game;

/// <summary>A whole unit along the floor of a block.</summary>
public readonly record struct GroundSpot(SceneObject Block, int Column)
{
    private const float Reach = 5;

    public static GroundSpot? Below(Vector2 point, LayerMask ground)
    {
        if (Physics.CastRay(point, -Vector2.UnitY, Reach, ground) is not { } hit)
            return null;

        var block = BlockSize.Of(hit.Collider);
        return new GroundSpot(block, Maths.Round(point.X - block.X));
    }

    /// <summary>Stands something on the block, with its right end here.</summary>
    public SceneObject? Place(Template template, float width) =>
        Arena.Launch(template, Block.Position + new Vector2(Column - width / 2, 0), parent: Block);
}
