namespace Tilo.Dev;

/// <summary>Every text that content places fits its widget in every language.</summary>
public sealed class TextFitCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        var labels = survey.Templates
            .Where(template => template.Root.FindInChildren<LocalizedText>(includeInactive: true) is not null)
            .SelectMany(template => template.Create(active: false).AllInChildren<LocalizedText>(includeInactive: true))
            .Where(label => IsOnACanvas(label.Owner))
            .ToList();

        foreach (var file in LocalizationManager.Files)
        {
            var table = TextKeyCheck.TableOf(survey, file);
            Ui.Fonts.PreferChinese = file == LocalizationManager.Chinese;
            foreach (var label in labels)
            {
                var text = label.Get<Text>();
                text.Value = table.GetValueOrDefault(label.key, "");
                if (text.Overflows)
                    yield return $"{file}: \"{label.key}\" overflows {label.Owner}";
            }
        }
    }

    /// <summary>A piece of interface has no size until it is placed, and is checked where it is.</summary>
    private static bool IsOnACanvas(SceneObject label) => label.FindInParents<Canvas>() is not null;
}
