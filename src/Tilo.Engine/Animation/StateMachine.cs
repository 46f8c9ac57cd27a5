namespace Tilo.Engine;

/// <summary>Where one figure stands in its clips: its parameters, its clip and how far that has played.</summary>
internal sealed partial class StateMachine
{
    /// <summary>Lets a chain of flags settle within one frame, and stops a circle of them.</summary>
    private const int MostTransitionsAFrame = 3;

    private readonly float[] overlayProgress;
    private bool isDead;
    private float lastStep;

    public StateMachine(AnimationSet set)
    {
        Set = set;
        Parameters = new float[set.Parameters.Length];
        overlayProgress = new float[set.Overlays.Length];
        Rest = new float[set.Channels.Length];
        for (var i = 0; i < Rest.Length; i++)
            Rest[i] = set.Channels[i].Neutral;
        fadeFrom = new float[Rest.Length];
        values = new float[Rest.Length];
        Clip = set.Clips[0];
        Reset();
    }

    public AnimationSet Set { get; }

    public float[] Parameters { get; }

    public ClipData Clip { get; private set; }

    /// <summary>How many times the clip has played through.</summary>
    public float Progress { get; private set; }

    /// <summary>Counts the clips started, so that a caller can tell when an event handler has started another.</summary>
    public int Starts { get; private set; }

    public void Reset()
    {
        for (var i = 0; i < Parameters.Length; i++)
            Parameters[i] = Set.Parameters[i].Initial;

        // Figures of one kind should not blink in step.
        for (var i = 0; i < overlayProgress.Length; i++)
            overlayProgress[i] = Set.Overlays[i].Loops ? CosmeticDice.Value() : 0;
        Start(Set.Clips[0], progress: 0);
    }

    public void Start(ClipData clip, float progress, float fade = 0)
    {
        BeginFade(fade);
        Clip = clip;
        (Progress, lastStep) = (progress, 0);
        isDead = false;
        Starts++;
    }

    /// <returns>
    /// The seconds by which the last frame ran a clip past its end before it was left, for the next clip to take over:
    /// a chain of clips then lasts as long at any frame rate.
    /// </returns>
    public float FollowTransitions()
    {
        var carried = 0f;
        for (var taken = 0; taken < MostTransitionsAFrame && FindTransition(taken == 0) is { } transition; taken++)
        {
            if (transition.WaitsForEnd && Clip.PaceWith(Parameters) is > 0 and var pace)
                carried = Math.Max(0, Math.Min(Progress - 1, lastStep)) / pace;

            UseTriggers(transition);
            Start(transition.To, progress: 0, transition.Fade);
            isDead = transition.IsDeath;

            // A triggered clip gets at least one frame, or the events at its start would be lost.
            if (transition.UsesTrigger)
                break;
        }

        return carried;
    }

    public void Advance(float seconds)
    {
        lastStep = seconds * Clip.PaceWith(Parameters);
        Progress += lastStep;
        fadeLeft -= MathF.Abs(seconds);
        for (var i = 0; i < overlayProgress.Length; i++)
            overlayProgress[i] += seconds * Set.Overlays[i].PaceWith(Parameters);
    }

    private Transition? FindTransition(bool mayLeaveForAny)
    {
        foreach (var transition in Set.Transitions)
        {
            var leadsFromHere = transition.From is null
                ? mayLeaveForAny && !isDead && (transition.To != Clip || transition.UsesTrigger)
                : transition.From == Clip;
            var isDue = !transition.WaitsForEnd || Progress >= 1;
            if (leadsFromHere && isDue && Condition.AllHold(transition.Conditions, Parameters))
                return transition;
        }

        return null;
    }

    private void UseTriggers(Transition transition)
    {
        foreach (var condition in transition.Conditions)
            ClearIfTrigger(condition.Parameter);
        for (var i = 0; transition.IsDeath && i < Parameters.Length; i++)
            ClearIfTrigger(i);
    }

    private void ClearIfTrigger(int parameter)
    {
        if (Set.Parameters[parameter].IsTrigger)
            Parameters[parameter] = 0;
    }
}
