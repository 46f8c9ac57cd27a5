/*
 * Poses a picture's parts from the values of a state machine. Link matches the set's channels to
 * the parts by name and stores the pairs, so that Apply need not search by name for each pose.
 * Apply links again when it meets another picture, then samples the machine and hands each linked
 * value to Move. Link also writes into the machine's Rest, which the rig shares with the Animator.
 */
namespace Tilo.Engine;

/// <summary>Carries the channels of an animation over to the parts of a picture.</summary>
internal sealed class FigureRig(StateMachine machine) : IPoser
{
    /// <summary>
    /// A missing part has a negative index too, so Link tells the whole figure by its empty target,
    /// not by this number.
    /// </summary>
    private const int Whole = -1;
    private const int Unlinked = int.MinValue;

    private (int Channel, int Part)[] links = [];
    private Picture? linked;

    /// <summary>The first part that the clips move and the picture lacks.</summary>
    public static string? FindMissingPart(AnimationSet set, Picture picture) => set.Channels
        .Where(channel => !channel.IsObject && channel.Target != "" && picture.IndexOf(channel.Target) < 0)
        .Select(channel => channel.Target)
        .FirstOrDefault();

    public void Apply(Picture picture, Pose pose)
    {
        if (picture != linked)
            Link(picture);

        var values = machine.Sample();
        foreach (var (channel, part) in links)
            Move(ref part == Whole ? ref pose.Whole : ref pose.Parts[part], machine.Set.Channels[channel].Trait, values[channel]);
    }

    public void Link(Picture picture)
    {
        var set = machine.Set;
        const int MostOnStack = 128;
        // The stack span is 128 long whatever the set needs, so the next line cuts it to one entry
        // per channel; a larger set gets an array of its own.
        Span<int> parts = set.Channels.Length <= MostOnStack ? stackalloc int[MostOnStack] : new int[set.Channels.Length];
        parts = parts[..set.Channels.Length];
        var count = 0;
        for (var i = 0; i < set.Channels.Length; i++)
        {
            // Code may swap in a plainer picture; it then gets the movements that it has parts for.
            var (target, isObject, trait) = set.Channels[i];
            var part = target == "" ? Whole : picture.IndexOf(target);
            var isLinked = !isObject && (part >= 0 || target == "");
            parts[i] = isLinked ? part : Unlinked;
            if (!isLinked)
                continue;

            count++;
            // Move overwrites alpha instead of multiplying it, so a clip without this channel must
            // fall back on the part's own alpha, not on 1.
            if (trait == Trait.Alpha && part != Whole)
                machine.Rest[i] = picture.Parts[part].Rest.Alpha;
        }

        // Comes after the loop so that a rest value from the set replaces the alpha taken from the
        // picture.
        foreach (var (channel, keys) in set.Rest)
            machine.Rest[channel] = keys.At(0);
        links = new (int, int)[count];
        for (var (i, next) = (0, 0); i < parts.Length; i++)
        {
            if (parts[i] != Unlinked)
                links[next++] = (i, parts[i]);
        }

        linked = picture;
    }

    /// <summary>Moves one trait of a pose that came in at rest.</summary>
    internal static void Move(ref PartPose pose, Trait trait, float value)
    {
        // Scales multiply, so that several scaling channels can act on one part. The pose must
        // therefore start at rest each time, or the scale would grow from one call to the next.
        switch (trait)
        {
            case Trait.X: pose.Offset.X = value; break;
            case Trait.Y: pose.Offset.Y = value; break;
            case Trait.Rotation: pose.Rotation = value; break;
            case Trait.ScaleX: pose.Scale.X *= value; break;
            case Trait.ScaleY: pose.Scale.Y *= value; break;
            case Trait.Scale: pose.Scale *= value; break;
            // Widens as it flattens: 1 changes nothing, 3 gives a width of 0.5, and 0 gives a
            // width of 2. The absolute value keeps the divisor at 1 or more when a negative value
            // flips the part.
            case Trait.Stretch: pose.Scale *= new Vector2(2 / (1 + MathF.Abs(value)), value); break;
            case Trait.Alpha: pose.Alpha = value; break;
        }
    }
}
