namespace Tilo.Dev;

/// <summary>The hero's way of moving, with the running world's effects on it, for trying out futures.</summary>
public sealed partial class HeroModel
{
    private const float SinkingInFlight = 9;
    private const float DriftToCentre = 0.3f;

    /// <summary>When his bird was first seen to flicker, the sign that it is about to let go.</summary>
    private float? flickerSince;

    /// <summary>A person cannot tell how long a bird will carry him until it flickers.</summary>
    public bool IsHuman { get; set; }

    /// <summary>Game seconds from one state to the next.</summary>
    public float Tick { get; set; }

    /// <summary>The obstacles are where they really were, not where they are expected, and need no allowance.</summary>
    public bool IsExact { get; init; }

    public Gait Gait { get; private set; }

    /// <summary>How fast the ground passes, in units a second.</summary>
    public float Scroll { get; private set; }

    /// <summary>How fast something carries him sideways, in units a second.</summary>
    public float Wind { get; set; }

    /// <summary>The wind at each height, if it is known to change with height.</summary>
    public Func<float, float>? WindAt { get; set; }

    public float ChillAfterLanding { get; private set; }

    public Vector2 HalfSize { get; private set; }

    private float Pace { get; set; }

    private float ClimbSpeed { get; set; }

    private float FlightCeiling { get; set; }

    /// <summary>Seconds until his bird lets go of him.</summary>
    private float FlightLeft { get; set; }

    private int MaxJumps { get; set; }

    private Rect View { get; set; }

    private Arc PlainJump { get; set; }

    private Arc GreasyJump { get; set; }

    private (float Gain, float Loss, float Throw) Heating { get; set; }

    /// <summary>Takes the rules from the running game, and returns the hero as he is now.</summary>
    public HeroState Read()
    {
        Gait = !Hero.isFlying ? Gait.Running : Hero.zeroGravFlying ? Gait.Hovering : Gait.Flapping;
        (Pace, Scroll) = (Scaled(Hero.moveSpeed), Scaled(Hero.moveSpeed + Level.addedMoveSpeed));
        (ClimbSpeed, FlightCeiling) = (Scaled(Hero.verticalCoef), Hero.maxHeight);
        (HalfSize, View, Wind) = (Hero.myCollider.Bounds.Size / 2, CameraManager.ViewBounds, 0);
        FlightLeft = Hero.HasTypePickup<FlyPickup>() is { } bird ? FlightLeftOn(bird) : float.PositiveInfinity;
        PlainJump = GreasyJump = new Arc(Pace, Level.jumpHeight, Level.jumpDistance);

        // Snow takes his jumps away for a while, which the model counts as chill.
        MaxJumps = Math.Max(MaxJumps, Hero.maxDoubleJump);
        var hero = new HeroState
        {
            Position = Hero.Position,
            Velocity = Hero.myRb.Velocity * TimeManager.RunningScale,
            Up = Physics.Gravity.Y < 0 ? 1 : -1,
            IsGrounded = Hero.IsGrounded(),
            JumpsMade = Hero.currentJump,
            HasBounced = Hero.bounced,
        };
        ReadWorldEffects(ref hero);
        return hero;
    }

    private float FlightLeftOn(FlyPickup bird)
    {
        if (!IsHuman)
            return bird.timeToLive;

        flickerSince = bird.weakCalled ? flickerSince ?? TimeManager.time : null;
        return flickerSince is { } since ? bird.weakTime + bird.despawnTime - (TimeManager.time - since) : float.PositiveInfinity;
    }

    public bool CanJump(in HeroState hero) =>
        Gait == Gait.Running && ((hero.JumpsMade < MaxJumps && hero.Chill <= 0) || hero.HasBounced);

    /// <summary>Lets a tick pass among these obstacles, and returns what that costs.</summary>
    public float Advance(ref HeroState hero, ReadOnlySpan<Obstacle> obstacles)
    {
        if (Gait != Gait.Running && (hero.Flown += Tick) > FlightLeft)
            return Drop(ref hero, obstacles);

        var wasGrounded = hero.IsGrounded;
        var cost = MoveAmongSolids(ref hero, Fall(ref hero), obstacles);
        WearOffEffects(ref hero, hasLanded: hero.IsGrounded && !wasGrounded);
        foreach (ref readonly var obstacle in obstacles)
        {
            if (obstacle.Effect.Kind != EffectKind.Solid)
                cost += Meet(ref hero, obstacle);
        }

        hero.IsDead |= hero.Up > 0 ? hero.Position.Y < View.Bottom : hero.Position.Y > View.Top;
        return cost;
    }

    public void Apply(ref HeroState hero, Move move)
    {
        if (Gait == Gait.Running)
        {
            if (move == Move.Jump && CanJump(hero))
            {
                hero.HasBounced &= hero.JumpsMade < MaxJumps;
                hero.JumpsMade++;
                Launch(ref hero, JumpOf(hero).TakeOff);
            }

            return;
        }

        hero.Held = move;
        if (hero.Flown > FlightLeft)
            return;

        if (Gait == Gait.Hovering)
            hero.Velocity.Y = move == Move.Up ? ClimbSpeed : move == Move.Down ? -ClimbSpeed : 0;
        else if (move == Move.Up)
            hero.Velocity.Y = hero.Up * ClimbSpeed;
    }

    private static void Launch(ref HeroState hero, float speed) =>
        (hero.Velocity, hero.IsGrounded) = (new Vector2(0, hero.Up * speed), false);

    /// <summary>
    /// Let go by his bird, he falls with no jump left while the level slows. He only has to come down on ground.
    /// </summary>
    private float Drop(ref HeroState hero, ReadOnlySpan<Obstacle> obstacles)
    {
        if (hero.IsGrounded)
            return 0;

        var slowing = 1 / Hero.flySpeedCoeff;
        var change = -hero.Up * PlainJump.Gravity * slowing * slowing * Tick;
        hero.Position.X -= Scroll * (1 - slowing) * Tick;
        hero.Velocity.Y += change;
        hero.IsDead = hero.Position.Y < -Level.heightStartBlock;
        return MoveAmongSolids(ref hero, (hero.Velocity.Y - change / 2) * Tick, obstacles);
    }

    private Arc JumpOf(in HeroState hero) => hero.Grease > 0 ? GreasyJump : PlainJump;

    /// <summary>Applies gravity, and returns how far he would move up if nothing were in the way.</summary>
    private float Fall(ref HeroState hero)
    {
        var gravity = Gait switch
        {
            Gait.Running => JumpOf(hero).Gravity,
            Gait.Flapping when hero.Held != Move.Up => SinkingInFlight,
            _ => 0,
        };

        var change = -hero.Up * gravity * Tick;
        var rise = (hero.Velocity.Y + change / 2) * Tick;
        hero.Velocity.Y += change;
        return Gait == Gait.Running ? rise : MathF.Min(rise, FlightCeiling - hero.Position.Y);
    }

    private readonly record struct Arc(float TakeOff, float Gravity)
    {
        public Arc(float pace, float height, float length)
            : this(pace * 4 * height / length, 8 * height * pace * pace / (length * length))
        {
        }
    }
}
