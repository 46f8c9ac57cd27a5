namespace Tilo.Engine;

/// <summary>Plays clips on the figure of its object, or the first one below it, as its parameters decide.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed partial class Animator : Component, IChecked
{
    private StateMachine? machine;

    /// <summary>Setting another set starts that one from its first clip.</summary>
    public AnimationSet? Clips
    {
        get;
        set
        {
            field = value;
            if (machine is not null && machine.Set != value)
                Rebuild();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Plays in real seconds, also during a pause.</summary>
    public bool RealTime { get; set; }

    /// <summary>Each activation starts the first clip at a random point, so that figures do not move in step.</summary>
    public bool RandomStart { get; set; }

    public string ClipName => Machine.Clip.Name;

    /// <summary>In engine seconds.</summary>
    public float ClipLength => Machine.Clip.Length;

    /// <summary>How many times the clip has played through; it runs past 1 whether the clip loops or not.</summary>
    public float Progress => Machine.Progress;

    private StateMachine Machine => machine ?? Rebuild() ?? throw new InvalidOperationException($"{this} has no clips.");

    public bool Has(string parameter) => Clips?.Has(parameter) ?? false;

    public void Set(string flag, bool value) => ValueOf(flag) = value ? 1 : 0;

    public void Set(string number, float value) => ValueOf(number) = value;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void Trigger(string trigger) => ValueOf(trigger) = 1;

    public bool Flag(string flag) => ValueOf(flag) != 0;

    public float Number(string number) => ValueOf(number);

    /// <summary>Cuts straight to a clip.</summary>
    public void Play(string clip, float progress = 0) => Machine.Start(Machine.Set.ClipNamed(clip), progress);

    /// <summary>Plays the present clip again from a point.</summary>
    public void Restart(float progress = 0) => Machine.Start(Machine.Clip, progress);

    /// <summary>Puts the figure into one pose of one clip without any event, for looking at it.</summary>
    internal void Show(string clip, float progress)
    {
        Play(clip, progress);
        MoveObjects(Machine);
    }

    internal void Advance()
    {
        if (machine is not { } running)
            return;

        var carried = running.FollowTransitions();
        var before = running.Progress;
        running.Advance((Speed * (RealTime ? Clock.RealDelta : Clock.Delta)) + carried);
        MoveObjects(running);
        RaiseEvents(running, before);
    }

    protected override void OnActivate()
    {
        if (Clips is not null && Machine.Progress == 0 && RandomStart)
            Restart(CosmeticDice.Value());
        Stage.Current.Animators.Add(this);
    }

    protected override void OnDeactivate()
    {
        Stage.Current.Animators.Remove(this);

        // An animator that is only disabled holds its pose.
        if (Owner.IsLive || machine is null)
            return;

        machine.Reset();
        RestObjects();
    }

    private ref float ValueOf(string parameter)
    {
        var index = Machine.Set.IndexOf(parameter);
        if (index < 0)
            throw new ArgumentException($"{Clips} has no parameter \"{parameter}\".");
        return ref Machine.Parameters[index];
    }
}
