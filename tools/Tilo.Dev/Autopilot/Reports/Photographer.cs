namespace Tilo.Dev;

/// <summary>Saves frames of a run: every quarter of a minute, and of whatever its log reports.</summary>
public sealed class Photographer
{
    private const float SecondsBetweenFrames = 15;

    /// <summary>An attack needs a moment to show itself.</summary>
    private const float AttackDelay = 0.35f;

    private const int MostWounds = 12;

    /// <summary>Game seconds between two looks for texts that cannot be read whole.</summary>
    private const float SecondsBetweenProofs = 0.2f;

    private readonly PriorityQueue<string, float> due = new();
    private readonly HashSet<string> covered = [];
    private float nextProof;
    private readonly DirectoryInfo folder;
    private float nextFrame = 3;
    private int wounds;

    public Photographer(DirectoryInfo folder, RunLog log)
    {
        this.folder = folder;
        folder.Create();
        log.Happened += Schedule;
    }

    /// <summary>The texts seen cut by the screen's edge or partly under something else, once each.</summary>
    public IEnumerable<string> Covered => covered.Order();

    /// <summary>Looks for texts that cannot be read, but not while a boss's names slide across the screen.</summary>
    public void Proofread()
    {
        if (TimeManager.time < nextProof || Level.enemyToSpawn)
            return;

        nextProof = TimeManager.time + SecondsBetweenProofs;
        foreach (var fault in Coverage.Faults())
        {
            if (covered.Add(fault))
                Save("covered");
        }
    }

    public void Update()
    {
        if (TimeManager.time >= nextFrame)
        {
            nextFrame += SecondsBetweenFrames;
            Save("run");
        }

        while (due.TryPeek(out _, out var time) && time <= Clock.RealTime)
            Save(due.Dequeue());
    }

    public void Save(string name) =>
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{Clock.RealTime:000.0}-{name}.png"), Png.OfFrame());

    private void Schedule(string name)
    {
        if (!name.StartsWith("wound", StringComparison.Ordinal))
            due.Enqueue(name, Clock.RealTime + AttackDelay);
        else if (++wounds <= MostWounds)
            due.Enqueue(name, Clock.RealTime);
    }
}
