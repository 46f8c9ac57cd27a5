namespace Tilo.Dev;

/// <summary>One block passing the hero's place in the running game, tick by tick, with all its hazards at work.</summary>
public sealed class BlockFilm
{
    public const int TicksPerSecond = 60;

    private readonly Dictionary<Collider, (int Id, Effect Effect)> cast = [];
    private readonly float step;

    /// <summary>Films a copy of the block. The hero must be out of its way: see <see cref="ProvingGround"/>.</summary>
    public BlockFilm(HeadlessGame game, Template template, float scroll, float entry)
    {
        step = scroll / TicksPerSecond;
        Entry = entry;
        Size = template.Get<BlockSize>().blockSize;

        // Wind may hold him back, so the film runs on past the block's end.
        var view = CameraManager.ViewBounds;
        Frames.Reset((int)((Size - view.Left) / step), view.Left, -view.Left);

        var approach = (int)((CameraManager.cameraEndPosition + entry) / step) + 1;
        var block = template.Create(position: new Vector2(approach * step - entry, -Level.heightStartBlock), active: false);
        _StaticFunction.SetActiveRecursively(block, true);
        for (var tick = -approach; tick < Frames.Length; tick++)
        {
            block.X -= step;
            Hero.Owner.X = 0;
            game.Step();
            Record(block, tick);
        }

        block.Active = false;
    }

    public Forecast Frames { get; } = new();

    public int Size { get; }

    /// <summary>Where in the block the hero is when the film begins.</summary>
    public float Entry { get; }

    /// <summary>How far into the block the hero has got at the end of a tick.</summary>
    public float PlaceOf(in HeroState hero, int tick) => Entry + (tick + 1) * step + hero.Position.X;

    private void Record(SceneObject block, int tick)
    {
        foreach (var collider in Physics.Colliders)
        {
            if (!collider.Owner.IsWithin(block))
                continue;

            if (!cast.TryGetValue(collider, out var role))
                cast[collider] = role = (cast.Count + 1, Appraisal.Of(collider));
            if (tick >= 0 && role.Effect is { Kind: not EffectKind.None, Cost: >= 0 } && Frames.Reaches(collider.Outline, 0))
                Frames.Add(tick, new Obstacle(role.Id, role.Effect, collider.Outline.Clone(), Vector2.Zero, collider.Position.Y));
        }
    }
}
