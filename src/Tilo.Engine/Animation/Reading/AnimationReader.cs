/*
 * Reads the file's data in a fixed order: parameters first, because clips and transitions refer to
 * them by index, then clips, overlays and the rest pose, and finally transitions. The three lists
 * grow along the way and are copied into the set at the end. They are not emptied, so a reader
 * serves for one Read.
 */
namespace Tilo.Engine;

/// <summary>Turns an animation file into an <see cref="AnimationSet"/>.</summary>
internal sealed partial class AnimationReader(AssetSource source)
{
    private readonly List<Parameter> parameters = [];
    private readonly List<Channel> channels = [];
    private readonly List<ClipEvent> events = [];

    public AnimationSet Read()
    {
        var file = source.Library.Inherit(source.ReadData(), AnimationSet.Extension);
        file.AllowOnly("picture", "flags", "triggers", "numbers", "rest", "clips", "overlays", "transitions");
        ReadParameters(file);

        var clips = ReadClips(file["clips"]);
        // A StateMachine starts in the first clip, so it cannot do without one.
        if (clips.Length == 0)
            throw file.Error("there must be a clip");

        var overlays = ReadClips(file.Find("overlays"));
        // This may add channels, so it must run before the channels are copied below.
        var rest = ReadTracks(file.Find("rest") ?? file.Table(), loops: false);
        var transitions = (file.Find("transitions")?.AsList() ?? []).SelectMany(line => ReadTransitions(line, clips));
        return new AnimationSet
        {
            Path = source.Path,
            Picture = file.Find("picture") is { } picture ? source.Bind<Picture>(picture) : null,
            Parameters = [.. parameters],
            Channels = [.. channels],
            Rest = rest,
            Clips = clips,
            Overlays = overlays,
            Transitions = [.. transitions.OrderByDescending(way => way.IsDeath).ThenBy(way => way.From is not null)],
            Events = [.. events],
        };
    }

    /// <summary>
    /// A missing table counts as empty, and a member set to null as absent.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, DataNode>> MembersOf(DataNode? table) =>
        table?.AsTable().Where(member => member.Value.Kind != DataKind.Null) ?? [];

    private void ReadParameters(DataNode file)
    {
        if (file.Find("flags") is { } flags)
            parameters.AddRange(KeyframesReader.Words(flags).Select(name => new Parameter(name, IsTrigger: false, 0)));
        if (file.Find("triggers") is { } triggers)
            parameters.AddRange(KeyframesReader.Words(triggers).Select(name => new Parameter(name, IsTrigger: true, 0)));
        foreach (var (name, initial) in MembersOf(file.Find("numbers")))
            parameters.Add(new Parameter(name, IsTrigger: false, initial.AsFloat()));
    }

    /// <summary>
    /// The index also addresses the state machine's parameter values. If a name is declared twice,
    /// the first wins: flags, then triggers, then numbers.
    /// </summary>
    private int ParameterNamed(string name, DataNode node) =>
        parameters.FindIndex(known => known.Name == name) is >= 0 and var index
            ? index
            : throw node.Error($"unknown parameter \"{name}\"; declare it under flags, triggers or numbers");
}
