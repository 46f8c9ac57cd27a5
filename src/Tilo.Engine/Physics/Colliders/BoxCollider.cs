namespace Tilo.Engine;

/// <summary>A rectangular area.</summary>
public sealed class BoxCollider : Collider
{
    private Sprite? sprite;

    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Takes size and offset from the object's sprite, as that is tiled longer or shorter.</summary>
    public bool FollowsSprite { get; set; }

    /// <summary>How much narrower and lower than its sprite a following box is.</summary>
    public Vector2 Inset { get; set; }

    private protected override void FollowSize()
    {
        if (!FollowsSprite)
            return;

        var drawn = (sprite ??= Owner.Get<Sprite>()).LocalBounds;
        (Size, Offset) = (Vector2.Max(drawn.Size - Inset, Vector2.Zero), drawn.Center);
    }

    private protected override void Trace(Outline outline, in Matrix3x2 pose) => outline.SetBox(Offset, Size, pose);
}
