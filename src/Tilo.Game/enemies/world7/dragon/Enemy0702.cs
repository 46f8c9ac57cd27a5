namespace Tilo.Game;

/// <summary>
/// The two-headed dragon. A plain shot only makes a head breathe; a shot that has flown through that breath hurts the other head.
/// </summary>
public sealed class Enemy0702 : Enemy
{
    private const float StompShare = 0.1f;
    private const float BallLead = 3;

    public required DragonHead upperHead;
    public required DragonHead lowerHead;
    public required DragonGravityBall gravityBall;

    /// <summary>How many attacks in a row it gives up for breaths before it refuses to be provoked.</summary>
    public int numberOfCanceledAttack = 8;

    public float normalTimeToDive = 5.5f;
    public float hardTimeToDive = 5;
    public float hellTimeToDive = 4.5f;

    public float normalTimeToBall = 2;
    public float hardTimeToBall = 2.5f;
    public float hellTimeToBall = 3;

    public float normalThunderBreath = 4.5f;
    public float hardThunderBreath = 5;
    public float hellThunderBreath = 5.5f;

    private int currentNumberOfCanceledAttack;
    private Vector2 gravityBallPosition;

    public override int ClueCounter
    {
        get => Data.clue0702;
        set => Data.clue0702 = value;
    }

    /// <summary>The head on the surface that the hero runs on.</summary>
    public DragonHead NearHead => WorldGravity.PullsUp ? upperHead : lowerHead;

    public DragonHead FarHead => WorldGravity.PullsUp ? lowerHead : upperHead;

    private static Vector2 BallPlace => new(DragonHead.RestX + BallLead, CameraManager.ViewBounds.Center.Y);

    public bool DontLoadAnyBreath() => currentNumberOfCanceledAttack >= numberOfCanceledAttack;

    /// <summary>A shot of the head's weak element or, with no bullet, the hero's feet.</summary>
    public void HurtFromHead(DragonHead head, BulletManager? bullet)
    {
        var stompPower = (int)MathF.Ceiling(healthPointMax * StompShare);
        if (invincible || isDead || Level.endLevel || HitPart(head.Owner, bullet, stompPower) is not { } hit)
            return;

        healthPoint -= hit.Damage;
        if (healthPoint > 0)
        {
            head.Wince(invulnerabilityTime, hit);
            return;
        }

        myAudio?.DeathSound();
        LevelManager.Kill(this);
    }

    protected override void LoadDifficulty()
    {
        base.LoadDifficulty();

        // The last attack is the thunder.
        numberOfAttack -= ByMode(1, 0, 0);
    }

    protected override void Init()
    {
        popPosition = startPosition = new Vector2(CameraManager.cameraRightPosition + 1, CameraManager.ViewBounds.Center.Y);
        base.Init();
        upperHead.Owner.Active = lowerHead.Owner.Active = true;
        Level.remoteTarget = upperHead.Owner;
    }

    protected override void OnFrame()
    {
        if (!IsFightOn)
            return;

        base.OnFrame();
        if (popEnemy)
        {
            upperHead.Enter(lerpBeforeFight / Level.enemySpawnDelay);
            lowerHead.Enter(lerpBeforeFight / Level.enemySpawnDelay);
        }
        else if (!gravityBall.IsLive)
        {
            gravityBall.Position = gravityBallPosition = BallPlace;
            gravityBall.Owner.Active = true;
        }
    }

    /// <summary>The clouds do not put its attacks off: under them it can only butt.</summary>
    protected override void DelayAttackByTalent(float delay)
    {
        ShowCloud(upperHead.mySprite, delay);
        ShowCloud(lowerHead.mySprite, delay);
    }

    protected override void ChooseAttack(int attackNumber)
    {
        // The window may have been resized.
        if (Vector2.Distance(gravityBallPosition, BallPlace) > 1)
            gravityBall.SetBasePosition(gravityBallPosition = BallPlace);

        if (upperHead.IsDragonBreath() || lowerHead.IsDragonBreath())
        {
            currentNumberOfCanceledAttack++;
            return;
        }

        currentNumberOfCanceledAttack = 0;
        timeToFire += (IsCloudActive() ? 1 : attackNumber) switch
        {
            1 => HeadButt(ByMode(normalTimeToDive, hardTimeToDive, hellTimeToDive)),
            2 => DragonBall(ByMode(normalTimeToBall, hardTimeToBall, hellTimeToBall)),
            _ => ThunderBreath(ByMode(normalThunderBreath, hardThunderBreath, hellThunderBreath)),
        };
    }

    protected override void Despawn()
    {
        WorldGravity.PutRight();
        base.Despawn();
        ClueCounter = ClueSpent;
        myAnim.Trigger("dead");
        gravityBall.DieBlackHole();
        upperHead.KillHead(gravityBall.Owner);
        lowerHead.KillHead(gravityBall.Owner);
        Arena.HideAll<DragonBall>();

        // Not at once: the ground would carry the heads away from the hole.
        After(Scaled(DragonGravityBall.SwallowSeconds), () => RestOnGround());
    }

    private float HeadButt(float seconds)
    {
        NearHead.HeadButt(seconds);
        return seconds;
    }

    private float DragonBall(float seconds)
    {
        NearHead.DragonBall(seconds);
        return seconds;
    }

    private float ThunderBreath(float seconds)
    {
        upperHead.ThunderBreath(seconds);
        lowerHead.ThunderBreath(seconds);
        return seconds;
    }
}
