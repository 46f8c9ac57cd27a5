namespace Tilo.Game;

/// <summary>The table of texts in the player's language. The first one outlives its scene.</summary>
[HookOrder(Create = HookOrders.Managers)]
public sealed class LocalizationManager : Component
{
    public const string English = "lang-en.json";
    public const string MissingText = "Localized text not found";
    public const string Chinese = "lang-cn.json";

    private Dictionary<string, string> localizedText = [];

    /// <summary>The keys already reported missing from the table, so that each is logged once.</summary>
    private readonly HashSet<string> missingKeys = [];

    /// <summary>The only names that are ever opened: a saved name must not be able to lead to another file.</summary>
    public static IReadOnlyList<string> Files { get; } =
        [English, "lang-fr.json", "lang-de.json", "lang-it.json", "lang-es.json", Chinese];

    public static LocalizationManager? instance { get => field.Alive(); private set; }

    /// <summary>The file that the table came from; empty until one has loaded.</summary>
    public string currentLang { get; private set; } = "";

    public string GetLocalizedValue(string key)
    {
        if (localizedText.TryGetValue(key, out var text))
            return text;

        if (missingKeys.Add(key))
            Log.Error($"{currentLang} has no text for \"{key}\", so \"{MissingText}\" shows in its place: the game's files are damaged.");
        return MissingText;
    }

    /// <summary>
    /// Changes to a language and its font. When its file does not load, changes to English, or to any language that
    /// loads, and answers false.
    /// </summary>
    /// <exception cref="ContentException">No language loads: the game has no words to show.</exception>
    public bool LoadLocalizedText(string fileName)
    {
        if (TryLoad(fileName))
            return true;

        if (!TryLoad(English) && !Files.Any(TryLoad))
            throw new ContentException($"lang/{English}", 0, "no language file could be read, so the game has no words to show. Install it again.");
        if (currentLang != English)
            Log.Error($"The texts are in {currentLang}, as {English} could not be read either: the game's files are damaged.");
        return false;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Owner.Remove();
            return;
        }

        instance = this;
        Scenes.Keep(Owner);
        LoadLocalizedText(Files.Contains(Data.langFile) ? Data.langFile : FileOfSystemLanguage());
    }

    private static string FileOfSystemLanguage() => Platform.SystemLanguage switch
    {
        "zh" => Chinese,
        "fr" or "de" or "it" or "es" => $"lang-{Platform.SystemLanguage}.json",
        _ => English,
    };

    private static Dictionary<string, string> ReadTable(string fileName)
    {
        Dictionary<string, string> table = [];
        foreach (var item in Content.ReadData($"lang/{fileName}")["items"].AsList())
        {
            if (!table.TryAdd(item["key"].AsText(), item["value"].AsText()))
                throw item.Error("this key is there twice");
        }

        return table;
    }

    private bool TryLoad(string fileName)
    {
        if (!Files.Contains(fileName))
            return false;

        try
        {
            localizedText = ReadTable(fileName);
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} did not load. {error.Message}");
            return false;
        }

        currentLang = Data.langFile = fileName;
        missingKeys.Clear();
        Ui.Fonts.PreferChinese = fileName == Chinese;
        return true;
    }
}
