/*
 * Carries values between Data, the option widgets and the audio mixers. Option_Click loads Data
 * into the widgets with isShowingSavedOptions set, which makes their change handlers return early,
 * and then applies the result once. A slider moved by the player goes through Choose, which
 * stores, applies and saves in that order.
 */
namespace Tilo.Game;

// The options panel: volumes, frame rate, the leaf warning and the kind of pad. Each choice is saved as it is made,
// since the window may be closed at any time.
public sealed partial class MainMenuManager
{
    private const float MutedDecibels = -100;
    internal const float LowestFps = 30;
    internal const float FpsPerStep = 10;

    private static readonly Between MusicDecibels = new(-24, 0);
    private static readonly Between SfxDecibels = new(-21, 3);

    public required SceneObject wOptionsPanel;
    public required Slider sSfx, sMusic, sFps;
    public required SceneObject crossNoSfx, crossNoMusic;
    public required Text tFps;
    public required Toggle toggleLossLeaf;
    public required Button bController, bNewGame;

    /// <summary>Widgets report changes made by code too; those are not the player's choices.</summary>
    private bool isShowingSavedOptions;

    public void Option_Click()
    {
        sfxSound.ButtonYesClick();
        ShowSavedOptions();

        // The toggle is only here to bring back a warning that the player has dismissed for good.
        toggleLossLeaf.Owner.Active = Data.clickedOnHideLossLeaves;
        if (!Data.existingGame)
            DeactiveButton(bNewGame);
        OpenOptions();
    }

    public void Option_No_click() => BackToTitle(wOptionsPanel);

    public void SliderMusic_Change() => Choose(() => Data.musicVolume = sMusic.Value);

    public void SliderSFX_Change() => Choose(() =>
    {
        Data.sfxVolume = sSfx.Value;
        sfxSound.ButtonYesClick();
    });

    /// <summary>
    /// Step 0 stands for 30 frames and step 3 for 30 + 3 * 10 = 60; ShowSavedOptions does the
    /// reverse.
    /// </summary>
    public void SliderFPS_Change() => Choose(() => Data.fpsInLevel = LowestFps + sFps.Value * FpsPerStep);

    /// <summary>
    /// Only moves the slider: the change that the widget reports then runs SliderMusic_Change,
    /// which stores and saves it.
    /// </summary>
    public void MoveSliderVolume(int value) => sMusic.Value += value;

    public void MoveSliderSfx(int value) => sSfx.Value += value;

    public void MoveSliderFps(int value) => sFps.Value += value;

    public void LossLeaveToggle_Change()
    {
        if (isShowingSavedOptions)
            return;

        // Stored the other way round: the toggle is on while the warning is shown, and the flag is
        // set while it is hidden.
        Data.clickedOnHideLossLeaves = !toggleLossLeaf.IsOn;
        if (toggleLossLeaf.IsOn)
            sfxSound.ButtonYesClick();
        else
            sfxSound.ButtonNoClick();
        _StaticFunction.Save(false);
    }

    public void OnControllerChange()
    {
        sfxSound.ButtonYesClick();
        Data.isXbox = !Data.isXbox;
        ApplyControllerType();
        _StaticFunction.Save(false);
    }

    private static Text LabelOf(Button button) => button.Owner.FindInChildren<Text>()!;

    private static void AjusterVolume(MixerGroup mixer, Slider slider, Between decibels, SceneObject cross)
    {
        var isMuted = slider.Value == 0;
        // A share of 0.5 gives music -12 decibels and effects -9. Zero is a case of its own, since
        // the low end of either range is only quieter.
        mixer.Volume = isMuted ? MutedDecibels : Maths.Lerp(decibels.Min, decibels.Max, slider.Share);
        cross.Active = isMuted;
    }

    private void OpenOptions()
    {
        OpenOverTitle(wOptionsPanel);
        // The way back from the language panel skips ShowSavedOptions, so the window mode's label
        // gets its new language here.
        ShowWindowMode();
        Ui.Select(sSfx);
    }

    private void ShowSavedOptions()
    {
        isShowingSavedOptions = true;
        sMusic.Value = Data.musicVolume;
        sSfx.Value = Data.sfxVolume;
        sFps.Value = (Data.fpsInLevel - LowestFps) / FpsPerStep;
        toggleLossLeaf.IsOn = !Data.clickedOnHideLossLeaves;
        ShowSavedScreen();
        isShowingSavedOptions = false;

        // The handlers kept quiet above, so the mixers and labels are brought up to date here,
        // once all the sliders are set.
        ApplySliders();
        ApplyControllerType();
    }

    private void Choose(Action store)
    {
        if (isShowingSavedOptions)
            return;

        // Has to come before ApplySliders, which reads the frame rate for its label from Data.
        store();
        ApplySliders();
        _StaticFunction.Save(false);
    }

    private void ApplySliders()
    {
        AjusterVolume(Audio.Music, sMusic, MusicDecibels, crossNoMusic);
        AjusterVolume(Audio.Effects, sSfx, SfxDecibels, crossNoSfx);
        tFps.Value = Localize("main_option_fps", Data.fpsInLevel);
    }

    private void ApplyControllerType()
    {
        LabelOf(bController).Value = Data.isXbox ? "Xbox" : "PS";
        _CustomInputModule.SetGamepadInputString();
    }
}
