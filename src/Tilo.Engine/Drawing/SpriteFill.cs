namespace Tilo.Engine;

/// <summary>How a sprite's picture covers its size.</summary>
public enum SpriteFill
{
    /// <summary>One copy, stretched; the borders of a sliced picture keep their size.</summary>
    Stretched,

    /// <summary>As many copies as fit; of a sliced picture only the middle repeats.</summary>
    Tiled,
}
