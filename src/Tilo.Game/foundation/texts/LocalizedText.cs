namespace Tilo.Game;

/// <summary>Fills its object's text from the language table. A new language shows when it is next activated.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    private string currentLang = "";

    public void LoadText()
    {
        if (LocalizationManager.instance is not { } language || language.currentLang == currentLang)
            return;

        Get<Text>().Value = language.GetLocalizedValue(key);
        currentLang = language.currentLang;
    }

    protected override void OnActivate() => LoadText();
}
