/*
 * Checks how text is broken into lines, kerned, shrunk and matched to fonts. The tests of breaks
 * and kerning call TextLayout directly with a style, while the others show a label on the canvas
 * and read its measured extent. The expected widths rest on Chinese characters being as wide as
 * the font size.
 */
namespace Tilo.Engine.Tests;

public sealed class TextTests : WidgetStage
{
    /// <summary>
    /// In a width of 85 at size 20, four Chinese characters fit. A full stop may not begin a line
    /// and so takes the character before it along, and " !" stays with its word even if the word
    /// must be split. Tags that are not known remain as text.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two|three")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("gagner !", "gagner !")]
    [InlineData("attention !", "attentio|n !")]
    [InlineData("up-to-date", "up-to-|date")]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("<color='#F67732FF'>one</color> <b>", "one <b>")]
    [InlineData("<size=40>一二</size>三", "一二|三")]
    public void LinesBreakWhereAReaderExpects(string text, string expected)
    {
        var layout = new TextLayout();
        layout.Set(
            text, new TextStyle(new Vector2(85, 500), 20, 0, 1, default, Wrap: true, Tags: true, PreferChinese: false), Ui.Fonts);

        var lines =
            layout.Lines.Select(line => string.Concat(layout.Letters[line.Start..line.End].Select(l => (char)l.Character)));
        Assert.Equal(expected, string.Join('|', lines));
    }

    /// <summary>
    /// Two characters at 20 take 40. Eight would take 160, so they shrink to 12 and take 96. Twelve
    /// still take 120 at the minimum of 10, which is reported as overflow.
    /// </summary>
    [Theory]
    [InlineData("一二", 40, false)]
    [InlineData("一二三四五六七八", 96, false)]
    [InlineData("一二三四五六七八九十一二", 120, true)]
    public void ATextShrinksToFitAndSaysWhenItCannot(string value, float width, bool overflows)
    {
        Show($$""" "Label": { "Widget": { "size": [100, 30] }, "Text": { "value": "{{value}}", "size": 20, "minSize": 10 } } """);

        Assert.Equal(width, Named<Text>("Label").Extent.X, tolerance: 0.1f);
        Assert.Equal(overflows, Named<Text>("Label").Overflows);
    }

    [Theory]
    [InlineData('T', 'a', true)]
    [InlineData('A', 'V', true)]
    [InlineData('H', 'H', false)]
    [InlineData('T', '叶', false)]
    public void LettersThatLeaveAGapAreKerned(char left, char right, bool closer)
    {
        var layout = new TextLayout();
        layout.Set($"{left}{right}", new TextStyle(new Vector2(500), 100, 0, 1, default, false, false, false), Ui.Fonts);

        // The width without kerning. A kerned pair must fall 1 to 20 units short of it, any other
        // pair must match it.
        var apart = 100 * (Ui.Fonts.Find(left).Advance + Ui.Fonts.Find(right).Advance);
        Assert.InRange(apart - layout.Extent.X, closer ? 1 : -0.01f, closer ? 20 : 0.01f);
    }

    [Fact]
    public void CentredLinesAreOfLikeLength()
    {
        Show(""" "Label": { "Widget": { "size": 100 }, "Text": { "value": "一二三四五六", "size": 20, "wrap": true } } """);

        // Filling the first line would give five characters and one; even lines hold three each,
        // which is 60 wide.
        Assert.Equal(60, Named<Text>("Label").Extent.X, tolerance: 0.1f);
    }

    [Fact]
    public void EachCharacterFindsAFontAndTheChoiceOfLanguageReachesShownTexts()
    {
        Show(""" "Label": { "Text": { "value": "Größe œ ¿ 叶子\n𓀀" } } """);
        var label = Named<Text>("Label");
        var latinWidth = label.Extent.X;

        Ui.Fonts.PreferChinese = true;

        // Read without a step in between, so the shown label must notice the new preference by
        // itself.
        Assert.NotEqual(latinWidth, label.Extent.X);
        Assert.Equal("𓀀", Ui.Fonts.MissingFrom(label.Value));
    }
}
