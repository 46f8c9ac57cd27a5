namespace Tilo.Engine;

/// <summary>The clips of one figure with the parameters and transitions that choose among them.</summary>
public sealed class AnimationSet : IAsset<AnimationSet>
{
    internal const string Extension = ".anim.json";

    public static IReadOnlyList<string> Extensions { get; } = [Extension];

    public required string Path { get; init; }

    /// <summary>Replaces the figure's picture, for sets that are swapped to change a whole look.</summary>
    public Picture? Picture { get; init; }

    internal IEnumerable<string> ClipNames => Clips.Select(clip => clip.Name);

    internal IEnumerable<string> ParameterNames => Parameters.Select(parameter => parameter.Name);

    /// <summary>The clips that play only when code asks for them by name: no transition leads there.</summary>
    internal IEnumerable<string> UnlinkedClips =>
        Clips.Skip(1).Except(Transitions.Select(way => way.To)).Select(clip => clip.Name);

    /// <summary>The ways to the objects below the animator that the clips move.</summary>
    internal IEnumerable<string> MovedObjects => Channels.Where(channel => channel.IsObject).Select(channel => channel.Target);

    /// <summary>
    /// Each object that the clips move, with the names on the way to it and its channels, in the order first met: worked
    /// out once for the set, not at every figure that it animates.
    /// </summary>
    internal (string Way, string[] Names, (int Channel, Trait Trait)[] Links)[] ObjectLinks => field ??=
    [
        .. Channels.Index().Where(channel => channel.Item.IsObject).GroupBy(channel => channel.Item.Target).Select(channels => (
            channels.Key,
            channels.Key.Split('/', StringSplitOptions.RemoveEmptyEntries),
            channels.Select(channel => (channel.Index, channel.Item.Trait)).ToArray())),
    ];

    internal Parameter[] Parameters { get; init; } = [];

    internal Channel[] Channels { get; init; } = [];

    /// <summary>The values of channels that the playing clip leaves out, where they are not neutral.</summary>
    internal (int Channel, Keyframes Keys)[] Rest { get; init; } = [];

    /// <summary>The first one plays first.</summary>
    internal ClipData[] Clips { get; init; } = [];

    internal ClipData[] Overlays { get; init; } = [];

    /// <summary>In the order in which they are tried.</summary>
    internal Transition[] Transitions { get; init; } = [];

    internal ClipEvent[] Events { get; init; } = [];

    public static AnimationSet Load(AssetSource source) => new AnimationReader(source).Read();

    public bool Has(string parameter) => IndexOf(parameter) >= 0;

    internal float LengthOf(string clip) => ClipNamed(clip).Length;

    internal bool Loops(string clip) => ClipNamed(clip).Loops;

    /// <summary>The first part that the clips move and the picture lacks.</summary>
    internal string? FindMissingPart(Picture picture) => FigureRig.FindMissingPart(this, picture);

    public override string ToString() => Path;

    internal int IndexOf(string parameter)
    {
        for (var i = 0; i < Parameters.Length; i++)
        {
            if (Parameters[i].Name == parameter)
                return i;
        }

        return -1;
    }

    internal ClipData ClipNamed(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        throw new ArgumentException($"{this} has no clip \"{name}\".");
    }
}
