/*
 * Builds a tree of objects that holds only sprites and one animator, either by copying an existing
 * figure or from a picture and the objects its clips move. Both ways end in the constructor, which
 * measures the resting box before any clip is shown. Draw poses that same tree each time, so the
 * pose of the last call remains until the next.
 */
namespace Tilo.Dev;

/// <summary>The looks of an animated object without its behaviour, so that it can be posed outside a level.</summary>
public sealed class StandIn
{
    private readonly Animator animator;

    private StandIn(SceneObject body, AnimationSet clips)
    {
        animator = body.Add(new Animator { Clips = clips });
        Clips = clips;
        // The body must hold at least one sprite with a picture. The first one names the figure
        // and starts the box even when it is not live; others count only if they are.
        var sprites = body.AllInChildren<Sprite>(includeInactive: true);
        Picture = sprites[0].Picture!;
        Bounds = sprites.Where(sprite => sprite.IsLive).Aggregate(sprites[0].Bounds, (all, sprite) => all.Union(sprite.Bounds));
    }

    public AnimationSet Clips { get; }

    public Picture Picture { get; }

    /// <summary>The box around the figure at rest.</summary>
    public Rect Bounds { get; }

    public static StandIn For(Animator original)
    {
        // The copy is moved to the origin and switched on, wherever the original stood and even if
        // it was inactive. The original must have clips.
        var body = CopyLooks(original.Owner, parent: null);
        (body.LocalPosition, body.Active) = (Vector2.Zero, true);
        return new StandIn(body, original.Clips!);
    }

    public static StandIn For(Picture picture, AnimationSet clips)
    {
        var body = SceneObject.Create(clips.Path);
        body.Add(new Sprite { Picture = picture });
        // Makes the objects that the clips move but the picture alone lacks. For "arm/hand" the
        // fold finds or creates arm, then hand below it; a later "arm/finger" uses the same arm.
        foreach (var name in clips.MovedObjects.Where(name => name != ""))
            name.Split('/').Aggregate(body, (parent, step) => parent.FindNamed(step) ?? SceneObject.Create(step, parent));

        return new StandIn(body, clips);
    }

    public void Draw(Painter painter, string clip, float progress)
    {
        animator.Show(clip, progress);
        // Collected after the pose is set, and without inactive objects, so what a clip switches
        // off is not drawn.
        var sprites = animator.Owner.AllInChildren<Sprite>();
        // Later sprites cover earlier ones: layer first, then order, then the greater depth is
        // drawn first. The sort is stable, so ties keep their order in the tree.
        foreach (var sprite in sprites.OrderBy(sprite => (sprite.SortingLayer, sprite.Order, -sprite.Owner.Depth)))
            sprite.Draw(painter);
    }

    /// <summary>
    /// Copies placement, active state and one sprite for each object, children included. Other
    /// components are left behind, so no behaviour comes along.
    /// </summary>
    private static SceneObject CopyLooks(SceneObject original, SceneObject? parent)
    {
        var copy = SceneObject.Create(original.Name, parent);
        (copy.LocalPosition, copy.LocalRotation, copy.Scale) = (original.LocalPosition, original.LocalRotation, original.Scale);
        (copy.LocalDepth, copy.Active) = (original.LocalDepth, original.Active);
        if (original.Find<Sprite>() is { } sprite)
        {
            copy.Add(new Sprite
            {
                Picture = sprite.Picture,
                Size = sprite.Size,
                Fill = sprite.Fill,
                FlipX = sprite.FlipX,
                FlipY = sprite.FlipY,
                Tint = sprite.Tint,
                Material = sprite.Material,
                SortingLayer = sprite.SortingLayer,
                Order = sprite.Order,
            });
        }

        foreach (var child in original.Children)
            CopyLooks(child, copy);
        return copy;
    }
}
