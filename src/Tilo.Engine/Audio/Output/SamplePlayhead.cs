namespace Tilo.Engine;

/// <summary>Reads ready-made stereo samples at any speed.</summary>
internal sealed class SamplePlayhead : IPlayhead
{
    private short[] data = [];
    private double position;

    public SamplePlayhead Rewind(short[] stereo)
    {
        data = stereo;
        position = 0;
        return this;
    }

    public bool Read(Span<float> stereo, float speed, float pitchShift, bool loops)
    {
        var frames = data.Length / 2;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!loops)
                    return false;
                position %= frames;
            }

            var frame = (int)position;
            var next = frame + 1 == frames ? 0 : frame + 1;
            var between = (float)(position - frame);
            stereo[i] = float.Lerp(SampledSound.ToFloat(data[2 * frame]), SampledSound.ToFloat(data[2 * next]), between);
            stereo[i + 1] =
                float.Lerp(SampledSound.ToFloat(data[2 * frame + 1]), SampledSound.ToFloat(data[2 * next + 1]), between);
            position += speed;
        }

        return true;
    }
}
