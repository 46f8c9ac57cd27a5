/*
 * Turns a score into interleaved stereo, block by block, with a fixed pool of voices that sound
 * into one buffer per track. For each block, Read lets the ringing voices play on, has
 * StartDueNotes strike the notes that fall within it, and has MixTracks sum the tracks with one
 * shared room and echo. The place in the score, the voices and the effects' tails carry over
 * between calls, so an instance holds a single performance, and RenderOnce makes a new one.
 */
using NAudio.Effects;

namespace Tilo.Engine;

/// <summary>Performs a score live. Tempo and key are free of each other, and notes ring on across the end of the loop.</summary>
internal sealed class Sequencer : IPlayhead
{
    private const int VoiceCount = 128;
    private const int BlockSamples = MixerOutput.BlockSamples;

    /// <summary>How long the room is given to fall silent after a piece that does not loop.</summary>
    public const float TailSeconds = 0.6f;

    private readonly MusicScore score;
    private readonly SynthVoice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new SynthVoice())];
    private readonly int[] trackOfVoice = new int[VoiceCount];
    private readonly float[][] trackBlocks;
    private readonly float[] roomBlock = new float[BlockSamples];
    private readonly float[] echoBlock = new float[BlockSamples];
    private readonly ReverbEffect reverb;
    private readonly DelayEffect echo;
    private double time;
    private int nextNote;

    public Sequencer(MusicScore score)
    {
        this.score = score;
        trackBlocks = [.. score.Tracks.Select(_ => new float[BlockSamples])];
        // Both effects give only their wet sound, because MixTracks adds the dry tracks itself.
        reverb = new ReverbEffect { Mix = 1, RoomSize = score.Room, Damping = 0.55f };
        echo = new DelayEffect { Mix = 1, DelayMs = score.EchoSeconds * 1000, Feedback = 0.35f, Damping = 0.5f, PingPong = true };
        reverb.Configure(MixerOutput.Format);
        echo.Configure(MixerOutput.Format);
    }

    /// <summary>Performs a score once as written, for this long, and fades out whatever still rings.</summary>
    public static float[] RenderOnce(MusicScore score, float seconds)
    {
        var stereo = new float[Samples.Count(seconds)];
        new Sequencer(score).Read(stereo, speed: 1, pitchShift: 1, loops: false);

        // The fade covers the last 0.3 seconds, so the buffer must be at least that long.
        var ending = stereo.AsSpan(^Samples.Count(TailSeconds / 2));
        for (var i = 0; i < ending.Length; i++)
            ending[i] *= 1 - (float)i / ending.Length;
        return stereo;
    }

    public bool Read(Span<float> stereo, float speed, float pitchShift, bool loops)
    {
        for (var start = 0; start < stereo.Length; start += BlockSamples)
        {
            var block = stereo.Slice(start, Math.Min(BlockSamples, stereo.Length - start));
            // Ringing voices go before the strikes: a new voice fills its own first block in
            // Strike and would otherwise be added twice.
            for (var i = 0; i < VoiceCount; i++)
                voices[i].AddTo(trackBlocks[trackOfVoice[i]].AsSpan(0, block.Length));
            // Speed raises the pitch too, so a speed of 2 with a pitchShift of 0.5 doubles the
            // tempo and keeps the key.
            StartDueNotes(block.Length, speed, speed * pitchShift, loops);
            MixTracks(block);
        }

        // Time runs in score seconds, so at speed 2 the tail lasts 0.3 real seconds.
        return loops || time < score.Seconds + TailSeconds;
    }

    private void StartDueNotes(int samples, float speed, float pitch, bool loops)
    {
        var secondsPerFrame = (double)speed / Mixer.SampleRate;
        var end = time + samples / 2 * secondsPerFrame;
        while (true)
        {
            // Relies on notes sorted by time. One that falls exactly on the end waits for the next
            // block.
            for (; nextNote < score.Notes.Length && score.Notes[nextNote].Time < end; nextNote++)
            {
                var note = score.Notes[nextNote];
                var frame = Math.Clamp((int)((note.Time - time) / secondsPerFrame), 0, samples / 2);
                Strike(note with { Held = note.Held / speed }, pitch, trackBlocks[note.Track].AsSpan((2 * frame)..samples));
            }

            if (!loops || end < score.Seconds)
                break;
            // Time may go negative here: in an 8 second loop, a block from 7.99 to 8.01 becomes
            // -0.01 to 0.01, and a note at 0 lands halfway through it.
            time -= score.Seconds;
            end -= score.Seconds;
            nextNote = 0;
        }

        time = end;
    }

    private void Strike(ScoreNote note, float pitch, Span<float> restOfBlock)
    {
        var track = score.Tracks[note.Track];
        foreach (var layer in track.Instrument)
        {
            var free = Array.FindIndex(voices, static voice => !voice.IsSounding);
            // With all voices busy, the note's remaining layers are dropped and nothing that rings
            // is cut off.
            if (free < 0)
                return;

            trackOfVoice[free] = note.Track;
            voices[free].Start(layer, new SynthNote(NoteNames.Hertz(note.Key) * pitch, note.Force * layer.Level)
            {
                Held = note.Held,
                Brightness = (1 + note.Force) / 2,
                Pan = track.Pan,
                Seed = nextNote * VoiceCount + free,
            });
            voices[free].AddTo(restOfBlock);
        }
    }

    private void MixTracks(Span<float> mix)
    {
        var room = roomBlock.AsSpan(0, mix.Length);
        var echoes = echoBlock.AsSpan(0, mix.Length);
        room.Fill(Samples.Floor);
        echoes.Fill(Samples.Floor);
        for (var i = 0; i < trackBlocks.Length; i++)
        {
            var track = score.Tracks[i];
            var played = trackBlocks[i].AsSpan(0, mix.Length);
            var gain = track.Gain * score.Gain;
            Samples.Add(played, mix, gain);
            Samples.Add(played, room, gain * track.Reverb);
            if (track.Echo > 0)
                Samples.Add(played, echoes, gain * track.Echo);
            // Voices add to what is there, so the buffer must be empty before the next block.
            played.Clear();
        }

        echo.Process(echoes);
        reverb.Process(room);
        Samples.Add(echoes, mix, 1);
        Samples.Add(room, mix, 1);
    }
}
