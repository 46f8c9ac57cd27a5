namespace Tilo.Dev;

/// <summary>Watches every collider from tick to tick.</summary>
public sealed class Lookout
{
    private readonly Dictionary<Collider, Track> tracks = [];
    private readonly List<Track> seen = [];
    private int now;

    /// <summary>What was there at the last look.</summary>
    public IReadOnlyList<Track> Seen => seen;

    public void Look(HeroModel model)
    {
        now++;
        seen.Clear();
        foreach (var collider in Physics.Colliders)
        {
            if (!tracks.TryGetValue(collider, out var track))
                tracks[collider] = track = new Track(collider, tracks.Count + 1);

            track.Effect = Appraisal.Of(collider);
            track.See(now, model.Tick, model.Scroll);
            seen.Add(track);
        }
    }

    /// <summary>In units a game second, as last seen.</summary>
    public Vector2 VelocityOf(Collider collider) => tracks.GetValueOrDefault(collider)?.Velocity ?? default;
}
