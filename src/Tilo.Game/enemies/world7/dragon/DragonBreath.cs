namespace Tilo.Game;

/// <summary>A breath across the whole view. One of fire or ice lends its element to the shots that fly into it.</summary>
public sealed class DragonBreath : HurtingBeam
{
    public const float ExpandSeconds = 0.25f;
    public const float RetractSeconds = 0.5f;

    private const float Thickness = 0.75f;

    public required Template dragonBullet;
    public DragonBulletType breathType;
    public required Particles particles;

    /// <summary>The colour that gathers in the jaws beforehand.</summary>
    public Color glow = Color.White;

    /// <summary>How fast its pattern streams away from the jaws, in pictures a game second.</summary>
    public float flow;

    private Sprite mySprite => field ??= Get<Sprite>();

    private Material myMaterial => field ??= mySprite.OwnMaterial();

    public IEnumerator<Wait> Expand()
    {
        var length = CameraManager.ViewBounds.Width;
        Owner.Active = true;
        yield return Wait.For(_StaticFunction.OverGameSeconds(ExpandSeconds, share =>
            (Owner.Scale, mySprite.Size) = (new Vector2(1, share), new Vector2(length * share, Thickness))));
        particles.Play();
    }

    public IEnumerator<Wait> Retract()
    {
        particles.Stop();
        yield return Wait.For(_StaticFunction.OverGameSeconds(RetractSeconds, share => Owner.Scale = new Vector2(1, 1 - share)));
        Owner.Active = false;
    }

    protected override void OnFrame() => myMaterial.TextureOffset = new Vector2(Maths.Repeat(TimeManager.time * flow, 1), 0);

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.IsBullet || !contact.Object.IsLive || breathType == DragonBulletType.Thunder)
            return;

        Spawn<DragonBullet>(dragonBullet)?.TakeOver(contact.Object, breathType);
    }
}
