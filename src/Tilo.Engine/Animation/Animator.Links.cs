/*
 * Ties a set of clips to the objects, figure and event targets around the animator's owner.
 * Rebuild makes a new StateMachine and everything that hangs on it: the object rigs, the empty
 * table of event actions and the figure's poser. After that, Advance calls MoveObjects and then
 * RaiseEvents for each step, while the figure is posed through its FigureRig. The rigs, the table
 * and the machine belong together and are replaced together.
 */
namespace Tilo.Engine;

public sealed partial class Animator
{
    private ObjectRig[] objectRigs = [];

    /// <summary>What each event of the set does, by its index; found when it first happens.</summary>
    private Action?[] eventActions = [];

    private IPosable? Figure => Owner.FindInChildren<IPosable>(includeInactive: true);

    public string? FindFault()
    {
        if (Clips is null)
            return null;
        // The set's own picture counts before the figure's, because Rig will put it on the figure.
        if ((Clips.Picture ?? Figure?.Picture) is { } picture && FigureRig.FindMissingPart(Clips, picture) is { } part)
            return $"{Clips} moves the part \"{part}\", which {picture} does not have";

        var ways = Clips.Channels.Where(channel => channel.IsObject).Select(channel => channel.Target);
        if (ways.FirstOrDefault(way => ObjectRig.Locate(Owner, way) is null) is { } lost)
            return $"{Clips} moves the object \"{lost}\", which is not below {Owner}";

        // Resolving an event throws its own error, which names the line in the animation file.
        foreach (var happening in Clips.Events)
            ActionOf(happening);
        return null;
    }

    private StateMachine? Rebuild()
    {
        // Must come first: the old rigs go back to the rest values of the old machine, which the
        // next line replaces.
        RestObjects();
        machine = Clips is null ? null : new StateMachine(Clips);
        objectRigs = machine is null ? [] : RigObjects(machine);
        eventActions = new Action?[Clips?.Events.Length ?? 0];
        // Written after the rigs have been given Rest, so that the set's own values have the last
        // word.
        foreach (var (channel, keys) in Clips?.Rest ?? [])
            machine!.Rest[channel] = keys.At(0);

        // Clips that move only objects leave a figure below to its own animator.
        var posesFigure = Clips is null || Clips.Picture is not null || Clips.Channels.Any(channel => !channel.IsObject);
        // Without clips the figure is visited too, so that Rig takes the old poser off it.
        if (posesFigure && Figure is { } figure)
            Rig(figure);
        return machine;
    }

    private void Rig(IPosable figure)
    {
        var rig = machine is null ? null : new FigureRig(machine);
        figure.Picture = Clips?.Picture ?? figure.Picture;
        figure.Poser = rig;
        if (figure.Picture is { } picture)
            rig?.Link(picture);
    }

    private ObjectRig[] RigObjects(StateMachine running)
    {
        var moved = running.Set.ObjectLinks;
        if (moved.Length == 0)
            return [];

        var rigs = new ObjectRig[moved.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            // FindFault words the message, so a missing object reads the same here as in a check.
            var target = ObjectRig.Locate(Owner, moved[i].Names) ?? throw new InvalidOperationException(FindFault());
            rigs[i] = new ObjectRig(target, moved[i].Links, running.Rest);
        }

        return rigs;
    }

    private void MoveObjects(StateMachine running)
    {
        if (objectRigs.Length == 0)
            return;

        var values = running.Sample();
        foreach (var rig in objectRigs)
            rig.Apply(values);
    }

    private void RestObjects()
    {
        // There are rigs only while there is a machine, so the loop does not reach a null one.
        foreach (var rig in objectRigs)
            rig.Apply(machine!.Rest);
    }

    /// <summary>
    /// Raises the events passed between two values of Progress. The span includes its start but not
    /// its end, so an event on the border of two steps happens once. In a looping clip that goes
    /// from 0.9 to 1.2, cycle 1 puts an event with moment 0.1 at 1.1, which is due; the same event
    /// in cycle 0 lies at 0.1 and is not.
    /// </summary>
    private void RaiseEvents(StateMachine running, float before)
    {
        var (clip, after, starts) = (running.Clip, running.Progress, running.Starts);
        // A clip that does not loop stays in cycle 0, though its progress runs past 1, so its
        // events do not come round again.
        var lastCycle = clip.Loops ? (int)after : 0;
        for (var cycle = clip.Loops ? (int)before : 0; cycle <= lastCycle; cycle++)
        {
            foreach (var happening in clip.Events)
            {
                // The very end of a clip counts as reached, since a transition may leave it right there.
                var moment = cycle + happening.Moment;
                var isDue = happening.Moment == 1 ? before < moment && moment <= after : before <= moment && moment < after;
                // An event's action may deactivate the owner, swap the set or start a clip; the
                // remaining events of the old run are then dropped.
                if (isDue && IsLive && machine == running && running.Starts == starts)
                    (eventActions[happening.Index] ??= ActionOf(happening))();
            }
        }
    }

    /// <summary>
    /// Looks up the target once and returns an action that holds on to it. A target that cannot be
    /// found throws here, which is what FindFault relies on when it discards the result.
    /// </summary>
    private Action ActionOf(ClipEvent happening)
    {
        if (happening.Method is { } method)
        {
            var call = MethodCall.Read(Owner, method);
            return () => call.Invoke();
        }

        if (happening.Effect is { } effect)
        {
            var particles = ObjectReference.FindObject(Owner, effect.AsText(), effect)
                .FindInChildren<Particles>(includeInactive: true);
            return (particles ?? throw effect.Error($"\"{effect.AsText()}\" has no Particles")).Play;
        }

        var speaker = Owner.FindInParents<SoundSource>()
            ?? throw happening.Written.Error($"sounds need a SoundSource on or above {Owner}");
        return () => speaker.PlayOneShot(happening.Sound);
    }
}
