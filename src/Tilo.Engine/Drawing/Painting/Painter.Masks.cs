/*
 * Cuts a drawable by the masks' alpha, using two nested canvas layers that close from the inside
 * out.
 */
using SkiaSharp;

namespace Tilo.Engine;

public sealed partial class Painter
{
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };

    /// <summary>Draws something aside, cuts it to the masks, and lays the result over the canvas.</summary>
    internal void DrawMasked(Drawable drawable, List<Mask> masks)
    {
        var inside = drawable.Masking == Masking.Inside;
        if (masks.Count == 0)
        {
            if (!inside)
                drawable.Draw(this);
            return;
        }

        // Quads still waiting belong beneath the layer; flushed later, they would be cut too.
        batch.Flush();
        Canvas.SaveLayer(paint: null);
        drawable.Draw(this);
        batch.Flush();
        // One layer unites the masks; applied singly, DstIn would keep only where they all
        // overlap.
        Canvas.SaveLayer(inside ? keepInside : keepOutside);
        foreach (var mask in masks)
            DrawPicture(mask.Picture, mask.Owner.DrawMatrix, Color.White);

        Restore();
        Restore();
    }
}
