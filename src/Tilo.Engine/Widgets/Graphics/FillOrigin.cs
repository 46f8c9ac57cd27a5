namespace Tilo.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
}
