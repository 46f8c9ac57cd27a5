namespace Tilo.Desktop;

/// <summary>Holds the loop to a frame rate by sleeping towards fixed deadlines, so that errors do not add up.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private ulong deadline = SDL_GetTicksNS();

    /// <summary>Sleeps until the next frame is due, and tells how long that frame lasts, in seconds.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var previous = deadline;
        var now = SDL_GetTicksNS();
        var period = (ulong)(NanosecondsPerSecond / framesPerSecond);

        // Deadlines, not wake-ups, are what the game is told: it sees even steps whatever the scheduler's jitter.
        deadline += period;
        if (now < deadline)
            SDL_DelayNS(deadline - now);
        else if (now - deadline > period / 4)
            deadline = now;

        return (float)((deadline - previous) / NanosecondsPerSecond);
    }
}
