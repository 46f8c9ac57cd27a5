namespace Tilo.Dev;

/// <summary>The fonts can write every text of every language.</summary>
public sealed class GlyphCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey) =>
        from file in LocalizationManager.Files
        from text in TextKeyCheck.TableOf(survey, file)
        let missing = string.Concat(Ui.Fonts.MissingFrom(text.Value.ReplaceLineEndings(" ")))
        where missing.Length > 0
        select $"{file}: no font has \"{missing}\" for \"{text.Key}\"";
}
