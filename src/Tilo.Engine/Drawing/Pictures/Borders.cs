namespace Tilo.Engine;

/// <summary>The widths of a picture's four edges, which keep their size when its middle is stretched.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
