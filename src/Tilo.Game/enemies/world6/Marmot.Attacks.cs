namespace Tilo.Game;

// What each colour does while it is up, and what it learns from the deaths of the others.
public sealed partial class Marmot
{
    private const float FirstAttackSeconds = 0.75f;

    private static readonly Between GreenBallSize = new(0.35f, 0.55f);
    private static readonly Between PinkBallSize = new(0.5f, 0.75f);

    /// <summary>The mean game seconds between two shots or sneezes.</summary>
    public float delayBetweenShot = 2.5f;

    public Template? greenSnowBall, pinkSnowBall;
    public float normalGreenBallSpeed = 2, hardGreenBallSpeed = 2.5f, hellGreenBallSpeed = 3;

    public float greyMoveSpeed = 2;

    public Template? poolOfIce, blockOfIce;
    public int mediumPoolSize = 3, greenDeadPoolSize = 5;
    public float chanceOfBlock = 0.35f, hardChanceOfBlock = 0.35f, hellChanceOfBlock = 0.5f;
    public LayerMask layerGround;
    public Particles? snowflakeParticles;

    private float nextAttackTime;

    private float greenBallSpeed => ByMode(normalGreenBallSpeed, hardGreenBallSpeed, hellGreenBallSpeed);

    /// <summary>Called by the green one's clip.</summary>
    public void GreenBall()
    {
        var size = GreenBallSize.Roll(Dice);
        Bowl<SnowballGreen>(greenSnowBall, size)?.SetBaseParameters(greenBallSpeed, size);
    }

    /// <summary>Called by the pink one's clip.</summary>
    public void PinkBall()
    {
        var size = PinkBallSize.Roll(Dice);
        Bowl<SnowballBouncing>(pinkSnowBall, size)?.SetSize(size);
    }

    /// <summary>Called by the blue one's clip, as the sneeze builds up.</summary>
    public void SneezeSound() => myAudio.PlayVaried(sneezeSound, sneezeVolume);

    /// <summary>Called by the blue one's clip.</summary>
    public void BlueSneeze()
    {
        if (boss.isDead || poolOfIce is null || blockOfIce is null)
            return;

        if (boss.IsPinkDead() && Dice.Value() < ByMode(chanceOfBlock, hardChanceOfBlock, hellChanceOfBlock))
            GroundSpot.Below(Position, layerGround)?.Place(blockOfIce, width: 1);
        else
            IcePatch.Lay(poolOfIce, Position, boss.IsGreenDead() ? greenDeadPoolSize : mediumPoolSize);
        snowflakeParticles?.Play();
    }

    /// <summary>Clears away what it has put out, but for its patches of ice.</summary>
    public void DestroyAllThings()
    {
        if ((greenSnowBall ?? pinkSnowBall ?? blockOfIce) is not { } thing)
            return;

        foreach (var copy in PoolingManager.current!.CopiesOf(thing))
            copy.Active = false;
    }

    private void Act()
    {
        if (!myAudio.IsPlaying)
            myAudio.PlayVaried(moveSound, moveVolume);

        if (IsGrey)
            March();
        else if (TimeManager.time > nextAttackTime && !boss.IsCloudActive())
            Attack();
    }

    private void Attack()
    {
        nextAttackTime = TimeManager.time + Roughly(delayBetweenShot);
        myAnim.Trigger("attack");
        if (marmotType != MarmotType.Blue)
            myAudio.PlayVaried(attackSound, attackVolume);
    }

    private void March()
    {
        Owner.X -= greyMoveSpeed * TimeManager.deltaTime;
        if (Position.X < CameraManager.cameraLeftPosition - 1)
            GetDown();
    }

    private T? Bowl<T>(Template? ball, float diameter) where T : Component =>
        ball is null || boss.isDead ? null : Arena.Launch<T>(ball, Position.WithY(Snowball.RollingLine + diameter / 2));
}
