namespace Tilo.Dev;

/// <summary>Every file of the content folder is reached from a scene or named by the code.</summary>
public sealed class UnusedFileCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        // What lies behind a broken reference was never reached, and would all be reported.
        if (survey.LoadFaults.Count > 0)
            return [];

        var folder = survey.OnlyWorld is { } world ? $"world{world}/" : "";
        return survey.Files.Except(survey.Library.FilesRead)
            .Where(file => file.StartsWith(folder, StringComparison.Ordinal) && !file.StartsWith("lang/", StringComparison.Ordinal))
            .Select(file => $"nothing uses content/{file}");
    }
}
