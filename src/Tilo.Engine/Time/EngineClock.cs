namespace Tilo.Engine;

/// <summary>Real time, and the engine's scaled time that bodies, clips and particles run on.</summary>
public sealed class EngineClock
{
    /// <summary>The length of a physics step in engine seconds.</summary>
    public const float Step = 0.02f;

    // A stall or a dragged window slows the game down for a moment instead of skipping play.
    private const float LongestFrame = 0.1f;

    // How fast the smoothed frame time follows the real one: a fifth of the way in each frame at 60 a second.
    private const float SmoothingRate = 13.4f;

    private float frameDelta;
    private double unstepped;
    private double frozenUntil;

    /// <summary>Engine seconds per real second, from the next frame on. Reads 0 during a <see cref="Freeze"/>.</summary>
    public float Scale { get => IsFrozen ? 0 : field; set; } = 1;

    public bool IsFrozen => RealNow < frozenUntil;

    /// <summary>The engine seconds that this frame, or this physics step, covers.</summary>
    public float Delta => InStep ? Step : frameDelta;

    public float Time => (float)Now;

    public float RealDelta { get; private set; }

    /// <summary>The frame time averaged over the last few frames.</summary>
    public float SmoothRealDelta { get; private set; } = 1f / 60;

    public float RealTime => (float)RealNow;

    public int Frame { get; private set; }

    internal bool InStep { get; private set; }

    /// <summary>The physics steps that this frame has still to begin.</summary>
    internal int StepsLeft => (int)(unstepped / Step);

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal float StepFraction => (float)(unstepped / Step);

    internal double Now { get; private set; }

    internal double RealNow { get; private set; }

    /// <summary>A hit-stop: holds engine time for a moment, then goes on at whatever scale was set last.</summary>
    public void Freeze(float realSeconds) => frozenUntil = Math.Max(frozenUntil, RealNow + realSeconds);

    internal void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Min(realSeconds, LongestFrame);
        SmoothRealDelta = Maths.Lerp(SmoothRealDelta, RealDelta, Maths.Approach(SmoothingRate, RealDelta));
        RealNow += RealDelta;
        frameDelta = RealDelta * Scale;
        Now += frameDelta;
        unstepped += frameDelta;
    }

    internal bool BeginStep()
    {
        if (unstepped < Step)
            return false;

        unstepped -= Step;
        InStep = true;
        return true;
    }

    internal void EndStep() => InStep = false;
}
