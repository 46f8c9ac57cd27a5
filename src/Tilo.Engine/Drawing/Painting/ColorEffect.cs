using SkiaSharp;

namespace Tilo.Engine;

/// <summary>What a material does to a picture's own colours, before any tint. The default changes nothing.</summary>
internal readonly record struct ColorEffect(Color Flash, float Cutoff, Color BaseColor, Color TargetColor)
{
    private const string Recolouring = """
        uniform shader picture;
        uniform half4 flash, base, target;
        uniform half cutoff;

        half brightness(half3 c) { return dot(c, half3(0.3, 0.59, 0.11)); }
        half3 hue(half3 c) { half3 away = c - (c.r + c.g + c.b) / 3; return away / max(length(away), 0.08); }

        half4 main(float2 at) {
            half4 pixel = picture.eval(at);
            half3 c = pixel.rgb / max(pixel.a, 0.001);
            half sameHue = smoothstep(0.7, 0.9, dot(hue(c), hue(base.rgb)));
            half sameColor = 1 - smoothstep(0.1, 0.25, distance(c, base.rgb));
            half shade = brightness(c) - brightness(base.rgb);
            half3 replaced = shade < 0 ? target.rgb * (1 + shade / max(brightness(base.rgb), 0.01)) : target.rgb + shade;
            c = mix(c, saturate(replaced), max(sameHue, sameColor) * target.a);
            c = mix(c, flash.rgb, flash.a);
            half alpha = cutoff > 0 ? smoothstep(cutoff, cutoff + 0.05, pixel.a) : pixel.a;
            return half4(c * alpha, alpha);
        }
        """;

    /// <summary>
    /// The same without the change of colour, which a software renderer would work out for every pixel of a film over
    /// the whole view only to leave it as it was.
    /// </summary>
    private const string Plain = """
        uniform shader picture;
        uniform half4 flash;
        uniform half cutoff;

        half4 main(float2 at) {
            half4 pixel = picture.eval(at);
            half3 c = mix(pixel.rgb / max(pixel.a, 0.001), flash.rgb, flash.a);
            half alpha = cutoff > 0 ? smoothstep(cutoff, cutoff + 0.05, pixel.a) : pixel.a;
            return half4(c * alpha, alpha);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> RecolouringEffect = new(() => Compile(Recolouring));
    private static readonly Lazy<SKRuntimeEffect> PlainEffect = new(() => Compile(Plain));

    // Kept, and written anew for each shader, which takes a copy: made afresh with their arrays, they cost more than a
    // kilobyte of garbage a shader, and a texture's shaders are made again whenever its atlas page changes, and a moving
    // cut-off makes one at each of its steps.
    [ThreadStatic]
    private static Inputs? recolouringInputs, plainInputs;

    public bool IsNeutral => this == default;

    public SKShader ApplyTo(SKShader picture)
    {
        var recolours = TargetColor != BaseColor;
        var inputs = recolours
            ? recolouringInputs ??= new Inputs(RecolouringEffect.Value)
            : plainInputs ??= new Inputs(PlainEffect.Value);
        inputs.Uniforms["flash"] = inputs.Channels(Flash);
        inputs.Uniforms["cutoff"] = Cutoff;
        if (recolours)
        {
            inputs.Uniforms["base"] = inputs.Channels(BaseColor);
            inputs.Uniforms["target"] = inputs.Channels(TargetColor);
        }

        inputs.Children["picture"] = picture;
        return inputs.Effect.ToShader(inputs.Uniforms, inputs.Children);
    }

    private static SKRuntimeEffect Compile(string program) =>
        SKRuntimeEffect.CreateShader(program, out var errors) ?? throw new InvalidOperationException(errors);

    private sealed class Inputs(SKRuntimeEffect effect)
    {
        private readonly float[] channels = new float[4];

        public SKRuntimeEffect Effect => effect;

        public SKRuntimeEffectUniforms Uniforms { get; } = new(effect);

        public SKRuntimeEffectChildren Children { get; } = new(effect);

        /// <summary>The uniforms copy the channels at once, so one array serves them all.</summary>
        public float[] Channels(Color color)
        {
            (channels[0], channels[1], channels[2], channels[3]) = (color.R, color.G, color.B, color.A);
            return channels;
        }
    }
}
