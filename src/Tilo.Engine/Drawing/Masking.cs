namespace Tilo.Engine;

/// <summary>Where something shows with respect to the live <see cref="Mask"/>s.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}
