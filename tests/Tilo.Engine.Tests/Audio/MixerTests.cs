/*
 * Plays sounds through sources and measures what the mixer renders: loudness, pitch, clicks,
 * allocations and memory held. The usual path is Play, then Step to pass the game's state on to
 * the mixer, then Listen to render samples. State changed after Play needs another Step before it
 * is heard in these tests.
 */
namespace Tilo.Engine.Tests;

public sealed class MixerTests : AudioStage
{
    [Theory]
    [InlineData("sfxVolume", -12, -12)]
    [InlineData("cutoffLowPass", 250, -24)]
    public void AParameterChangesWhatIsHeardAndReadsBack(string parameter, float value, float decibels)
    {
        Play("test#hum", loop: true);
        // Silencing the music shows that the hum is heard through the effects group.
        Audio.Music.Volume = Decibels.Silence;
        Step();
        var before = Loudness.Peak(Listen(0.3f));

        Audio.Effects[parameter] = value;
        // Lets the change settle, so that the second measurement holds no transition. The 1000 Hz
        // hum lies two octaves above a cutoff of 250, and 12 dB per octave gives the -24.
        Listen(1);
        Assert.Equal(decibels, Loudness.Peak(Listen(0.3f)) - before, tolerance: 0.5f);
        Assert.Equal(value, Audio.Effects[parameter]);
    }

    [Fact]
    public void AMutedSourceIsSilentButPlaying()
    {
        var source = Play("test#hum", loop: true);
        source.Muted = true;
        Step();
        Assert.Equal(Decibels.Silence, Loudness.Peak(Listen(0.2f)));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void APileOfSoundsNeverClips()
    {
        for (var i = 0; i < 40; i++)
            Play("test#hum", loop: true);
        Step();
        // The lower bound matters too: it fails if the pile is turned down much further than
        // needed.
        Assert.InRange(Loudness.Peak(Listen(0.5f)), -3, -1);
    }

    [Fact]
    public void StoppingMakesNoClick()
    {
        var source = Play("test#hum", loop: true);
        Step();
        var playing = Excerpt(Listen(0.2f), 0.1f, 0.2f);

        source.Stop();
        Step();
        var after = Listen(0.2f);
        // The two pieces are consecutive output, so joining them also tests the very sample at
        // which the stop takes hold.
        Assert.True(LargestStep([.. playing, .. after]) < 1.1f * LargestStep(playing));
        Assert.Equal(Decibels.Silence, Loudness.Peak(Excerpt(after, 0.1f, 0.2f)));
    }

    [Fact]
    public void PitchWithTheInverseShiftHurriesMusicInTheSameKey()
    {
        Compose("chords C\nlead A4 E5\nplay a");
        var source = Play("tune", loop: true);
        // Double speed makes each half-second note last 0.25 s and the one-second tune 0.5 s. The
        // shift of 0.5 undoes the octave, so A4 stays at 440 Hz, and the third excerpt hears it
        // again after the loop.
        source.Pitch = 2;
        source.Group["pitchShift"] = 0.5f;
        Step();

        var heard = Listen(0.75f);
        Assert.Equal(440, Hertz(Excerpt(heard, 0.05f, 0.2f)), tolerance: 1);
        Assert.Equal(659.3f, Hertz(Excerpt(heard, 0.3f, 0.45f)), tolerance: 1);
        Assert.Equal(440, Hertz(Excerpt(heard, 0.55f, 0.7f)), tolerance: 1);
    }

    [Fact]
    public void PlayingMakesNoGarbage()
    {
        Compose("chords C\nlead x a b c\nplay a");
        var source = Play("tune", loop: true);
        var effect = Beep;
        // Left and right for 800 moments, a sixtieth of a second at 48 kHz, so 60 rounds render
        // one second.
        var buffer = new float[1600];
        long BytesOfASecond()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            source.PlayOneShot(effect);
            for (var frame = 0; frame < 60; frame++)
            {
                Step();
                Audio.Render(buffer);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first second may allocate for things made once, such as compiled code and grown
        // buffers. Only the second is judged.
        BytesOfASecond();
        Assert.Equal(0, BytesOfASecond());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-0.5f, 2)]
    public void AnEffectFromTheMiddleIsHeldOnceAndOneFromASideKeepsBoth(float pan, int channels)
    {
        Files.WriteText("side.sounds.json", $$"""{ "hum": { "loop": 1, "layers": ["sine 1000 steady pan={{pan}}"] } }""");
        var sound = (SampledSound)Content.Load<Sound>("side#hum");
        Play("side#hum", loop: true);
        Audio.Music.Volume = Decibels.Silence;
        Step();

        var heard = Excerpt(Listen(0.4f), 0.2f, 0.4f);
        // Samples alternate left and right, so side 0 reads the even places and side 1 the odd
        // ones.
        float Side(int side) => Enumerable.Range(0, heard.Length / 2).Max(i => MathF.Abs(heard[2 * i + side]));
        Assert.Equal(channels, sound.Samples.Channels);
        Assert.Equal(pan == 0, MathF.Abs(Side(0) - Side(1)) < 0.01f);
        // Without this, two silent sides would pass as equal.
        Assert.True(Side(0) > 0.1f);
    }

    [Fact]
    public void ASoundThatHasEndedIsNotKeptByTheMixer()
    {
        // HeldSamples is not inlined, so its locals are gone when the collection runs and can't
        // keep the samples alive.
        var (ended, stopped) = (HeldSamples(loop: false, stop: false), HeldSamples(loop: true, stop: true));
        GC.Collect();
        Assert.False(ended.IsAlive);
        Assert.False(stopped.IsAlive);
    }

    /// <summary>Plays a sound until it ends or is stopped, then lets the content go, as a change of scene does.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference HeldSamples(bool loop, bool stop)
    {
        var sound = (SampledSound)Content.Load<Sound>(loop ? "test#hum" : "test#beep");
        var source = Play(loop ? "test#hum" : "test#beep", loop);
        Step();
        Listen(0.2f);
        if (stop)
            source.Stop();
        Step();
        // Long enough for the half-second beep to end, or for the stopped hum to fade out and be
        // dropped.
        Listen(1);
        var samples = new WeakReference(sound.Samples.Data);
        sound.Release();
        return samples;
    }
}
