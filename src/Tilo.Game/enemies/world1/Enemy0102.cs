namespace Tilo.Game;

/// <summary>
/// The hen. She lays an egg for each tenth of her health, hops over bullets, and charges when an egg is broken.
/// </summary>
public sealed class Enemy0102 : Enemy
{
    private const int WholeHealth = 100;
    private const float LayingHopForce = 250;
    private const float ChargeOvershoot = 0.5f;
    private const float BulletMemorySeconds = 2;

    private static readonly Vector2 EggOffset = new(-0.5f, -0.8f);
    private static readonly Rect WatchedArea = new(-2.5f, -1, -1, 0.5f);

    public required Template oeuf;
    public required ParticleUnscaled smokeParticle;
    public LayerMask playerMask;
    public float groundCheckRadius;

    /// <summary>The percentage of her health between two eggs.</summary>
    public int pourcentOeuf = 10;

    /// <summary>The game seconds that she takes to reach the full speed of a charge.</summary>
    public float delayRunAngry = 0.7f;

    /// <summary>The chance, from 0 to 1, that she hops over a bullet.</summary>
    public float dodgeSkill;

    // Her easy, normal and hard values serve the difficulties normal, hard and hell.
    public float easyMoveBackSpeed = 5;
    public float normalMoveBackSpeed = 7;
    public float hardMoveBackSpeed = 10;
    public int easyDodgeChance = 1;
    public int normalDodgeChance = 1;
    public int hardDodgeChance = 2;

    private readonly List<Oeuf> listeOeufs = [];
    private int currentOeuf;
    private int currentDodge;
    private float lerpingAngryTime;
    private Collider? judgedBullet;
    private float entryTime;

    public bool angry { get; private set; }

    private float moveBackSpeed => ByMode(easyMoveBackSpeed, normalMoveBackSpeed, hardMoveBackSpeed);

    /// <summary>How often she may hop between two hits.</summary>
    private int dodgeChance => ByMode(easyDodgeChance, normalDodgeChance, hardDodgeChance);

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (isDead || Hero.isDead)
            return;

        base.Hurt(damage, penetration, ignoreDefense, attacker);
        currentDodge = 0;
        var percentLeft = WholeHealth * healthPoint / healthPointMax;
        if (percentLeft <= currentOeuf && !isDead && moveSpeed == 0)
            Lay(percentLeft);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        currentOeuf = WholeHealth - pourcentOeuf;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFightOn || popEnemy)
            return;

        AngryChicken();
        if (angry)
            return;

        if (Physics.OverlapCircle(Position, groundCheckRadius, layerGround) is not null)
            DodgeBullet();
        if (Position.X >= startPosition.X)
            moveSpeed = 0;
    }

    protected override void Despawn()
    {
        // Her feet have no grip: beaten in a charge, she would slide on out of the view.
        myRb.Velocity = myRb.Velocity.WithX(0);
        base.Despawn();
        myAnim.Trigger("dead");
        Arena.HideAll<Oeuf>();
        smokeParticle.Owner.Active = true;
        RestOnGround();
    }

    private void AngryChicken()
    {
        if (!angry && listeOeufs.Find(static egg => egg.IsBroken()) is { } broken)
        {
            listeOeufs.Remove(broken);
            SetAngry(true);
        }

        if (!angry)
            return;

        if (Position.X > Hero.Position.X - ChargeOvershoot)
        {
            lerpingAngryTime += TimeManager.deltaTime / delayRunAngry;
            moveSpeed = Maths.Lerp(0, -moveBackSpeed, lerpingAngryTime);
        }
        else
        {
            SetAngry(false);
            moveSpeed = moveBackSpeed;
        }
    }

    private void SetAngry(bool value)
    {
        (angry, lerpingAngryTime) = (value, 0);
        myAnim.Set("angry", value ? 1f : 0f);
    }

    private void DodgeBullet()
    {
        if (IsCloudActive() || currentDodge >= dodgeChance)
            return;

        var seen = Physics.OverlapBox(Position + WatchedArea.Center, WatchedArea.Size, playerMask);
        if (seen is { Owner.Tag: Tags.Bullet } && seen != judgedBullet)
        {
            (judgedBullet, entryTime) = (seen, TimeManager.time);
            if (Dice.Value() < dodgeSkill)
                HopOver(seen);
        }

        if (TimeManager.time > entryTime + BulletMemorySeconds)
            judgedBullet = null;
    }

    private void HopOver(Collider bullet)
    {
        myRb.Velocity = myRb.Velocity.WithY(Math.Clamp(bullet.Position.Y, 1.5f, 2) * jumpHeight);
        myAnim.Trigger("flap");
        currentDodge++;
    }

    /// <summary>Lays one egg, however many marks a single hit has passed.</summary>
    private void Lay(int percentLeft)
    {
        EggDrop();
        myRb.AddForce(Vector2.UnitY * LayingHopForce);
        do
            currentOeuf -= pourcentOeuf;
        while (currentOeuf > percentLeft);
    }

    private void EggDrop()
    {
        if (FindGroundBelow() is not { } block
            || Arena.Launch<Oeuf>(oeuf, Position + EggOffset, Owner.Rotation, block) is not { } egg)
            return;

        // An egg that scrolled away whole comes back from the pool while it is still listed.
        if (!listeOeufs.Contains(egg))
            listeOeufs.Add(egg);
        myAnim.Trigger("flap");
    }
}
