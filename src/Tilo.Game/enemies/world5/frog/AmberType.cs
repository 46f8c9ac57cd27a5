namespace Tilo.Game;

/// <summary>A plain amber, a tall one, or one with a fly inside.</summary>
public enum AmberType
{
    Normal,
    High,
    Fly,
}
