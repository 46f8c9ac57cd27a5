namespace Tilo.Engine;

/// <summary>Turns a path as it is written in a file into one from the top of the content folder.</summary>
internal static class ContentPath
{
    public static string Resolve(string path, string writtenIn)
    {
        var nameStart = writtenIn.LastIndexOf('/') + 1;
        if (path.StartsWith('#'))
            return writtenIn[..writtenIn.IndexOf('.', nameStart)] + path;
        if (!path.StartsWith('.'))
            return path;

        var segments = new List<string>();
        foreach (var segment in (writtenIn[..nameStart] + path).Split('/'))
        {
            if (segment == ".." && segments.Count > 0)
                segments.RemoveAt(segments.Count - 1);
            else if (segment != ".")
                segments.Add(segment);
        }

        return string.Join('/', segments);
    }
}
