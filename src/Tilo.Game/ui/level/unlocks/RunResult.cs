namespace Tilo.Game;

/// <summary>What the unlock rules need to know of a run that has ended.</summary>
public sealed record RunResult
{
    public required int World { get; init; }

    public required int Mode { get; init; }

    /// <summary>The hero reached the end of a story run.</summary>
    public bool Survived { get; init; }

    public int Distance { get; init; }

    public int BossesBeaten { get; init; }

    public IReadOnlyList<bool> HitDuringBoss { get; init; } = [true, true, true];

    /// <summary>The smallest share of his health that the hero had.</summary>
    public float LowestHealth { get; init; }

    public int Leaves { get; init; }

    /// <summary>The share of the run's leaves that he collected.</summary>
    public float LeafShare { get; init; }

    public bool FoundRocket { get; init; }
}
