namespace Tilo.Dev;

/// <summary>Every file of the content folder is reached from a scene or named by the code.</summary>
public sealed class UnusedFileCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        // What lies behind a broken reference was never reached, and would all be reported.
        if (survey.LoadFaults.Count > 0)
            return [];

        return survey.Files.Except(survey.Library.FilesRead)
            .Where(file => survey.Covers(file) && !file.StartsWith("lang/", StringComparison.Ordinal))
            .Select(file => $"nothing uses content/{file}");
    }
}
