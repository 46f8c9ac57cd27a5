namespace Tilo.Game;

/// <summary>Flames, oil or frost over the whole view. The more opaque a spot of its picture is, the sooner it appears.</summary>
public sealed class ScreenFilm : Component
{
    /// <summary>Enough to keep the edges covered while the view shakes.</summary>
    private const float Overhang = 1.05f;

    /// <summary>The cut-off at which all of it shows.</summary>
    public float minAlphaCutoff = 0.15f;

    /// <summary>The cut-off at which none of it does.</summary>
    public float maxAlphaCutoff = 1;

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Share { get; private set; }

    /// <summary>Stretches a sprite, whose origin is its centre, over the view.</summary>
    public static void Cover(Sprite sprite)
    {
        sprite.Owner.Scale = LevelCamera.ViewSize / sprite.Size * Overhang;
        sprite.Position = new Vector2(LevelCamera.xOffset, LevelCamera.yOffset);
    }

    public void Reveal(float share)
    {
        Share = Maths.Clamp01(share);
        var sprite = Get<Sprite>();
        sprite.Visible = Share > 0;
        sprite.OwnMaterial().Cutoff = Maths.Lerp(maxAlphaCutoff, minAlphaCutoff, Share);
        if (sprite.Visible)
            Cover(sprite);
    }

    /// <summary>One frame of a fade that would take so many seconds from nothing to all.</summary>
    public void FadeTowards(float share, float seconds) =>
        Reveal(Maths.MoveTowards(Share, share, TimeManager.deltaTime / seconds));

    protected override void OnCreate() => Reveal(0);
}
