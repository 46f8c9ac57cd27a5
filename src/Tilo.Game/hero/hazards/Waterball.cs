namespace Tilo.Game;

/// <summary>A drifting drop that, when tapped, sprays the firewall back. In one boss's fight it goes bad as it ages.</summary>
public sealed class Waterball : Component, ITouchReceiver
{
    private const float DriftSpeed = 1;
    private const float LastScale = 0.5f;
    private const float VanishSeconds = 0.3f;
    private const float SpraySeconds = 0.75f;
    private const int Droplets = 20;
    private const float FreshPush = 1;
    private const float SpoiltPush = -0.5f;

    public required Firewall fireWall;
    public required Particles waterParticle;

    /// <summary>The boss in whose fight the water spoils.</summary>
    public required Template poisonousEnemy;
    public Color poisonousColor = Color.White;
    public Sound? audioVapor, audioPop;

    // In game seconds. Arcade counts as hard.
    public float hardLifeTime, hellLifeTime;

    private Color initialColor;
    private float timeToLive;

    /// <summary>How far a tap would push the wall back now.</summary>
    public float firewallBackDistance => float.Lerp(FreshPush, SpoiltPush, Poison);

    private float lifeTime => Level.GetCurrentDifficulty() == PlayMode.Hell ? hellLifeTime : hardLifeTime;

    private float Age => Maths.InverseLerp(lifeTime, 0, timeToLive);

    private float Poison => Boss?.GetType() == PoisonousKind ? Age : 0;

    private Type PoisonousKind => field ??= poisonousEnemy.Get<Enemy>().GetType();

    private Sprite mySprite => field ??= Get<Sprite>();

    private Animator myAnim => field ??= Get<Animator>();

    public void TouchDetected()
    {
        fireWall.SlowFireWall(firewallBackDistance);
        Get<SoundSource>().PlayVaried(audioVapor, 1);
        myAnim.Trigger("end");
        Run(Spray());
    }

    protected override void OnCreate() => initialColor = waterParticle.Color;

    protected override void OnActivate()
    {
        timeToLive = lifeTime;
        ShowAge();
        (waterParticle.Rate, waterParticle.Drift) = (0, Vector2.Zero);
        waterParticle.Emit(Droplets, lifetime: 1);
        Get<SoundSource>().PlayVaried(audioPop, 1);
    }

    protected override void OnFrame()
    {
        if (TimeManager.paused)
            return;

        timeToLive -= TimeManager.deltaTime;
        Owner.X -= DriftSpeed * TimeManager.deltaTime;
        ShowAge();
        if (timeToLive < VanishSeconds)
            myAnim.Trigger("end");
        if (timeToLive < 0)
            Owner.Active = false;
    }

    private void ShowAge()
    {
        Owner.Scale = new Vector2(Maths.Lerp(1, LastScale, Age));
        mySprite.Tint = Color.Lerp(Color.White, poisonousColor, Poison);
        waterParticle.Color = Color.Lerp(initialColor, poisonousColor, Poison);
    }

    /// <summary>The droplets live for a second, in which they fly to just short of the wall.</summary>
    private IEnumerator<Wait> Spray()
    {
        (waterParticle.Rate, waterParticle.Drift) = (Droplets, new Vector2(fireWall.Position.X + 1 - Position.X, 0));
        yield return WaitGameSeconds(SpraySeconds);
        Owner.Active = false;
    }
}
