/*
 * Listens to the sound sources of a headless game, stepping it frame by frame and asking whether
 * they play. The constructor has already started world 1, so hero, level and camera exist in each
 * test. CountSounds turns the playing state into a number of sounds, and Place sets up a source
 * with the component that drives it.
 */
using static Tilo.Game.Shortcuts;

namespace Tilo.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public SoundTests()
    {
        game.StartWorld(1);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLandingIsHeardAndStepsQuickenWithSpeed()
    {
        var voice = Hero.Get<SoundSource>();
        game.RunUntil(Hero.IsGrounded);
        game.Step();
        Assert.True(voice.IsPlaying);

        // The ground stands still, so that he meets nothing while he is counted.
        Level.Enabled = false;
        Assert.InRange(CountSounds(voice, seconds: 4), 6, 8);
        Hero.moveSpeed = 2 * Hero.initialMoveSpeed;
        Assert.InRange(CountSounds(voice, seconds: 4), 12, 15);
    }

    [Fact]
    public void TheDizzySoundEndsWithTheDizziness()
    {
        var voice = Hero.Get<SoundSource>();
        game.RunUntil(Hero.IsGrounded);
        (Level.Enabled, Hero.moveSpeed) = (false, 0);
        // The landing sound must be over first, or it could be mistaken for the dizzy sound.
        game.RunUntil(() => !voice.IsPlaying);
        // The last check comes 0.35 seconds after the shake. As the clip is longer than that,
        // silence then means that it was stopped and did not just run out.
        Assert.True(Hero.myAudio.shakeSfx!.Length > 0.4f);

        Hero.ShakePlayer(0.25f, disableTouch: true, slowPlayer: false, stunEffect: true);
        game.RunFor(0.1f);
        Assert.True(voice.IsPlaying);
        game.RunFor(0.25f);
        Assert.False(Hero.isStunned || voice.IsPlaying);
    }

    [Fact]
    public void AHurtRefusesOtherSoundsForItsLengthEvenWhenItComesWithAHitStop()
    {
        var sounds = Content.Load<Template>("hero/sounds").Create().Get<PlayerSoundEffect>();
        sounds.Enabled = false;
        var voice = sounds.Get<SoundSource>();
        // Stopping the voice first means that it can only be playing afterwards if the jump was
        // accepted.
        bool JumpIsHeard()
        {
            voice.Stop();
            sounds.JumpSound();
            return voice.IsPlaying;
        }

        Clock.Freeze(0.02f);
        sounds.HurtSound();
        game.RunFor(sounds.hurtSfx!.Length * 0.7f);
        sounds.HurtSound();
        Assert.False(JumpIsHeard());

        // This is 1.3 lengths after the first hurt but only 0.6 after the second. The jump is
        // heard, so the second hurt did not prolong the refusal.
        game.RunFor(sounds.hurtSfx.Length * 0.6f);
        Assert.True(JumpIsHeard());
    }

    [Fact]
    public void APooledObjectThatFadedOutIsHeardOnItsNextPass()
    {
        var source = Place(
            new SoundSource { Sound = Content.Load<Sound>("shared/common#flap"), Loop = true, Volume = 0.6f },
            new ObjectSFX { clearPlay = true, delayStop = 0.2f });
        // The first pass ends in a fade, and the second shows that the volume is back at 0.6 and
        // not left at the end of that fade.
        for (var pass = 0; pass < 2; pass++)
        {
            source.Owner.Active = false;
            source.Owner.X = CameraManager.cameraRightPosition + 4;
            source.Owner.Active = true;
            game.Step();
            Assert.False(source.IsPlaying);

            source.Owner.X -= 1;
            game.Step();
            Assert.Equal((true, 0.6f), (source.IsPlaying, source.Volume));

            source.Owner.X = CameraManager.cameraLeftPosition - 2;
            // Waits a little longer than the fade of 0.2 seconds.
            game.RunFor(0.3f);
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void TheAmbienceCallsFromTheBanksItHasWithSilenceBetween()
    {
        Level.Enabled = false;
        var call = Content.Load<Sound>("world1/ambience#finch");
        var source = Place(new SoundSource(), new SFXBackground
        {
            minIntervalleCow = 0,
            maxIntervalleCow = 0,
            birdBank = [call],
            minIntervalleBird = 0,
            maxIntervalleBird = 0,
        });

        // Half a second of quiet follows each call.
        Assert.Equal(5, CountSounds(source, seconds: 4.6f * (call.Length + 0.5f)));
    }

    [Fact]
    public void ANewWorldUndoesWhatTheLastRunDidToTheMixer()
    {
        (Audio.Music.LowPass, Audio.Music.PitchShift, Audio.Music.Volume) = (1500, 0.7f, -6);
        game.StartWorld(1);
        game.Step();
        // Filter and pitch go back to neutral, but the volume stays at -6, as it is not part of
        // what a run changes.
        Assert.Equal((MixerGroup.OpenLowPass, 1, -6), (Audio.Music.LowPass, Audio.Music.PitchShift, Audio.Music.Volume));
    }

    private static SoundSource Place(SoundSource source, Component player)
    {
        var owner = SceneObject.Create("Sounding");
        owner.Add(source);
        owner.Add(player);
        return source;
    }

    /// <summary>
    /// Counts the frames in which the source goes from silent to playing. A sound already playing
    /// at the start is not counted, nor is one that replaces another without a silent frame
    /// between.
    /// </summary>
    private int CountSounds(SoundSource source, float seconds)
    {
        var count = 0;
        for (var frame = 0; frame < seconds * game.FramesPerSecond; frame++)
        {
            var wasPlaying = source.IsPlaying;
            game.Step();
            if (source.IsPlaying && !wasPlaying)
                count++;
        }

        return count;
    }
}
