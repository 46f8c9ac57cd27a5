namespace Tilo.Game;

/// <summary>What a seed does where it lands: it grows a vine, raises a fire or scatters sticky blobs.</summary>
public enum SeedType
{
    Normal,
    Explosive,
    Gluante,
}
