namespace Tilo.Engine;

/// <summary>A fast seeded stream of values from -1 to 1, so that a sound comes out the same every time.</summary>
internal struct WhiteNoise(int seed)
{
    private uint state = ((uint)seed * 2654435761 + 0x9E3779B9) | 1;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
