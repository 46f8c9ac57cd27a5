/*
 * Checks how the hero jumps, glides, flies, is stunned and gets his speed and health. Each test
 * starts him on flat ground, works the keyboard or calls his methods, and watches his position,
 * velocity and speed. Keys set with Input.Keyboard.Set stay down until they are set again, and
 * several tests depend on a key that is still held. The speed is often noted at the start, because
 * boosts must leave it as they found it.
 */
namespace Tilo.Game.Tests;

public sealed class MovementTests
{
    /// <summary>
    /// Height and length must come out the same at different speeds and frame rates, so neither may
    /// depend on the length of a frame.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 60)]
    [InlineData(2.3f, 30)]
    [InlineData(6, 144)]
    public void AJumpShowsAtOnceAndIsThreeHighAndSixLong(float speed, int framesPerSecond)
    {
        using var run = MeadowRun.Flat(framesPerSecond: framesPerSecond);
        Hero.moveSpeed = speed;
        run.Game.Step(2);
        var (floor, apex) = (Hero.Position.Y, 0f);
        var takeOff = Level.distanceTraveled + Level.GetLocalDistance();

        run.Game.Press(Key.Space);
        Assert.True(Hero.Position.Y > floor + 0.05f);
        // The condition also does the measuring: each check raises apex to the highest point so
        // far, before IsGrounded is asked.
        run.Game.RunUntil(() => (apex = MathF.Max(apex, Hero.Position.Y - floor)) > 0 && Hero.IsGrounded());

        Assert.Equal(3, apex, 0.03f);
        Assert.Equal(6, Level.distanceTraveled - takeOff, 0.3f);
    }

    /// <summary>
    /// Hero 0 has one jump. Pressed at 2.5 the key is forgotten before he lands; pressed at 0.6 it
    /// is remembered and he jumps from the ground. Hero 1 has a second jump and needs no landing.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, false)]
    [InlineData(0, 0.6f, true)]
    [InlineData(1, 2.5f, true)]
    public void APressInTheAirNeedsASecondJumpOrALandingSoonAfter(int hero, float height, bool jumps)
    {
        using var run = MeadowRun.Flat(hero: hero);
        run.Game.Press(Key.Up);
        run.Game.RunUntil(() => Hero.myRb.Velocity.Y < 0 && Hero.Position.Y < height);

        run.Game.Press(Key.Space);
        run.Game.Step(4);

        Assert.Equal(jumps, Hero.myRb.Velocity.Y > 0);
    }

