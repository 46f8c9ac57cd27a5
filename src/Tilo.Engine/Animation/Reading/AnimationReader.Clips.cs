/*
 * Turns each member of a clip table into a ClipData. WithModel first merges in the clip named by
 * "like", then ReadClip picks out the settings and reads the remaining keys as tracks. Tracks and
 * events are added to the reader's shared lists, while "speed", "by" and "while" look up
 * parameters, which must therefore be read before.
 */
namespace Tilo.Engine;

internal sealed partial class AnimationReader
{
    /// <summary>
    /// A key not listed here is read as a track, so a new setting left out would end in the error
    /// of ReadTraits.
    /// </summary>
    private static readonly string[] ClipSettings = ["loop", "once", "speed", "by", "while", "events"];

    private ClipData[] ReadClips(DataNode? table) =>
        [.. MembersOf(table).Select(member => ReadClip(member.Key, WithModel(member.Value, table!, 0)))];

    /// <summary>The clip laid over the one that it is "like".</summary>
    private static DataNode WithModel(DataNode clip, DataNode siblings, int depth)
    {
        if (clip.Find("like") is not { } like)
            return clip;
        // An honest chain ends before this. With two clips that are like each other, depths 0, 1
        // and 2 pass and depth 3 throws.
        if (depth > siblings.AsTable().Count)
            throw like.Error("clips are like each other in a circle");

        var model = siblings.Find(like.AsText()) ?? throw like.Error($"unknown clip \"{like.AsText()}\"");
        model = WithModel(model, siblings, depth + 1).Without("events");
        // A clip's own "once" must push out its model's "loop", or ReadClip would find both and
        // throw.
        var hasOwnLength = (clip.Find("loop") ?? clip.Find("once")) is not null;
        return clip.Without("like").Over(hasOwnLength ? model.Without("loop", "once") : model);
    }

    private ClipData ReadClip(string name, DataNode clip)
    {
        var (loop, once, by) = (Setting(clip, "loop"), Setting(clip, "once"), Setting(clip, "by"));
        // A clip with "by" may leave out its length and gets 1; for others a missing length
        // becomes 0 and is refused.
        var length = (loop ?? once)?.AsFloat() ?? (by is null ? 0 : 1);
        if (length <= 0 || (loop is not null && once is not null))
            throw clip.Error($"\"{name}\" needs either \"loop\" or \"once\", with a length above 0");

        return new ClipData
        {
            Name = name,
            Length = length,
            Loops = loop is not null,
            Tracks = ReadTracks(clip.Without(ClipSettings), loops: loop is not null),
            Events = [.. (Setting(clip, "events")?.AsOneOrMany() ?? []).Select(ReadEvent).OrderBy(happening => happening.Moment)],
            Speed = Setting(clip, "speed") is { } speed ? ParameterNamed(speed.AsText(), speed) : null,
            By = by is null ? null : ParameterNamed(by.AsText(), by),
            While = Setting(clip, "while") is { } guard
                ? [.. Terms(guard.AsText()).Select(term => ReadCondition(term, guard))]
                : [],
        };
    }

    private static DataNode? Setting(DataNode clip, string key) =>
        clip.Find(key) is { Kind: not DataKind.Null } value ? value : null;

    private (int Channel, Keyframes Keys)[] ReadTracks(DataNode table, bool loops)
    {
        var tracks = new Dictionary<int, Keyframes>();
        foreach (var (key, keys) in MembersOf(table))
        {
            // "Arm,Leg.rotation" gives both targets the same track, and a key without a dot, such
            // as "y", has one empty target name. If two keys reach the same channel, the later one
            // wins.
            var dot = key.LastIndexOf('.');
            foreach (var target in key[..Math.Max(dot, 0)].Split(',', StringSplitOptions.TrimEntries))
            {
                var isObject = target.StartsWith('@');
                foreach (var (trait, track) in ReadTraits(key[(dot + 1)..], keys, isObject, loops))
                    tracks[IndexOf(new Channel(target.TrimStart('@'), isObject, trait))] = track;
            }
        }

        return [.. tracks.Select(track => (track.Key, track.Value))];
    }

    private static (Trait, Keyframes)[] ReadTraits(string name, DataNode keys, bool isObject, bool loops)
    {
        // Reads the whole line anew for one colour component. A colour that starts with a letter
        // would be taken for a style word.
        Keyframes Component(Func<Color, float> pick) =>
            KeyframesReader.Read(keys, loops, word => pick(Color.Read(keys.Make(word))));

        if (isObject && name == "tint")
            return [(Trait.Red, Component(c => c.R)), (Trait.Green, Component(c => c.G)), (Trait.Blue, Component(c => c.B))];
        if (isObject && name == "active")
            return [(Trait.Active, KeyframesReader.Read(Stepped(keys), loops))];
        // Relies on the order of Trait: Active and the colours come after Alpha, so they are
        // refused here.
        if (Enum.TryParse<Trait>(name, ignoreCase: true, out var trait) && trait <= Trait.Alpha)
            return [(trait, KeyframesReader.Read(keys, loops))];

        throw keys.Error($"\"{name}\" is none of x, y, rotation, scale, scaleX, scaleY, stretch, alpha, @.active and @.tint");
    }

    /// <summary>
    /// Keeps a switch from blending between 0 and 1. The word goes in front, so an easing written
    /// in the line still wins.
    /// </summary>
    private static DataNode Stepped(DataNode keys) => keys.Kind == DataKind.Text ? keys.Make($"step {keys.AsText()}") : keys;

    /// <summary>
    /// Tracks keep the channel's place in the list as its number, so entries must not move once
    /// added.
    /// </summary>
    private int IndexOf(Channel channel)
    {
        if (!channels.Contains(channel))
            channels.Add(channel);
        return channels.IndexOf(channel);
    }

    private ClipEvent ReadEvent(DataNode line)
    {
        var words = KeyframesReader.Words(line);
        // On an empty line Moment throws here, before the slice below could fail.
        var blank = new ClipEvent(line, events.Count, KeyframesReader.Moment(words.FirstOrDefault(""), line));
        events.Add(words[1..] switch
        {
            ["sound", var path] => blank with { Sound = source.Bind<Sound>(line.Make(path)) },
            ["play", var effect] => blank with { Effect = line.Make(effect) },
            [var method] => blank with { Method = line.Make(method) },
            _ => throw line.Error("expected \"WHEN Method\", \"WHEN sound PATH\" or \"WHEN play Child\""),
        });
        return events[^1];
    }
}
