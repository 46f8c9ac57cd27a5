namespace Tilo.Game;

/// <summary>Fills its object's text from the language table. After a change of language it does so again when next shown.</summary>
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