    [Fact]
    public void ASecondPressDuringAGlideJumpsOffTheCloud()
    {
        using var run = MeadowRun.Flat(() => Talents.cloudSkill = 1, hero: 1);
        Input.Keyboard.Set(Key.Space, true);
        run.Game.RunUntil(() => Hero.planingCloud.Active);
        Assert.Equal(1, Hero.currentJump);

        // Space stays down to keep the glide going, so the second press has to come from another
        // key.
        run.Game.Press(Key.Up);
        run.Game.Step();
        Assert.Equal((2, true), (Hero.currentJump, Hero.myRb.Velocity.Y > 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBirdCatchesAFallingHeroFromRestAndAJumpHeldThroughTheCatchClimbs(bool held)
    {
        using var run = MeadowRun.Flat();
        var bird = run.Give<FlyPickup>("bird");
        Input.Keyboard.Set(Key.Space, held);
        run.Game.RunFor(0.3f);
        Hero.Owner.Y = 7;

        // Falling at 17 units a game second, as over a pit.
        run.Game.RunUntil(
            () =>
            {
                // The fall is set again at each check until the bird has him, so he meets it at
                // full speed. After that his velocity is left alone, or the catch could not be
                // judged.
                if (!Hero.isFlying)
                    Hero.myRb.Velocity = new Vector2(0, -17 / TimeManager.RunningScale);
                return Hero.isFlying;
            },
            realSeconds: 1);
        var caught = Hero.Position.Y;

        run.Game.RunFor(0.25f);
        Assert.True(Hero.isFlying && bird.IsLive);
        Assert.Equal(held, Hero.Position.Y > caught + 0.5f);
        // Held or not, he may sink by no more than half a unit: the bird must stop his fall at
        // once.
        Assert.True(Hero.Position.Y > caught - 0.5f, $"from {caught} to {Hero.Position.Y}");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void AFlightBegunInAGlideEndsOnTheGroundAtTheEarlierSpeed(float seconds)
    {
        using var run = MeadowRun.Flat(() => (Talents.cloudSkill, Talents.buffPower, Talents.flightSkill) = (1, 2, 1));
        var speed = Hero.moveSpeed;
        Input.Keyboard.Set(Key.Space, true);
        run.Game.RunUntil(() => Hero.planingCloud.Active);
        // Buff power 2 adds 0.3 during the glide. The flight begins on top of this raised speed,
        // but the end must bring back the one from before the glide.
        Assert.Equal(speed + 0.3f, Hero.moveSpeed, 0.001f);

        Hero.Fly();
        Input.Keyboard.Set(Key.Space, false);
        // The two times try a landing soon after the start of the flight and one well into it.
        run.Game.RunFor(seconds);
        Hero.Land();

        Assert.True(Hero.myRb.GravityScale > 0);
        run.Game.RunFor(3);
        Assert.True(Hero.IsGrounded());
        Assert.Equal(speed, Hero.moveSpeed, 0.001f);
    }

    [Fact]
    public void AHoveringHeroIsSteeredKeepsHisHeightAndStaysInView()
    {
        using var run = MeadowRun.Flat(() => Talents.flightSkill = 1);
        Hero.Fly();
        Input.Keyboard.Set(Key.Up, true);
        run.Game.RunFor(3);
        Assert.Equal(Hero.maxHeight, Hero.Position.Y, 0.1f);

        Input.Keyboard.Set(Key.Up, false);
        Input.Keyboard.Set(Key.Down, true);
        run.Game.RunFor(1);
        Input.Keyboard.Set(Key.Down, false);
        // The second without a key shows that he hovers: one second of Down costs 4.5 units, and
        // the height must not change after that.
        run.Game.RunFor(1);
        Assert.Equal(Hero.maxHeight - 4.5f, Hero.Position.Y, 0.2f);
    }

    [Fact]
    public void AStunShowsStarsBlocksJumpsAndCostsGround()
    {
        using var run = MeadowRun.Flat();
        Hero.ShakePlayer(0.5f, disableTouch: true, slowPlayer: true, stunEffect: true);
        run.Game.Press(Key.Space);
        Assert.True(Hero.IsGrounded());
        Assert.NotNull(Hero.Owner.FindNamed("Stars"));

        run.Game.RunUntil(() => !Hero.isStunned);
        // For half a second he loses half of the 6.9 units a second that the world runs at, which
        // puts him 1.725 behind.
        Assert.Equal(-0.5f * 6.9f / 2, Hero.Position.X, 0.1f);
        Assert.Null(Hero.Owner.FindNamed("Stars"));
        run.Game.Press(Key.Space);
        Assert.False(Hero.IsGrounded());
    }

    [Fact]
    public void TalentsItemsAndModeAddUp()
    {
        using var run = MeadowRun.Flat(
            () =>
            {
                (Talents.healthPoint, Talents.attackDelay, Talents.buffPower) = (5, 5, 9);
                (Gear.healthPoint, Gear.speed) = (30, 115);
            },
            PlayMode.Hell);

        // He starts ten points short of his maximum, so the two values have to be checked apart.
        Assert.Equal((190, 180), (Hero.healthPointMax, Hero.healthPoint));
        Assert.Equal((2, 3), (Hero.attackDelay, Hero.maxDoubleJump));
        // Gear speed is a percentage: 115 turns 2.5 into 2.875.
        Assert.Equal(2.5f * 1.15f, Hero.moveSpeed, 0.001f);
    }
}
