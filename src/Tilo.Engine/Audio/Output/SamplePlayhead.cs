/*
 * Steps a fractional position through 16-bit samples and blends the two nearest frames, so speed
 * changes pitch and tempo together. MixerChannel rewinds it for a new sound and then reads block
 * after block, with the position carried over between reads.
 */
namespace Tilo.Engine;

/// <summary>Reads ready-made samples at any speed, as stereo.</summary>
internal sealed class SamplePlayhead : IPlayhead
{
    /// <summary>
    /// Its zero frames make Read stop at once, so Read needs no null check.
    /// </summary>
    private static readonly Pcm Silence = new([], 1);

    private Pcm pcm = Silence;
    private double position;

    public SamplePlayhead Rewind(Pcm? samples)
    {
        pcm = samples ?? Silence;
        position = 0;
        return this;
    }

    public bool Read(Span<float> stereo, float speed, float pitchShift, bool loops)
    {
        var (data, channels, frames) = (pcm.Data, pcm.Channels, pcm.Frames);
        // For mono this is 0, so both sides read the same sample.
        var right = channels - 1;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                // Zero frames must be ruled out before the remainder below, which would be NaN.
                if (!loops || frames == 0)
                    return false;
                position %= frames;
            }

            var frame = (int)position;
            // The last frame blends into the first, which closes the seam of a loop.
            var next = frame + 1 == frames ? 0 : frame + 1;
            var between = (float)(position - frame);
            var (here, there) = (channels * frame, channels * next);
            stereo[i] = float.Lerp(SampledSound.ToFloat(data[here]), SampledSound.ToFloat(data[there]), between);
            stereo[i + 1] =
                float.Lerp(SampledSound.ToFloat(data[here + right]), SampledSound.ToFloat(data[there + right]), between);
            position += speed;
        }

        return true;
    }
}
