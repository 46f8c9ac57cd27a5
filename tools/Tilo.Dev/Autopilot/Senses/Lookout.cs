namespace Tilo.Dev;

/// <summary>Watches every collider from tick to tick.</summary>
public sealed class Lookout
{
    private readonly Dictionary<Collider, Track> tracks = [];
    private readonly List<Track> seen = [];
    private int now;

    /// <summary>A person sees nothing beyond the edges of the screen.</summary>
    public bool SeesOnlyTheView { get; init; }

    /// <summary>What was there at the last look.</summary>
    public IReadOnlyList<Track> Seen => seen;

    public void Look(HeroModel model)
    {
        now++;
        seen.Clear();
        var view = CameraManager.ViewBounds;
        foreach (var collider in Physics.Colliders)
        {
            if (SeesOnlyTheView && !view.Overlaps(collider.Bounds))
                continue;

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
