namespace Tilo.Engine;

/// <summary>How a picture is coloured and blended. One read from a file is shared by all who name it.</summary>
public sealed class Material : IAsset<Material>
{
    /// <summary>The cut-off moves in this many steps, as each needs a shader.</summary>
    private const float CutoffSteps = 128;

    public static IReadOnlyList<string> Extensions { get; } = [".material.json"];

    /// <summary>Multiplies the picture, like a tint.</summary>
    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>The camera's ambient light falls on it.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Paints over the picture, as strongly as its alpha says, and keeps the silhouette.</summary>
    public Color Flash { get; set; }

    /// <summary>Above 0, pixels with less alpha than this vanish and the others turn solid; 1 hides everything.</summary>
    public float Cutoff { get; set; }

    /// <summary>This colour, with its lighter and darker shades, is shown as <see cref="TargetColor"/>.</summary>
    public Color BaseColor { get; set; }

    public Color TargetColor { get; set; }

    /// <summary>Slides the picture within its sprite, in whole pictures: more x moves it left, more y down.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the picture repeats within its sprite.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shown in place of the sprite's own picture.</summary>
    public Picture? Picture { get; set; }

    internal bool MovesTexture => TextureOffset != Vector2.Zero || TextureScale != Vector2.One;

    internal bool NeedsOwnBatch => Blend != Blend.Normal || Flash.A > 0 || Cutoff > 0 || BaseColor != TargetColor;

    internal ColorEffect Effect
    {
        get
        {
            var effect = new ColorEffect(Flash, MathF.Ceiling(Cutoff * CutoffSteps) / CutoffSteps, default, default);
            return BaseColor == TargetColor ? effect : effect with { BaseColor = BaseColor, TargetColor = TargetColor };
        }
    }

    public static Material Load(AssetSource source) => source.Bind<Material>(source.ReadData());

    public Material Copy() => (Material)MemberwiseClone();
}
