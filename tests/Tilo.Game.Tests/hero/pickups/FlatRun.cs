namespace Tilo.Game.Tests;

/// <summary>The real hero running over endless empty ground, so that he meets only what a test puts in his way.</summary>
internal sealed class FlatRun : IDisposable
{
    public const float GroundY = -0.25f;

    public FlatRun(Action<Talent>? learn = null, int mode = PlayMode.Normal, int hero = 0)
    {
        var progress = Game.LoadSave().playerData;
        progress.currentHero = hero;
        learn?.Invoke(progress.talent);
        foreach (var record in progress.levelData[0].storyData)
            record.distanceMax = 100_000;

        var groups = Content.Load<Template>("world1/world1").Root.FindInChildren<PoolingManager>()!.groups;
        foreach (var group in groups.Keys)
            groups[group] = [Content.Load<Template>("world1/blocks/arenas#middle")];

        Game.StartWorld(1, mode);
        Game.Step();
        foreach (var thing in Level.blockStart.Children.ToArray().Where(IsInTheWay))
            thing.Active = false;
        Game.RunUntilRunning();
        Game.RunUntil(() => !Hero.invincible);
        Hero.FullHealth();
    }

    public HeadlessGame Game { get; } = new();

    /// <summary>Hands the hero a pickup from its pool.</summary>
    public T Give<T>(string kind) where T : Pickup
    {
        var pickup = Arena.Launch<T>(Content.Load<Template>($"pickups/{kind}"), Hero.Position)!;
        Game.RunUntil(() => pickup.picked, realSeconds: 1);
        return pickup;
    }

    /// <summary>Puts a copy of a template into the block under a place ahead.</summary>
    public SceneObject Lay(string template, float x, float y = GroundY, Action<SceneObject>? prepare = null)
    {
        var block = Level.blockList.Last(laid => laid.X <= x);
        var thing = Content.Load<Template>(template).Create(block, active: false);
        thing.Position = new Vector2(x, y);
        prepare?.Invoke(thing);
        thing.Active = true;
        return thing;
    }

    /// <summary>Adds a level-wide effect to the scene.</summary>
    public T Add<T>(string effect) where T : Component
    {
        var added = Content.Load<Template>($"hazards/{effect}").Create().Get<T>();
        Game.Step();
        return added;
    }

    public void Press(Key key)
    {
        Input.Keyboard.Set(key, true);
        Game.Step(2);
        Input.Keyboard.Set(key, false);
    }

    /// <summary>How high the hero rises from now until he stands again.</summary>
    public float MeasureRise()
    {
        var (start, top) = (Hero.Owner.Y, Hero.Owner.Y);
        Game.Step(2);
        Game.RunUntil(() =>
        {
            top = MathF.Max(top, Hero.Owner.Y);
            return Hero.IsGrounded();
        });
        return top - start;
    }

    public void Dispose() => Game.Dispose();

    private static bool IsInTheWay(SceneObject thing) => thing.AllInChildren<Component>()
        .Exists(part => part is CoinSpawn or PickupSpawn or DestroyObject or PanelSwitch or CloudBlock);
}
