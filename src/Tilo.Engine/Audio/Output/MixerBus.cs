/*
 * Turns what the channels add to Input during one block into the group's share of the mix.
 * DrainInto runs once a block, after the channels: it adds the reverb, filters the sum, ramps it
 * into the mix and empties Input. The reverb, the filters, the eased cutoff and the last gain
 * carry over from block to block.
 */
using NAudio.Dsp;
using NAudio.Effects;

namespace Tilo.Engine;

/// <summary>Gathers a group's sounds for one block and gives them the group's room, low-pass and volume.</summary>
internal sealed class MixerBus
{
    private const float Flat = 0.707f;
    private const float LowestCutoff = 100;

    /// <summary>The share of the way to a new cutoff that one block covers.</summary>
    private const float CutoffEase = 0.05f;

    private readonly MixerGroup group;
    private readonly float[] room = new float[MixerOutput.BlockSamples];
    private readonly ReverbEffect reverb = new() { Mix = 1 };
    private readonly BiQuadFilter left = BiQuadFilter.LowPassFilter(Mixer.SampleRate, MixerGroup.OpenLowPass, Flat);
    private readonly BiQuadFilter right = BiQuadFilter.LowPassFilter(Mixer.SampleRate, MixerGroup.OpenLowPass, Flat);
    private float cutoff = MixerGroup.OpenLowPass;
    private float gain;

    public MixerBus(MixerGroup group)
    {
        this.group = group;
        reverb.Configure(MixerOutput.Format);
    }

    public float[] Input { get; } = new float[MixerOutput.BlockSamples];

    public float PitchShift => group.PitchShift;

    public void DrainInto(Span<float> mix, float masterDecibels)
    {
        if (group.Reverb > 0)
            AddRoom();
        Filter();

        var target = Decibels.ToGain(group.Volume) * Decibels.ToGain(masterDecibels);
        // Starting from the last block's gain avoids a step at the boundary; the field begins at
        // 0, so the first block fades in.
        Samples.Add(Input, mix, gain, target);
        gain = target;
        Array.Clear(Input);
    }

    private void AddRoom()
    {
        // With its mix at 1 the reverb gives back the wet sound alone, so it works on a copy and
        // the dry Input is kept.
        Input.CopyTo(room, 0);
        reverb.RoomSize = group.Room;
        reverb.Process(room);
        Samples.Add(room, Input, group.Reverb);
    }

    private void Filter()
    {
        // Moves by ratio, not by hertz: from 20000 towards 100, the first block reaches about
        // 15350. The lower clamp keeps the cutoff above zero, which matters because the next block
        // divides by it.
        cutoff *= MathF.Pow(Math.Clamp(group.LowPass, LowestCutoff, MixerGroup.OpenLowPass) / cutoff, CutoffEase);
        left.UpdateLowPassFilter(Mixer.SampleRate, cutoff, Flat);
        right.UpdateLowPassFilter(Mixer.SampleRate, cutoff, Flat);
        for (var i = 0; i < Input.Length; i += 2)
        {
            Input[i] = left.Transform(Input[i] + Samples.Floor);
            Input[i + 1] = right.Transform(Input[i + 1] + Samples.Floor);
        }
    }
}
