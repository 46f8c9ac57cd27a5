namespace Tilo.Game;

/// <summary>The size of a meteor.</summary>
public enum MeteorType
{
    Big,
    Medium,
    Small,
}
