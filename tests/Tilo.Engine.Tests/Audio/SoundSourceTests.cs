/*
 * Checks when a source counts as playing, by stepping frames and mostly without rendering any
 * audio. The beep lasts half a second, or 30 frames, and one turn of the hum 60; the step counts
 * are chosen to fall just before and just after those ends.
 */
namespace Tilo.Engine.Tests;

public sealed class SoundSourceTests : AudioStage
{
    [Theory]
    [InlineData(1, 3, 30)]
    [InlineData(1, 0, 30)]
    [InlineData(2, 3, 15)]
    public void PlaysForItsLengthInRealTimeWithoutADevice(float pitch, float timeScale, int frames)
    {
        Clock.Scale = timeScale;
        var source = Play("test#beep");
        source.Pitch = pitch;

        // One frame before the end it must still play, and one frame after it must have stopped.
        // The time scale changes nothing, while pitch 2 halves 30 frames to 15.
        Step(frames - 1);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsCountAsPlayingButNeitherLoopNorReplaceTheSound()
    {
        var source = Place("""{ "SoundSource": { "loop": true } }""").Get<SoundSource>();
        source.PlayOneShot(Beep);
        // The source has no sound of its own, so only the 30-frame beep keeps it playing. It ends
        // by frame 35 although the source loops.
        source.Play();
        Step(25);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Sound);

        Step(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopThatIsSwitchedOffFinishesItsTurn()
    {
        var source = Play("test#hum", loop: true);
        // 150 frames are two and a half turns, which leaves 30 frames of the current one: 25 more
        // still play, 35 don't.
        Step(150);
        source.Loop = false;

        Step(25);
        Assert.True(source.IsPlaying);
        Step(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APauseHoldsThePlaceForTheGameAndTheDevice()
    {
        var source = Play("test#beep");
        source.IsPaused = true;
        // Twice the length of the beep, so it would be over if the pause didn't hold its place.
        Step(60);
        Assert.Equal(Decibels.Silence, Loudness.Peak(Listen(1)));

        source.IsPaused = false;
        Step(25);
        Assert.True(source.IsPlaying);
        Assert.True(Loudness.Peak(Listen(0.3f)) > -30);
    }

    [Fact]
    public void FollowsItsObjectInAndOutOfPlay()
    {
        var owner = Place("""{ "SoundSource": { "sound": "test#hum", "loop": true, "autoPlay": true } }""");
        var source = owner.Get<SoundSource>();
        Assert.True(source.IsPlaying);

        owner.Active = false;
        // A one-shot on an inactive object must not start. Reactivation then starts the hum again
        // through autoPlay.
        source.PlayOneShot(Beep);
        Assert.False(source.IsPlaying);

        owner.Active = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void SoundsBeyondTheDevicesChannelsStillKeepTime()
    {
        var sources = Enumerable.Range(0, 100).Select(_ => Play("test#hum", loop: true)).ToList();
        Step();
        Assert.All(sources, source => Assert.True(source.IsPlaying));

        sources.ForEach(source => source.Stop());
        Step();
        // Sources that had found no free channel must not become audible once the others stop.
        Assert.Equal(Decibels.Silence, Loudness.Peak(Listen(0.1f)));
    }
}
