namespace Tilo.Game;

/// <summary>Ice that a boss lays on the ground. It spreads out from its middle to its full width.</summary>
public sealed class IcePatch : Component
{
    /// <summary>Game seconds before it begins to spread.</summary>
    public float delay;

    public float spreadSeconds = 0.25f;

    /// <summary>It is laid this far ahead of its maker, whom it has reached by the time it shows.</summary>
    public float lead;

    public LayerMask layerGround;

    /// <summary>The width it spreads to.</summary>
    public int width { get; private set; }

    /// <summary>Where its right end lies once it has spread.</summary>
    public float RightEnd => Position.X + (width / 2f);

    /// <summary>Lays a patch that ends on a whole unit of the block below. Null where there is no ground.</summary>
    public static IcePatch? Lay(Template template, Vector2 above, int width)
    {
        var kind = template.Get<IcePatch>();
        if (GroundSpot.Below(above + new Vector2(kind.lead, 0), kind.layerGround) is not { } spot)
            return null;

        if (spot.Place(template, width)?.Get<IcePatch>() is not { } patch)
            return null;

        patch.width = width;
        patch.Run(patch.Spread(width));
        return patch;
    }

    private IEnumerator<Wait> Spread(int width)
    {
        Resize(0);
        for (var elapsed = -delay; elapsed < spreadSeconds; elapsed += TimeManager.deltaTime)
        {
            Resize(Maths.Lerp(0, width, elapsed / spreadSeconds));
            yield return Wait.Frame;
        }

        Resize(width);
    }

    private void Resize(float width)
    {
        var sprite = Get<Sprite>();
        sprite.Size = sprite.Size.WithX(width);
        sprite.Visible = width > 0;
        Get<Collider>().Enabled = width >= 1;
    }
}
