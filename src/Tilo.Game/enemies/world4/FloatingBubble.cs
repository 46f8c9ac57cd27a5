namespace Tilo.Game;

/// <summary>The pufferfish's bubble, which drifts left along a wave and bursts on the hero.</summary>
public sealed class FloatingBubble : AttackObject
{
    private const float StartingOffset = 0.70710677f;
    private const float WaveFrequency = 3;
    private const float WaveAmplitude = 1.5f;
    private const float WaveMinHeight = 0.5f;

    public float normalDamageToGive, hardDamageToGive, hellDamageToGive;

    /// <summary>In units a game second.</summary>
    public float normalMoveSpeed, hardMoveSpeed, hellMoveSpeed;

    /// <summary>What is left behind when it bursts.</summary>
    public required Template burst;

    private float currentTime;

    /// <summary>Where its wave will have taken it in so many game seconds.</summary>
    public Vector2 PositionIn(float seconds) => new(
        Owner.X - (ByMode(normalMoveSpeed, hardMoveSpeed, hellMoveSpeed) * seconds),
        WaveMinHeight + (WaveAmplitude * MathF.Sin((WaveFrequency * (currentTime + seconds)) + StartingOffset)));

    public override void Despawn()
    {
        LevelCamera.ShakeScreen(1, 0.25f);
        Arena.Launch(burst, Position);
        base.Despawn();
    }

    protected override void OnActivate()
    {
        currentTime = 0;
        Get<SoundSource>().PlayVaried();
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        Position = PositionIn(TimeManager.deltaTime);
        currentTime += TimeManager.deltaTime;
        if (Owner.X < CameraManager.cameraStartPosition)
            Owner.Active = false;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.IsHero && HurtHero(ByMode(normalDamageToGive, hardDamageToGive, hellDamageToGive)))
            Despawn();
    }
}
