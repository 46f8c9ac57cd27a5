/*
 * Groups the names read during loading by file, and reports the other names that the same file
 * defines. A file from which no name was read does not appear here.
 */
namespace Tilo.Dev;

/// <summary>In a file that holds several templates, pictures or sounds, each of them is used.</summary>
public sealed class UnusedNameCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        // Names behind a broken reference were never read and would be reported as unused.
        if (survey.LoadFaults.Count > 0)
            return [];

        return from used in survey.Library.NamesRead.ToLookup(read => read.File, read => read.Name)
               where survey.Covers(used.Key)
               from name in NamesIn(survey.Library, used.Key).Except(used)
               select $"nothing uses \"{name}\" of content/{used.Key}";
    }

    private static IEnumerable<string> NamesIn(ContentLibrary library, string file) =>
        Picture.Extensions.Contains(Path.GetExtension(file))
            ? Picture.NamesIn(file, library.ReadText(file))
            : library.ReadData(file).AsTable().Keys;
}
