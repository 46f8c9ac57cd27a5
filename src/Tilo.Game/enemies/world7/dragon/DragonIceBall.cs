/*
 * Flies a frozen shot to a point near the hero, turns it into a drifting block there and breaks
 * the block into a ring of shards. OnActivate picks the stopping point, which Advance approaches
 * until CreateIceBlock sets transformed. That flag splits both Advance and OnContactEnter:
 * touching ground matters only before it is set, bullets and the hero only after.
 */
namespace Tilo.Game;

/// <summary>A ball of ice, which slows down and hangs in the air as a block until a touch shatters it.</summary>
public sealed class DragonIceBall : DragonBall
{
    private const float FreezingDistance = 1;
    private const int ChanceToStopShort = 75;

    private static readonly Vector2 BobReach = new(0.05f, 0.1f);

    public required Picture[] iceBlockSprite;
    public required Sound iceBlockSound;
    public required Particles trail;
    public LayerMask layerEnemyShot;

    public required Template iceShard;
    public required Template burst;
    public int numberOfShards = 8;
    public float normalShardSpeed = 3;
    public float hardShardSpeed = 3.5f;
    public float hellShardSpeed = 4;

    private Picture? ballPicture;
    private Vector2 transformedPosition;
    private float distanceBeforeStopping;
    private float deltaTimer;

    public bool transformed { get; private set; }

    public Vector2 stoppingPoint { get; private set; }

    protected override void OnCreate() => ballPicture = mySprite.Picture;

    protected override void OnActivate()
    {
        base.OnActivate();
        (transformed, mySprite.Picture) = (false, ballPicture);
        // Three times in four it stops 1 to 6 units short of the hero's distance, otherwise 2.5 to
        // 6 beyond it. With the hero 4 away and a miss of -5 the clamp gives 0, and Advance then
        // freezes the ball on its first step.
        var miss = Dice.Chance(ChanceToStopShort) ? -Dice.Range(1f, 6f) : Dice.Range(2.5f, 6f);
        distanceBeforeStopping = MathF.Max(0, Vector2.Distance(Position, Hero.Position) + miss);
        stoppingPoint = Position - (Maths.Direction(Owner.Rotation) * distanceBeforeStopping);
    }

    protected override void Advance()
    {
        if (transformed)
        {
            var bob = new Vector2(MathF.Cos((0.1f * Clock.Time) + deltaTimer), MathF.Sin((0.25f * Clock.Time) + deltaTimer));
            Position = transformedPosition + (BobReach * bob);
            return;
        }

        base.Advance();
        // Speed falls with the distance left: of 5 units, 2.5 left means half speed. The approach
        // would slow towards zero, so the ball freezes once it is within the last unit.
        var currentDistance = Vector2.Distance(Position, stoppingPoint);
        if (currentDistance > FreezingDistance && distanceBeforeStopping > 0)
            FlyAhead(moveSpeed * Maths.Clamp01(currentDistance / distanceBeforeStopping));
        else
            CreateIceBlock();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (Boss is null || !IsLive)
            return;

        if (!transformed)
        {
            if (layerGround.Contains(contact.Layer))
                CreateIceBlock();
        }
        else if (contact.IsBullet || contact.IsHero || layerEnemyShot.Contains(contact.Layer))
        {
            contact.Object.Find<BulletManager>()?.Despawn();
            ExplodeInShards();
        }
    }

    private void CreateIceBlock()
    {
        (transformed, transformedPosition, deltaTimer) = (true, Position, Dice.Range(0, MathF.Tau));
        myRb.Stop();
        trail.Stop();
        (Owner.Rotation, mySprite.Picture) = (0, CosmeticDice.Pick(iceBlockSprite));
        myAudio.PlayOneShot(iceBlockSound);
    }

    private void ExplodeInShards()
    {
        // Whole degrees: 8 shards stand 45 apart, while 7 stand 51 apart and leave 54 between last
        // and first. The maximum avoids a division by zero.
        var step = 360 / Math.Max(1, numberOfShards);
        var first = Dice.Range(0, step);
        for (var i = 0; i < numberOfShards; i++)
        {
            var angle = first + (step * i);
            if (Arena.Launch<Body>(iceShard, Position, angle) is not { } shard)
                continue;

            shard.Velocity = -Maths.Direction(angle) * ByMode(normalShardSpeed, hardShardSpeed, hellShardSpeed);
            shard.AngularVelocity = Dice.Range(-5f, 5f);
        }

        Arena.Launch(burst, Position);
        Despawn();
    }
}
