/*
 * Checks which language file the game settles on at its start and what it does when files or texts
 * are missing. The content comes from BareGame, where each language file gives its own name for
 * the key "file", so Localize("file") names the file in use. Tests damage or delete files before
 * the start, because the choice is made while scene 0 loads.
 */
namespace Tilo.Game.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// A system language without a file of ours ends in English. The last case names a file that
    /// does exist in the content, seen from the lang folder, so being there is not enough: the
    /// saved name has to be one of the known language files.
    /// </summary>
    [Theory]
    [InlineData("", "zh", "lang-cn.json")]
    [InlineData("", "pt", "lang-en.json")]
    [InlineData("lang-de.json", "fr", "lang-de.json")]
    [InlineData("lang-xx.json", "it", "lang-it.json")]
    [InlineData("../menu/menu.json", "es", "lang-es.json")]
    public void TheSavedLanguageWinsIfItIsOneOfOursAndOtherwiseTheSystemsDoes(string saved, string system, string expected)
    {
        using var game = BareGame.Start(BareGame.Saves(data => data.langFile = saved), language: system);

        // The choice is also written back to the data, replacing a saved name that was refused.
        Assert.Equal((expected, expected), (Localize("file"), Data.langFile));
        Assert.Equal(expected == "lang-cn.json", Ui.Fonts.PreferChinese);
        Assert.Equal("Localized text not found", Localize("nothing"));
    }

    /// <summary>
    /// In turn: no file, an empty one, one cut off in the middle, and one with a key given twice.
    /// The last is sound JSON, yet the whole file is refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{ "items": [{ "key": """)]
    [InlineData("""{ "items": [{ "key": "file", "value": "1" }, { "key": "file", "value": "2" }] }""")]
    public void AFileThatDoesNotLoadGivesWayToEnglish(string? french)
    {
        var files = BareGame.Files();
        files.Delete("lang/lang-fr.json");
        if (french is not null)
            files.WriteText("lang/lang-fr.json", french);

        using var game = BareGame.Start(files: files, language: "fr");

        Assert.Equal(("lang-en.json", "lang-en.json"), (Localize("file"), Data.langFile));
    }

    [Fact]
    public void WithoutEnglishTheGameTakesAnotherLanguageAndSaysWhy()
    {
        var files = BareGame.Files();
        // English is both the system's language and the usual way out, so breaking it forces a
        // third choice.
        files.WriteText("lang/lang-en.json", "{ \"items\": [");

        using var game = BareGame.Start(files: files, language: "en");

        Assert.Equal("lang-fr.json", Localize("file"));
        Assert.Contains(game.Host.LogLines, line => line.StartsWith("error: The texts are in lang-fr.json", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnyLanguageTheGameStopsAndSaysWhy()
    {
        var files = BareGame.Files();
        foreach (var file in LocalizationManager.Files)
            files.Delete($"lang/{file}");

        // Built by hand, because BareGame.Start would load the scene itself and throw outside the
        // assertion.
        using var game = new HeadlessGame(new HeadlessPlatform(files));
        var stop = Assert.Throws<ContentException>(() => Scenes.Load(0));

        Assert.Contains("no language file could be read", stop.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingTextIsLoggedOnce()
    {
        using var game = BareGame.Start();

        // Both lookups give the placeholder text, but only the first may add a line to the log.
        Assert.Equal(("Localized text not found", "Localized text not found"), (Localize("main_nothing"), Localize("main_nothing")));
        Assert.Single(game.Host.LogLines, line => line.StartsWith("error:", StringComparison.Ordinal) && line.Contains("main_nothing"));
    }
}
