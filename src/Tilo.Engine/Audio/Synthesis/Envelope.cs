namespace Tilo.Engine;

/// <summary>A layer's level: it rises, holds and falls to its sustain. With a release, it ends when its note does.</summary>
internal readonly record struct Envelope(float Attack, float Hold, float Decay, float Curve, float Sustain, float Release)
{
    /// <summary>The seconds until only the sustain is left.</summary>
    public float Span => Attack + Hold + Decay;

    public static Envelope Read(SoundWords words, float decay)
    {
        var sustain = words.Option("sustain", 0, 0, 1);
        return new Envelope(
            words.Option("attack", 0.005f, 0, 30),
            words.Option("hold", 0, 0, 30),
            decay,
            words.Option("curve", 2.5f, 0.2f, 12),
            sustain,
            words.Option("release", sustain > 0 ? 0.08f : 0, 0.005f, 10));
    }

    /// <summary>How long the layer sounds for a note that is held this long.</summary>
    public float Length(float held)
    {
        if (Release == 0)
            return Span;
        return Sustain > 0 ? held + Release : MathF.Min(Span, held + Release);
    }

    public float Level(float time, float held)
    {
        var level = time < Attack ? Maths.Ease(time / Attack) : Fall((time - Attack - Hold) / Decay);
        if (Release == 0 || time <= held)
            return level;

        var left = MathF.Max(0, 1 - (time - held) / Release);
        return level * left * left;
    }

    private float Fall(float progress) =>
        progress >= 1 ? Sustain : float.Lerp(Sustain, 1, MathF.Pow(1 - MathF.Max(0, progress), Curve));
}
