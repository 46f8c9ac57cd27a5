namespace Tilo.Game;

/// <summary>The ball that turns gravity over at a tap, and that swallows the beaten dragon.</summary>
public sealed class DragonGravityBall : Component
{
    public const float SwallowSeconds = 1.5f;

    private const float CollapseSeconds = 1;
    private const float BlackHoleScale = 3;
    private const float FloatRadius = 0.15f;

    /// <summary>The black hole's pull on a weight of 1 at a distance of 1, in units a game second.</summary>
    private const float Suction = 60;

    public required Enemy0702 boss;

    private Vector2 basePosition;
    private float timeToOscillate;

    /// <summary>A pad's trigger taps in every frame for as long as it is pulled.</summary>
    private bool awaitsRelease;

    /// <summary>Moves an object one frame's way into the black hole: the nearer it is, the faster.</summary>
    public static void DrawIn(SceneObject swallowed, SceneObject blackHole, float weight)
    {
        var distance = MathF.Max(Vector2.Distance(swallowed.Position, blackHole.Position), float.Epsilon);
        var step = Suction * weight * TimeManager.deltaTime / distance;
        swallowed.Position = Maths.MoveTowards(swallowed.Position, blackHole.Position, step);
    }

    public void SetBasePosition(Vector2 newPosition) => Position = basePosition = newPosition;

    public void DieBlackHole()
    {
        Owner.Active = true;
        Get<Collider>().Enabled = false;
        Get<Animator>().Trigger("dead");
        Run(DyingBlackHole());
    }

    protected override void OnActivate() => basePosition = Position - new Vector2(0.25f, 0);

    protected override void OnFirstFrame() => Mediator.current.Subscribe<TouchClickable>(IsTouched);

    protected override void OnFrame()
    {
        awaitsRelease &= _CustomInputModule.currentModule.inputShot;
        if (Hero.isDead || TimeManager.paused)
            return;

        Position =
            basePosition + (FloatRadius * new Vector2(MathF.Cos(1.25f * timeToOscillate), MathF.Sin(1.75f * timeToOscillate)));
        timeToOscillate += TimeManager.deltaTime;
    }

    private void IsTouched(TouchClickable touch)
    {
        if (touch.target != Owner || Boss != boss || boss.isDead || awaitsRelease)
            return;

        awaitsRelease = _GameData.isGamepad;
        WorldGravity.Flip();
        Level.remoteTarget = boss.FarHead.Owner;
        Get<SoundSource>().PlayVaried();
        Get<Animator>().Set("up", WorldGravity.PullsUp);
    }

    private IEnumerator<Wait> DyingBlackHole()
    {
        yield return Resize(BlackHoleScale, SwallowSeconds);
        yield return Resize(0, CollapseSeconds);
    }

    private Wait Resize(float scale, float seconds)
    {
        var from = Owner.Scale;
        return Wait.For(
            _StaticFunction.OverGameSeconds(seconds, share => Owner.Scale = Maths.Lerp(from, new Vector2(scale), share)));
    }
}
