/*
 * Converts steps measured in bars into notes timed in seconds. Add puts a section after those
 * before it, and TimeOf supplies the times; Notes and Seconds then give the result. TimeOf counts
 * from the start of the piece with the current tempo, metre and swing, so these must be set before
 * the first Add.
 */
namespace Tilo.Engine;

/// <summary>Lays sections end to end and turns their steps into notes, with a player's swing and small unevenness.</summary>
internal sealed class ScoreArranger
{
    private const float ShortNote = 0.45f;
    private const float OffBeatForce = 0.9f;
    private const float Unevenness = 0.06f;

    private readonly List<ScoreNote> notes = [];
    private WhiteNoise chance = new(1);
    private int bars;

    /// <summary>Quarter notes a minute.</summary>
    public float Tempo { get; set; } = 120;

    public (int Beats, int Unit) Metre { get; set; } = (4, 4);

    /// <summary>Where in a quarter note its second eighth falls: 0.5 is straight.</summary>
    public float Swing { get; set; } = 0.5f;

    public double Seconds => TimeOf(bars);

    /// <summary>
    /// Add works track by track, so the list is not in order of time until it is sorted here.
    /// </summary>
    public ScoreNote[] Notes => [.. notes.OrderBy(note => note.Time)];

    public void Add(ScoreSection section, int semitones, IReadOnlyList<ScoreTrack> tracks)
    {
        for (var index = 0; index < tracks.Count; index++)
        {
            var track = tracks[index];
            foreach (var (step, keys) in section.Play(track))
            {
                var time = TimeOf(bars + step.Start);
                // Both ends go through TimeOf, so a swung step is held for its swung length. A
                // short note's share replaces the track's gate.
                var held = (float)(TimeOf(bars + step.Start + step.Length) - time) * (step.IsShort ? ShortNote : track.Gate);
                var force = ForceOf(step);
                foreach (var (place, key) in keys.Index())
                    notes.Add(new ScoreNote(time + place * track.Strum, held, index, key + semitones, force));
            }
        }

        bars += section.Bars;
    }

    private float ForceOf(ScoreStep step)
    {
        // Start is in bars: in 4/4 a step at 0.125 is beat 0.5, so off the beat. The tolerance
        // below absorbs rounding from dividing bars.
        var beat = step.Start * Metre.Beats;
        var isOnBeat = Math.Abs(beat - Math.Round(beat)) < 0.01;
        return step.Force * (isOnBeat ? 1 : OffBeatForce) * (1 + Unevenness * chance.Next());
    }

    private double TimeOf(double bar)
    {
        // At tempo 120 and swing 0.6 in 4/4, bar 1.125 is 4.5 quarters; the half becomes 0.6,
        // which gives 2.3 s instead of 2.25.
        var quarters = bar * Metre.Beats * 4 / Metre.Unit;
        var part = quarters % 1;
        var swung = part < 0.5 ? double.Lerp(0, Swing, 2 * part) : double.Lerp(Swing, 1, 2 * part - 1);
        return (quarters - part + swung) * 60 / Tempo;
    }
}
