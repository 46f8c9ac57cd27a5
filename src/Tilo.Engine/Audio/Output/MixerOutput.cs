using NAudio.Effects;
using NAudio.Wave;

namespace Tilo.Engine;

/// <summary>The device's side of the mixer: channels into their groups, the groups into a limiter.</summary>
internal sealed class MixerOutput
{
    /// <summary>The most samples mixed at a time; changes of gain are ramped over one such block.</summary>
    public const int BlockSamples = 512;

    /// <summary>Gives back what the default volume settings, a notch below the top, take away.</summary>
    private const float MasterDecibels = 4;
    private const float CeilingDecibels = -1.5f;

    private readonly CueBoard board;
    private readonly SoundCue[] cues = new SoundCue[CueBoard.Slots];
    private readonly MixerChannel[] channels = [.. Enumerable.Range(0, CueBoard.Slots).Select(_ => new MixerChannel())];
    private readonly MixerBus music;
    private readonly MixerBus effects;
    private readonly MixerBus ui;
    private readonly LimiterEffect limiter = new() { CeilingDb = CeilingDecibels, TruePeak = false, ReleaseMs = 120 };
    private readonly float[] block = new float[BlockSamples];
    private int handedOut = BlockSamples;

    public MixerOutput(CueBoard board, MixerGroup musicGroup, MixerGroup effectsGroup, MixerGroup interfaceGroup)
    {
        this.board = board;
        music = new MixerBus(musicGroup);
        effects = new MixerBus(effectsGroup);
        ui = new MixerBus(interfaceGroup);
        limiter.Configure(Format);
    }

    public static WaveFormat Format { get; } = WaveFormat.CreateIeeeFloatWaveFormat(Mixer.SampleRate, 2);

    public void Render(Span<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            if (handedOut == BlockSamples)
                MixBlock();

            var count = Math.Min(stereo.Length, BlockSamples - handedOut);
            block.AsSpan(handedOut, count).CopyTo(stereo);
            handedOut += count;
            stereo = stereo[count..];
        }
    }

    private void MixBlock()
    {
        board.CopyTo(cues);
        for (var slot = 0; slot < channels.Length; slot++)
            channels[slot].Play(cues[slot], music, effects, ui);

        Array.Clear(block);
        music.DrainInto(block, MasterDecibels);
        effects.DrainInto(block, MasterDecibels);
        ui.DrainInto(block, MasterDecibels);
        limiter.Process(block);
        handedOut = 0;
    }
}
