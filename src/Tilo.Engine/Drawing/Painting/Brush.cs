namespace Tilo.Engine;

/// <summary>Everything that quads must have in common to be drawn in one call. No texture means plain colour.</summary>
/// <param name="IsSmooth">
/// Plain colour that needs no dithering: an even one, or a gradient that was never dithered as a picture either.
/// </param>
internal readonly record struct Brush(Texture? Texture, Wrap Wrap, Material? Material, bool IsSmooth = false);
