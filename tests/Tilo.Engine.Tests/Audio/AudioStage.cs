namespace Tilo.Engine.Tests;

/// <summary>A stage with a few plain sounds, and ways to listen to what the mixer makes of them.</summary>
public abstract class AudioStage : TestStage
{
    protected AudioStage()
    {
        Files.WriteText("test.sounds.json", """
            {
              "beep": ["sine 1000 0.1 attack=0.1 hold=0.3"],
              "hum": { "loop": 1, "layers": ["sine 1000 steady"] }
            }
            """);
        Files.WriteText("band.instruments.json", """
            { "organ": ["sine x1 0.01 sustain=1 release=0.01"], "string": ["pluck x1 2 low=x1.2 q=3"] }
            """);
    }

    protected static Sound Beep => Content.Load<Sound>("test#beep");

    /// <summary>What the device would get in the next seconds.</summary>
    protected static float[] Listen(float seconds)
    {
        var stereo = new float[Samples.Count(seconds)];
        Audio.Render(stereo);
        return stereo;
    }

    protected static float[] Excerpt(float[] stereo, float from, float to) => stereo[Samples.Count(from)..Samples.Count(to)];

    /// <summary>The pitch of a plain tone, from the times at which it crosses zero upwards.</summary>
    protected static float Hertz(float[] stereo)
    {
        var rises = Enumerable.Range(1, stereo.Length / 2 - 1).Where(i => stereo[2 * i - 2] < 0 && stereo[2 * i] >= 0).ToList();
        return (rises.Count - 1f) * Mixer.SampleRate / (rises[^1] - rises[0]);
    }

    /// <summary>The largest jump between two samples of the left side. A click is a jump far above the tone's own.</summary>
    protected static float LargestStep(float[] stereo) =>
        Enumerable.Range(1, stereo.Length / 2 - 1).Max(i => MathF.Abs(stereo[2 * i] - stereo[2 * i - 2]));

    protected SoundSource Play(string path, bool loop = false)
    {
        var source = Place("""{ "SoundSource": {} }""").Get<SoundSource>();
        source.Loop = loop;
        source.Play(Content.Load<Sound>(path));
        return source;
    }

    /// <summary>Writes "tune.score", in which a bar lasts one second. The lines given start at line 5.</summary>
    protected Sound Compose(string lines, string instrument = "organ")
    {
        Files.WriteText("tune.score", $"""
            instruments band
            tempo 240
            track lead {instrument} from=C3 reverb=0
            section a
            {lines}
            """);
        return Content.Load<Sound>("tune");
    }
}
