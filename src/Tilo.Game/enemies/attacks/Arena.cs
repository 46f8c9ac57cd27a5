namespace Tilo.Game;

/// <summary>What bosses and their attacks all do in a fight.</summary>
public static class Arena
{
    private const float GroundRayLength = 20;

    /// <summary>Takes a copy from its pool, places it and switches it on. Null when the pool has run out.</summary>
    public static SceneObject? Launch(Template template, Vector2 position, float rotation = 0, SceneObject? parent = null)
    {
        if (Spawn(template) is not { } launched)
            return null;

        if (parent is not null)
            launched.SetParent(parent);
        (launched.Position, launched.Rotation) = (position, rotation);
        launched.Active = true;
        return launched;
    }

    /// <inheritdoc cref="Launch"/>
    public static T? Launch<T>(Template template, Vector2 position, float rotation = 0, SceneObject? parent = null)
        where T : Component => Launch(template, position, rotation, parent)?.Get<T>();

    /// <summary>The block straight under an object. What is put under that block scrolls with the level.</summary>
    public static SceneObject? FindGroundBelow(SceneObject from, LayerMask ground, float reach = GroundRayLength) =>
        Physics.CastRay(from.Position, -Vector2.UnitY, reach, ground, from) is { } hit ? BlockSize.Of(hit.Collider) : null;

    /// <summary>Lands a falling body at a height over its block. False while no ground is within reach.</summary>
    public static bool Settle(SceneObject falling, LayerMask ground, float reach, float height = 0)
    {
        if (FindGroundBelow(falling, ground, reach) is not { } block)
            return false;

        var body = falling.Get<Body>();
        body.Kind = BodyKind.Kinematic;
        body.Stop();
        falling.SetParent(block);
        falling.Y = block.Y + height;
        return true;
    }

    /// <summary>
    /// The angle of one of several shots that are spread evenly from one angle to another; a single one takes the middle.
    /// </summary>
    public static float FanAngle(int index, int count, float first, float last) =>
        Maths.Lerp(first, last, count > 1 ? (float)index / (count - 1) : 0.5f);

    /// <summary>
    /// The rotation that sends a shot, which flies left when it is not rotated, to a height on the hero's line.
    /// </summary>
    public static float AngleTo(Vector2 from, float height) => (from - new Vector2(0, height)).Angle();

    /// <summary>Throws a hero who is ahead of his place back at 45 degrees. A strength of 1 carries him all the way.</summary>
    public static void ThrowHeroBack(float strength)
    {
        var speed = MathF.Sqrt(-Hero.Position.X * Physics.Gravity.Y * Hero.myRb.GravityScale);
        if (speed > 0)
        {
            Hero.Jump(0);
            Hero.myRb.Velocity = strength * speed * Maths.Direction(135);
        }
    }

    /// <summary>Switches off every live copy of an attack that has no kind of its own.</summary>
    public static void HideCopiesOf(Template template)
    {
        if (PoolingManager.current is not { } pools)
            return;

        foreach (var copy in pools.CopiesOf(template))
            copy.Active = false;
    }

    /// <summary>Switches off every live object of a kind.</summary>
    public static void HideAll<T>() where T : Component
    {
        foreach (var live in Scenes.FindAll<T>())
            live.Owner.Active = false;
    }
}
