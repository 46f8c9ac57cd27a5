/*
 * The named clicks share one source and are dropped, not queued, while it is sounding;
 * PlayOtherSound skips that test. Creation mutes the source and nothing in this class lifts that
 * by itself, so a caller must use Demute before anything is heard.
 */
namespace Tilo.Game;

/// <summary>The interface's clicks. It starts muted, so that setting a screen's widgets up makes no noise.</summary>
public sealed class SFXMenu : Component
{
    private const float DefaultVolume = 0.75f;

    public Sound? buttonYesClick;
    public float buttonYesClickVolume = DefaultVolume;
    public Sound? buttonNoClick;
    public float buttonNoClickVolume = DefaultVolume;
    public Sound? changeClick;
    public float changeClickVolume = DefaultVolume;
    public Sound? victoryScreen;
    public float victoryScreenVolume = DefaultVolume;

    private SoundSource sourceSfx = null!;

    public void ButtonYesClick() => PlayIfSilent(buttonYesClick, buttonYesClickVolume);

    public void ButtonNoClick() => PlayIfSilent(buttonNoClick, buttonNoClickVolume);

    public void ChangeClick() => PlayIfSilent(changeClick, changeClickVolume);

    public void VictoryScreen() => PlayIfSilent(victoryScreen, victoryScreenVolume);

    /// <summary>Plays any sound, even over another.</summary>
    public void PlayOtherSound(Sound? clip, float volume) => sourceSfx.PlayOneShot(clip, volume);

    public void Mute() => sourceSfx.Muted = true;

    public void Demute() => sourceSfx.Muted = false;

    public bool IsPlaying() => sourceSfx.IsPlaying;

    protected override void OnCreate()
    {
        // The source has to be fetched before Mute, which writes to it; the public methods
        // likewise need OnCreate to have run.
        sourceSfx = Get<SoundSource>();
        Mute();
    }

    private void PlayIfSilent(Sound? clip, float volume)
    {
        // A sound started through PlayOtherSound also blocks clicks, as it plays on the same
        // source.
        if (!IsPlaying())
            PlayOtherSound(clip, volume);
    }
}
