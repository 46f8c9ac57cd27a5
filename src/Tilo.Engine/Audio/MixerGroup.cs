namespace Tilo.Engine;

/// <summary>The settings that a family of sounds shares. They outlive scenes.</summary>
public sealed class MixerGroup
{
    /// <summary>The cutoff at which the low-pass takes nothing audible away.</summary>
    public const float OpenLowPass = 20000;

    private readonly string volumeName;

    internal MixerGroup(string volumeName) => this.volumeName = volumeName;

    /// <summary>In decibels; <see cref="Decibels.Silence"/> mutes.</summary>
    public float Volume { get; set; }

    /// <summary>The low-pass cutoff in hertz.</summary>
    public float LowPass { get; set; } = OpenLowPass;

    /// <summary>Multiplies the pitch of music but not its tempo: the inverse of a source's pitch keeps the key.</summary>
    public float PitchShift { get; set; } = 1;

    internal float Reverb { get; private set; }

    internal float Room { get; private set; }

    /// <summary>A parameter by name: the group's volume, "cutoffLowPass" or "pitchShift".</summary>
    public float this[string parameter]
    {
        get => parameter switch
        {
            "cutoffLowPass" => LowPass,
            "pitchShift" => PitchShift,
            _ when parameter == volumeName => Volume,
            _ => throw Unknown(parameter),
        };
        set => _ = parameter switch
        {
            "cutoffLowPass" => LowPass = value,
            "pitchShift" => PitchShift = value,
            _ when parameter == volumeName => Volume = value,
            _ => throw Unknown(parameter),
        };
    }

    /// <summary>Takes on a snapshot at once, which also undoes what the last scene did to cutoff and pitch.</summary>
    public void Apply(MixerSnapshot snapshot)
    {
        LowPass = snapshot.LowPass;
        Reverb = snapshot.Reverb;
        Room = snapshot.Room;
        PitchShift = 1;
    }

    private static ArgumentException Unknown(string parameter) => new($"The mixer group has no parameter \"{parameter}\".");
}
