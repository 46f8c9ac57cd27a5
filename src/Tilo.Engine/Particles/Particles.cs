namespace Tilo.Engine;

/// <summary>An effect of many small pictures. It runs even when it is not drawn, as some particles are gameplay.</summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed partial class Particles : Drawable, IPreparesAssets
{
    private Particle[] particles = [];
    private bool isCycling;
    private bool isRunning;

    /// <summary>How many of its own particles are alive.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Particle> All => particles.AsSpan(0, Count);

    /// <summary>Its cycle runs, or particles of it are left.</summary>
    public bool IsPlaying => isCycling || Count > 0;

    /// <summary>It or an effect below it is playing.</summary>
    public bool IsAlive => Array.Exists(Family, static effect => effect.IsPlaying);

    /// <summary>The effects of this object and of all below it.</summary>
    private Particles[] Family => field ??= [.. Owner.AllInChildren<Particles>(includeInactive: true)];

    /// <summary>Starts its cycle and those of the effects below it. A loop that is running just goes on.</summary>
    public void Play()
    {
        foreach (var effect in Family)
            effect.StartCycle();
    }

    /// <summary>Ends the emission here and below; the particles live out their lives.</summary>
    public void Stop()
    {
        foreach (var effect in Family)
            effect.isCycling = false;
    }

    /// <summary>Removes every particle, here and below.</summary>
    public void Clear()
    {
        foreach (var effect in Family)
            effect.Count = 0;
    }

    /// <summary>Adds particles at once, with a lifetime and a velocity of their own if those are given.</summary>
    public void Emit(int count, float? lifetime = null, Vector2? velocity = null)
    {
        if (!IsLive)
            return;

        for (var i = 0; i < count && Count < Limit; i++)
        {
            ref var particle = ref Bear();
            particle.Lifetime = lifetime ?? particle.Lifetime;
            particle.Velocity = velocity ?? particle.Velocity;
        }

        SetRunning(true);
    }

    // A copy laid by as the scene loads then plays its first particles without garbage.
    internal override void OnCopied() => particles = new Particle[UsualRoom()];

    protected override void OnActivate()
    {
        base.OnActivate();
        if (AutoPlay)
            StartCycle();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Count = 0;
        isCycling = false;
        SetRunning(false);
    }

    private void StartCycle()
    {
        if (!IsLive || (isCycling && Loop))
            return;

        // Nothing is born before the next advance, as a pooled effect is often placed just after its activation.
        isCycling = isStarting = true;
        cycleTime = owed = 0;
        SetRunning(true);
    }

    private void SetRunning(bool running)
    {
        if (running && !isRunning)
            Emitters.Running.Add(this);
        else if (isRunning && !running)
            Emitters.Running.Remove(this);
        isRunning = running;
    }
}
