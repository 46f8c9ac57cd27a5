namespace Tilo.Engine;

/// <summary>Everything that quads must have in common to be drawn in one call. No texture means plain colour.</summary>
internal readonly record struct Brush(Texture? Texture, Wrap Wrap, Material? Material);
