namespace Tilo.Game;

/// <summary>
/// A parallax band that scrolls with the level, slower the deeper it lies. Its picture's origin sits on the lower edge of
/// the view, or on the upper one, so the picture need only be as tall as what it shows.
/// </summary>
public sealed class BackgroundScrolling : Component
{
    /// <summary>Enough for the widest screen.</summary>
    private const float Width = CameraManager.HalfHeight * 2 * 48 / 18;

    /// <summary>Times the object's depth: how far the hero runs while the picture goes by once.</summary>
    public float scrollSpeed;
    public bool isTop;
    public bool isRandomStart = true;

    /// <summary>The band waves: it bobs, and its cut-off swells and shrinks.</summary>
    public bool isVariable;

    /// <summary>The band is hidden while its cut-off would be rising.</summary>
    public bool isOneWay;
    public float baseCutoff, rangeSinCutoff, speedCutoff = 1;
    public float baseYOffset = 1, rangeSinYOffset, speedYOffset = 1;

    private Material myMaterial = null!;
    private float ratioVitesse;
    private float xOffset;

    protected override void OnFirstFrame()
    {
        var sprite = Get<Sprite>();
        var picture = sprite.Picture!.Bounds;
        var stretch = Width / picture.Width;
        Owner.Scale = new Vector2(stretch, 1);
        Owner.LocalPosition = new Vector2(-picture.Center.X * stretch, (isTop ? 1 : -1) * CameraManager.HalfHeight);

        ratioVitesse = Owner.Depth * scrollSpeed;
        xOffset = isRandomStart ? CosmeticDice.Value() : 0;
        myMaterial = sprite.OwnMaterial();
        myMaterial.TextureOffset = myMaterial.TextureOffset.WithX(xOffset);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused || Hero.isDead || LevelManager.endingScene || Level.endLevel)
            return;

        if (ratioVitesse != 0)
            xOffset = Maths.Repeat(xOffset + Level.GetLocalDistance() / ratioVitesse, 1);
        myMaterial.TextureOffset = myMaterial.TextureOffset.WithX(xOffset);
        if (isVariable)
            Wave(TimeManager.time);
    }

    private void Wave(float time)
    {
        myMaterial.TextureOffset = new Vector2(xOffset, baseYOffset + rangeSinYOffset * MathF.Sin(speedYOffset * time));
        var (sine, cosine) = MathF.SinCos(speedCutoff * time);
        myMaterial.Cutoff = isOneWay && cosine >= 0 ? 1 : baseCutoff + rangeSinCutoff * sine;
    }
}
