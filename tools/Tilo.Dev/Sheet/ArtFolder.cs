namespace Tilo.Dev;

/// <summary>Finds the pictures and animated figures of a content folder. A broken file is noted and left out.</summary>
public sealed class ArtFolder
{
    private const string ClipsEnding = ".anim.json";

    private readonly string prefix;
    private readonly string? filter;
    private readonly List<string> files;
    private readonly HashSet<AnimationSet> paired = [];

    public ArtFolder(string folder, string? filter)
    {
        prefix = folder.Trim('/') + "/";
        files = [.. Platform.ContentFolder.List().Where(file => file.StartsWith(prefix, StringComparison.Ordinal))];
        this.filter = filter;
        ForEachFile(".svg", AddPictures);
        ForEachFile(".json", AddFiguresOfTemplates);
        ForEachFile(ClipsEnding, AddUnusedClips);
    }

    public List<Picture> Pictures { get; } = [];

    public List<StandIn> Figures { get; } = [];

    public SortedSet<string> Errors { get; } = [];

    private void ForEachFile(string ending, Action<string> read)
    {
        foreach (var file in files.Where(file => file[Math.Max(file.IndexOf('.'), 0)..] == ending))
            Attempt(() => read(file[..^ending.Length]));
    }

    private void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException broken)
        {
            Errors.Add(broken.Message);
        }
    }

    private bool IsWanted(string name) => filter is null || name.Contains(filter, StringComparison.OrdinalIgnoreCase);

    private void AddPictures(string path)
    {
        var names = Picture.NamesIn($"{path}.svg", Content.ReadText($"{path}.svg"));
        foreach (var each in names.Select(name => $"{path}#{name}").DefaultIfEmpty(path).Where(IsWanted))
            Attempt(() => Pictures.Add(Content.Load<Picture>(each)));
    }

    /// <summary>Templates only tell which clips go on which figure; their faults are for the content check to report.</summary>
    private static Template? TryLoadTemplate(string path)
    {
        try
        {
            return Content.Load<Template>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private void AddFiguresOfTemplates(string path)
    {
        // What does not load as one template may be a set of them.
        var templates = TryLoadTemplate(path) is { } single
            ? [single]
            : Content.ReadData($"{path}.json").AsTable().Keys
                .Select(name => TryLoadTemplate($"{path}#{name}"))
                .OfType<Template>();
        foreach (var animator in templates.SelectMany(template => template.Root.AllInChildren<Animator>(includeInactive: true)))
        {
            var sprite = animator.Owner.FindInChildren<Sprite>(includeInactive: true);
            if (animator.Clips is { } clips && sprite?.Picture is { } picture)
                AddFigure(picture, clips, () => StandIn.For(animator));
        }
    }

    /// <summary>Clips that no template plays yet go on the picture of their name, or else on one that has their parts.</summary>
    private void AddUnusedClips(string path)
    {
        var clips = Content.Load<AnimationSet>(path);
        if (paired.Contains(clips))
            return;

        var namesake = Pictures.Find(picture => picture.Name == $"{path}.svg");
        if (namesake is not null && clips.FindMissingPart(namesake) is { } part)
            Errors.Add($"{clips} moves the part \"{part}\", which {namesake} does not have");
        if ((clips.Picture ?? namesake ?? Pictures.Find(picture => clips.FindMissingPart(picture) is null)) is { } shown)
            AddFigure(shown, clips, () => StandIn.For(shown, clips));
    }

    /// <summary>Clips that several figures share are shown once, unless a filter picks the figures.</summary>
    private void AddFigure(Picture picture, AnimationSet clips, Func<StandIn> make)
    {
        paired.Add(clips);
        string[] names = [picture.Name, clips.Path];
        var belongs = names.Any(name => name.StartsWith(prefix, StringComparison.Ordinal) && IsWanted(name));
        if (belongs && !Figures.Exists(figure => figure.Clips == clips && (filter is null || figure.Picture == picture)))
            Figures.Add(make());
    }
}
