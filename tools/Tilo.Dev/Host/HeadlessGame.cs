namespace Tilo.Dev;

/// <summary>The real game on the headless platform. There can be only one at a time.</summary>
public sealed partial class HeadlessGame : IDisposable
{
    /// <summary>Sets the game up, with no scene loaded yet.</summary>
    public HeadlessGame(HeadlessPlatform? platform = null)
    {
        GameStatics.Clear();
        Host = platform ?? new HeadlessPlatform(Repository.ContentFolder);
        Stage = TiloGame.CreateStage(Host);
    }

    public HeadlessPlatform Host { get; }

    public Stage Stage { get; }

    public int FramesPerSecond { get; set; } = 60;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Now += TimeSpan.FromSeconds(1.0 / FramesPerSecond);
            Stage.Frame(1f / FramesPerSecond);
        }
    }

    public void RunFor(float realSeconds) => Step((int)MathF.Ceiling(realSeconds * FramesPerSecond));

    /// <summary>Plays until the condition holds, and throws if it does not in time.</summary>
    public void RunUntil(Func<bool> condition, float realSeconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > realSeconds * FramesPerSecond)
                throw new TimeoutException($"Still waiting after {realSeconds} seconds of play.");
            Step();
        }
    }

    public void Dispose() => Stage.Dispose();
}
