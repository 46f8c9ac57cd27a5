namespace Tilo.Dev;

/// <summary>Every component of the game is on some template, itself or as the base of another.</summary>
public sealed class UnusedComponentCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        if (survey.LoadFaults.Count > 0 || survey.OnlyWorld is not null)
            return [];

        var placed = survey.Templates.Concat(survey.Library.InlineTemplates)
            .SelectMany(template => template.Root.AllInChildren<Component>(includeInactive: true))
            .Select(component => component.GetType())
            .ToHashSet();
        return typeof(TiloGame).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !placed.Any(type.IsAssignableFrom))
            .Select(type => $"no template has a {type.Name}");
    }
}
