namespace Tilo.Game.Tests;

public sealed class LocalizationTests
{
    [Theory]
    [InlineData("", "zh", "lang-cn.json")]
    [InlineData("", "pt", "lang-en.json")]
    [InlineData("lang-de.json", "fr", "lang-de.json")]
    [InlineData("lang-xx.json", "it", "lang-it.json")]
    [InlineData("../menu/menu.json", "es", "lang-es.json")]
    public void TheSavedLanguageWinsIfItIsOneOfOursAndOtherwiseTheSystemsDoes(string saved, string system, string expected)
    {
        using var game = BareGame.Start(BareGame.Saves(data => data.langFile = saved), language: system);

        Assert.Equal((expected, expected), (Localize("file"), Data.langFile));
        Assert.Equal(expected == "lang-cn.json", Ui.Fonts.PreferChinese);
        Assert.Equal("Localized text not found", Localize("nothing"));
    }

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
}
