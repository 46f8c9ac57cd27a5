namespace Tilo.Engine;

/// <summary>One sounding of a layer: the note that "x1" stands for, in hertz, and how it is played.</summary>
internal readonly record struct SynthNote(float Hertz, float Gain)
{
    /// <summary>Seconds until the note is let go.</summary>
    public float Held { get; init; }

    /// <summary>Which of the layer's pitches to play.</summary>
    public int PitchIndex { get; init; }

    /// <summary>A factor on pitch and filters alike.</summary>
    public float Detune { get; init; } = 1;

    /// <summary>A factor on the low-pass and on frequency modulation: soft notes are duller.</summary>
    public float Brightness { get; init; } = 1;

    public float Pan { get; init; }

    public int Seed { get; init; }
}
