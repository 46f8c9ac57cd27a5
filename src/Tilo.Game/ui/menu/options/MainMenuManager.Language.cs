/*
 * Shows the language panel, loads the language file that is picked and moves the frame to its
 * button. Opening and choosing both end in DisplaySelectedLanguage, which finds the button from
 * the file name in Data, not from the click. A choice is saved at once, and leaving the panel
 * refreshes the texts.
 */
namespace Tilo.Game;

// The language panel.
public sealed partial class MainMenuManager
{
    private const float PulseScale = 1.25f;
    private const float PulseSeconds = 0.25f;

    /// <summary>Where the two letters of a language stand, both in "lang-fr.json" and in its button's name "bLangFR".</summary>
    private static readonly Range LanguageCode = 5..7;

    public required Button bLangue;
    public required SceneObject wLanguagePanel;
    public required Text tErrorLoadingLanguage;

    /// <summary>The frame around the chosen language.</summary>
    public required Widget tSelectedLanguage;
    public required Text tReadyLangueButton;

    public void Langue_Click()
    {
        ActiveMenu(bLangue);
        tErrorLoadingLanguage.Owner.Active = false;
        DisplaySelectedLanguage();
    }

    public void ChooseLanguage(string fileName)
    {
        var loaded = LocalizationManager.instance!.LoadLocalizedText(fileName);
        // Not looked up as a text key, so it does not depend on the file that failed.
        tErrorLoadingLanguage.Value = "Failed to load new language. English will be applied.";
        tErrorLoadingLanguage.Owner.Active = !loaded;
        sfxSound.ButtonYesClick();
        DisplaySelectedLanguage();
        Run(_StaticFunction.OverRealSeconds(PulseSeconds, PulseFrame));
        _StaticFunction.Save(false);
    }

    public void Langue_No_Click()
    {
        // Texts take a new language when they are next shown.
        EnableButtons(false);
        EnableButtons(true);
        // The frame rate label is composed in code, so it has to be written again in the new
        // language.
        ApplySliders();

        BackToTitle(wLanguagePanel);
        if (Data.existingGame)
            OpenOptions();
    }

    private void DisplaySelectedLanguage()
    {
        tReadyLangueButton.Value = Localize("chest_ready");
        var name = $"bLang{Data.langFile[LanguageCode].ToUpperInvariant()}";
        // Without a matching button, the frame and the selection stay where they are.
        if (wLanguagePanel.FindNamed(name)?.Find<Button>() is not { } chosen)
            return;

        tSelectedLanguage.Anchor = chosen.Widget.Anchor;
        Ui.Select(chosen);
    }

    /// <summary>
    /// Swells and shrinks back: shares of 0 and 1 give a scale of 1, 0.25 gives 1.125, and 0.5 the
    /// full 1.25.
    /// </summary>
    private void PulseFrame(float share) =>
        tSelectedLanguage.Owner.Scale = new Vector2(Maths.Lerp(PulseScale, 1, MathF.Abs(2 * share - 1)));
}
