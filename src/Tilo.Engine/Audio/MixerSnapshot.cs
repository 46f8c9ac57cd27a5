namespace Tilo.Engine;

/// <summary>How a place colours one mixer group. The player's volume is no part of it.</summary>
public sealed class MixerSnapshot
{
    /// <summary>The low-pass cutoff in hertz.</summary>
    public float LowPass { get; set; } = MixerGroup.OpenLowPass;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Reverb { get; set; }

    /// <summary>The size of the room, from 0 to 1.</summary>
    public float Room { get; set; } = 0.5f;
}
