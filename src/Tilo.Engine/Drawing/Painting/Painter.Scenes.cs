using SkiaSharp;

namespace Tilo.Engine;

public sealed partial class Painter
{
    private static readonly Material[] EveryKindOfMaterial = [new() { Flash = Color.White }, new() { Blend = Blend.Additive }];

    /// <summary>Work on the device that is best done between two scenes, where a long frame does not show.</summary>
    internal void LeaveScene()
    {
        // Textures of released pictures, and the scratch of the effects of the scene left, would otherwise stay.
        device?.PurgeUnlockedResources(scratchResourcesOnly: false);

        // A driver compiles a program for each kind of brush as it first meets it: let that not be at the first hit.
        using var surface = SKSurface.Create(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var speck = new Raster(surface.Snapshot(), Rect.At(Vector2.Zero, Vector2.One));
        foreach (var material in EveryKindOfMaterial)
        {
            batch.Add(BrushFor(speck.Alone, material), speck.Area, Matrix3x2.Identity, speck.Whole, color: 0);
            batch.Add(BrushFor(null, material), speck.Area, Matrix3x2.Identity, default, color: 0);
        }
        batch.Flush();
    }
}
