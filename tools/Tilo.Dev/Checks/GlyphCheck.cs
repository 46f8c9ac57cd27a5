namespace Tilo.Dev;

/// <summary>The game's own fonts can write every text of every language.</summary>
public sealed class GlyphCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey) =>
        from file in LocalizationManager.Files
        from text in TextKeyCheck.TableOf(survey, file)
        let missing = Ui.Fonts.MissingFrom(text.Value)
        where missing.Length > 0
        select $"{file}: the fonts lack \"{missing}\" for \"{text.Key}\"";
}
