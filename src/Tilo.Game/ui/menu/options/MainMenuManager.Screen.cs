namespace Tilo.Game;

// Choosing the window's size and mode. A choice is pending until it is applied.
public sealed partial class MainMenuManager
{
    /// <summary>The sizes on offer, where the monitor can show them.</summary>
    public Vector2[] usualResolutions = [];
    public required Dropdown computerResolution;
    public required Button bFullscreen, bApplyResolutionChange, bApplyScreenChange;

    private List<Resolution> resolutions = [];

    /// <summary>The window's size. Exclusive full screen shows the monitor's own size and keeps this for the way back.</summary>
    private Resolution newResolution;
    private WindowMode newMode;

    private Resolution ShownResolution => newMode == WindowMode.Exclusive ? Platform.Display.MonitorSize : newResolution;

    public void OnResolutionChange()
    {
        if (isShowingSavedOptions)
            return;

        sfxSound.ButtonYesClick();
        newResolution = resolutions[computerResolution.Index];
        ShowWindowMode();
    }

    public void OnFullscreenChange()
    {
        sfxSound.ButtonYesClick();
        newMode = ScreenSettings.ModeAfter(newMode);
        ShowWindowMode();
    }

    public void ApplyScreenChange()
    {
        ScreenSettings.Apply(newResolution, newMode);
        _StaticFunction.Save(false);
        ShowSavedOptions();
        Ui.Select(bFullscreen);
    }

    private void ShowSavedScreen()
    {
        (newResolution, newMode) = (ScreenSettings.SavedSize, ScreenSettings.SavedMode);
        ShowWindowMode();
    }

    /// <summary>The sizes that suit the pending mode; a size that does not is replaced by the largest that does.</summary>
    private void ListResolutions()
    {
        var usual = usualResolutions.Select(size => new Resolution((int)size.X, (int)size.Y));
        resolutions = [.. usual.Union([newResolution, Platform.Display.MonitorSize])
            .Where(size => ScreenSettings.Fits(size, newMode)).OrderBy(size => (size.Width, size.Height))];
        if (!resolutions.Contains(newResolution) && resolutions.Count > 0)
            newResolution = resolutions[^1];
        computerResolution.Options = resolutions.ConvertAll(size => $"{size.Width} x {size.Height}");
    }

    private void ShowWindowMode()
    {
        LabelOf(bFullscreen).Value = Localize(newMode switch
        {
            WindowMode.Exclusive => "main_option_fullscreen",
            WindowMode.Borderless => "main_option_fullscreen_windowed",
            _ => "main_option_windowed",
        });

        // Exclusive full screen always takes the monitor's own size.
        var wasShowing = isShowingSavedOptions;
        isShowingSavedOptions = true;
        ListResolutions();
        computerResolution.Index = resolutions.IndexOf(ShownResolution);
        isShowingSavedOptions = wasShowing;
        computerResolution.Interactable = newMode != WindowMode.Exclusive;
        computerResolution.Image.Color = computerResolution.Interactable ? Color.White : deactivatedColor;
        bApplyResolutionChange.Owner.Active = computerResolution.Interactable && newResolution != ScreenSettings.SavedSize;
        bApplyScreenChange.Owner.Active = newMode != ScreenSettings.SavedMode;
    }
}
