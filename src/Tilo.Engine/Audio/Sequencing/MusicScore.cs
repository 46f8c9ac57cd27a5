namespace Tilo.Engine;

/// <summary>A whole piece, ready for the sequencer: its notes are in the order of time.</summary>
internal sealed record MusicScore(ScoreTrack[] Tracks, ScoreNote[] Notes, double Seconds)
{
    public float Gain { get; init; } = 1;

    /// <summary>The size of the room, from 0 to 1.</summary>
    public float Room { get; init; }

    public float EchoSeconds { get; init; }

    /// <summary>Set for a jingle, which is played once, as an effect of this loudness.</summary>
    public float? JingleLoudness { get; init; }
}
