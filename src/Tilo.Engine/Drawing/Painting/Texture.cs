using SkiaSharp;

namespace Tilo.Engine;

/// <summary>An image with the shaders made from it, which are too costly to make anew each frame.</summary>
internal sealed class Texture(Func<SKImage> currentImage)
{
    /// <summary>An effect whose colours keep changing must not pile up shaders.</summary>
    private const int MostShaders = 256;

    private readonly Dictionary<(Wrap, ColorEffect), SKShader> shaders = [];

    public SKShader ShaderFor(Wrap wrap, in ColorEffect effect)
    {
        if (shaders.TryGetValue((wrap, effect), out var shader))
            return shader;

        if (shaders.Count >= MostShaders)
            Invalidate();

        return shaders[(wrap, effect)] = effect.IsNeutral ? CreateShader(wrap) : effect.ApplyTo(ShaderFor(wrap, default));
    }

    /// <summary>Lets go of the image, before it changes or goes.</summary>
    public void Invalidate()
    {
        foreach (var shader in shaders.Values)
            shader.Dispose();

        shaders.Clear();
    }

    private static SKShaderTileMode TileMode(bool repeats) => repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;

    private SKShader CreateShader(Wrap wrap) => currentImage().ToShader(
        TileMode((wrap & Wrap.X) != 0), TileMode((wrap & Wrap.Y) != 0), new SKSamplingOptions(SKFilterMode.Linear));
}
