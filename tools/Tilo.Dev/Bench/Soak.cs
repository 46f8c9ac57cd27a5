using System.Diagnostics;

namespace Tilo.Dev;

/// <summary>
/// Long play in the real window, to see whether memory keeps growing. Its scenes change in the shipped loop; in between, so
/// as not to take an hour, the game is played at once and drawn in one frame of thirty.
/// </summary>
internal sealed class Soak(ShippedLoop window)
{
    private const int SceneChanges = 20;
    private const float ArcadeUnits = 10_000;
    /// <summary>By then an arcade run has met its blocks and filled its pools.</summary>
    private const float SettlingUnits = 2_000;
    private const int DrawnOneIn = 30;
    private const int FramesPerVisit = 30;
    private const double Megabyte = 1 << 20;

    /// <summary>The most that the process has held so far.</summary>
    public static double PeakMb => Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;

    public List<SceneChange> Loads { get; } = [];

    /// <summary>Visits every world once, then gives the growth over twenty more changes of scene.</summary>
    public double GrowthOverSceneChanges()
    {
        var worlds = Outings.Worlds;
        Array.ForEach(worlds, Visit);
        var before = HeldMb();
        // The round ends in the same world as the first did, so that both readings follow the same scene.
        for (var visitsLeft = SceneChanges / 2; visitsLeft > 0; visitsLeft--)
            Visit(worlds[^((visitsLeft - 1) % worlds.Length + 1)]);
        return HeldMb() - before;
    }

    /// <summary>The growth over 10,000 units, and how many runs they took: a lost one is begun again.</summary>
    public (double GrowthMb, int Runs) GrowthOverArcade(int world)
    {
        double? before = null;
        var (covered, runs) = (0f, 0);
        for (; covered < ArcadeUnits; runs++)
        {
            window.Enter(world, Mode.Arcade);
            var pilot = new Autopilot(window.FramesPerSecond);
            for (var frame = 0; !Autopilot.HasLost && covered + Level.distanceTraveled < ArcadeUnits; frame++)
            {
                pilot.Drive();
                window.Hurry(drawn: frame % DrawnOneIn == 0);
                if (covered + Level.distanceTraveled > SettlingUnits)
                    before ??= HeldMb();
            }
            covered += Level.distanceTraveled;
        }
        return (HeldMb() - before!.Value, runs);
    }

    private static double HeldMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / Megabyte;
    }

    /// <summary>Enters a world, plays a little of it, and goes back to the menu.</summary>
    public void Visit(int world)
    {
        Loads.Add(window.Enter(world, Mode.Normal));
        for (var frame = 0; frame < FramesPerVisit; frame++)
            window.Hurry(drawn: true);
        Loads.Add(window.ChangeScene(0));
    }
}
