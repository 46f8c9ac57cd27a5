/*
 * Covers the three bosses of world 2: the salamander's fireballs and pits, the cactus's root and
 * stings, and the drake's breath, egg and wave. CoolFight opens each fight without the burning
 * ground, so the hero stays where a test needs him. Attack patterns are measured with Launches,
 * which polls the scene and records the time and place at which new objects appear. Shoot hits the
 * foe with a real click and waits for the damage. Several tests silence other sources of damage,
 * so that a total can be traced to one attack.
 */
namespace Tilo.Game.Tests;

public sealed class VolcanoBossTests
{
    [Fact]
    public void TheSalamandersLowBallsHitARunnerAndNeverComeTwiceRunning()
    {
        using var fight = CoolFight(1);
        // Fourteen balls are one more than the thirteen awaited, so a single salvo can supply
        // them. With no defense, the damage is a whole multiple of a ball's own.
        var salamander = (Enemy0201)fight.Foe;
        (salamander.numberOfBall, Hero.defense) = (14, 0);

        // The world copied its pits as it loaded, so each is made harmless as it comes.
        var salvo = Launches<Fireball>(fight, 13, IsFromTheMouth, meanwhile: () =>
        {
            foreach (var pit in Scenes.FindAll<HurtOnContact>().Where(hurt => hurt.Owner.Name == salamander.firePit.Name))
                pit.damageToGive = 0;
        });
        var heights = string.Concat(salvo.Select(ball => ball.From.Y < salamander.Position.Y ? 'L' : 'H'));

        // A ball takes over a second to arrive, so the last two are still on their way.
        Assert.DoesNotContain("LL", heights);
        // High balls must miss, so only the L's count. For HLHHLHLHHLHLH the last two are cut,
        // four L's remain and the fifth is still in flight, which makes four times the normal
        // damage.
        Assert.Equal(heights.AsSpan()[..^2].Count('L') * salamander.fireBallName.Get<Fireball>().normalDamage, fight.DamageTaken);
        Assert.NotEqual(0, fight.DamageTaken);
    }

    [Fact]
    public void ABlinkingBallBurstsOnceUpwardsAndThePitPassesWithTheGround()
    {
        using var fight = CoolFight(1, PlayMode.Hell);
        fight.Game.RunUntil(() => Scenes.FindAll<Fireball>().Any(ball => ball.isExploding));
        var blinking = Scenes.FindAll<Fireball>().First(ball => ball.isExploding);
        fight.Game.RunUntil(() => !blinking.isExploding);

        // Upward speed tells the pieces of a burst from balls flying level. None of them may be
        // blinking, or they would burst again.
        var children = Scenes.FindAll<Fireball>().Where(ball => ball.Get<Body>().Velocity.Y > 0.1f).ToList();
        Assert.InRange(blinking.Position.X, 4.8, 7.5);
        Assert.InRange(children.Count, 3, 4);
        Assert.DoesNotContain(children, child => child.isExploding);

        fight.Game.RunUntil(() => Scenes.FindAll<HurtOnContact>().Any(pit => pit.Position.X > 11));
        var pit = Scenes.FindAll<HurtOnContact>().Single(pit => pit.Position.X > 11).Owner;
        // The pit hangs on a block of the level, which is why it scrolls past with the ground.
        Assert.Contains(pit.Parent, Level.blockList);
        fight.Game.RunUntil(() => pit.X < 0, realSeconds: 2);
    }

    [Fact]
    public void ASalvoThatBeginsInAHitStopKeepsItsSpacing()
    {
        using var fight = CoolFight(1);
        fight.Game.RunUntil(() => fight.Foe.myAnim.Flag("fireBall"));
        fight.Game.RunFor(0.95f);
        _StaticFunction.SleepGame(200);

        var shots = Launches<Fireball>(fight, 3, IsFromTheMouth);
        // Three shots span two delays. The pause must neither stretch nor squeeze that span.
        Assert.Equal(2 * ((Enemy0201)fight.Foe).delayBetweenFire, shots[2].Time - shots[0].Time, 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRootHurtsOnlyAHeroOnTheGroundAndThenThickensThePollen(bool jumps)
    {
        using var fight = CoolFight(2);
        var cactus = (Enemy0202)fight.Foe;
        var pollen = cactus.myParticle.Rate;
        // SecondsToSting is null while no sting is due, and a comparison with null is false, so
        // the wait goes on until one is close. It turns null again once the root has struck.
        fight.Game.RunUntil(() => cactus.SecondsToSting < 0.25f);
        if (jumps)
            fight.Game.Press(Key.Space);
        fight.Game.RunUntil(() => cactus.SecondsToSting is null);

        Assert.Equal(jumps, fight.DamageTaken == 0);
        // A hit adds 0.5 to the pollen's rate, while a root that was jumped leaves it as it was.
        Assert.Equal(jumps ? pollen : pollen + 0.5f, cactus.myParticle.Rate);
    }

    [Fact]
    public void TheAngryCactusForgivesAnEarlyShotAndAnswersALateOne()
    {
        using var fight = CoolFight(2);
        var cactus = (Enemy0202)fight.Foe;
        fight.Game.RunUntil(() => cactus.IsAngry);
        var damageBefore = fight.DamageTaken;

        Shoot(fight);
        // The first shot leaves her angry and draws no stings. The second ends the anger and
        // releases twelve.
        Assert.True(cactus.IsAngry);
        Assert.Empty(Scenes.FindAll<Sting>());

        Shoot(fight);
        Assert.False(cactus.IsAngry);
        Assert.Equal(12, Scenes.FindAll<Sting>().Count);
        fight.Game.RunFor(1.6f);
        Assert.True(fight.DamageTaken > damageBefore);
    }

    [Fact]
    public void TheDrakesFanHasOneInnerGapAndKeepsItsSpacingInAHitStop()
    {
        using var fight = CoolFight(3);
        var drake = (Enemy0203)fight.Foe;
        // Keeps her own attacks out, so that the puffs recorded come from the call below, made
        // while the game is halted.
        drake.timeToFire = float.PositiveInfinity;
        _StaticFunction.SleepGame(200);
        fight.Game.Step();
        drake.FireBreath();

        var puffs = Launches<Firebreath>(fight, 5, _ => true);
        // Turns times into slot numbers. With 0.2 between shots, puffs at 0, 0.2, 0.4, 0.8 and 1.0
        // fall in slots 0, 1, 2, 4 and 5.
        var beats = puffs.Select(puff => Maths.Round((puff.Time - puffs[0].Time) / drake.fireBreathBetweenShot));
        // Five puffs in six slots leave one empty, and it must be slot 2 or 3, never at an edge of
        // the fan.
        Assert.InRange(Assert.Single(Enumerable.Range(0, 6).Except(beats)), 2, 3);
    }

    [Fact]
    public void TheEggBecomesAWaveThatHurtsALowFlyerWhileTheFireballLeapsByItself()
    {
        using var fight = CoolFight(3);
        var drake = (Enemy0203)fight.Foe;
        (drake.jumpBall.normalDamage, Hero.defense) = (0, 0);
        fight.Game.RunUntil(() => drake.eggDrop.Active);
        drake.timeToFire = float.PositiveInfinity;
        fight.Game.RunUntil(() => drake.lavaWave.Active);
        Assert.False(drake.eggDrop.Active);

        var damageBefore = fight.DamageTaken;
        Hero.Owner.Y = 0;
        fight.Game.RunUntil(() => !drake.lavaWave.Active);
        // The jumping ball does no damage here and the hero has no defense, so the difference is
        // exactly one hit by the wave.
        Assert.Equal(drake.lwNormalDamage, fight.DamageTaken - damageBefore);

        // The drake's own firing has been put off for good, so a ball that rises above 4 after
        // this must leap on its own timing.
        fight.Game.RunUntil(() => !drake.jumpBall.ballActivated);
        fight.Game.RunUntil(() => drake.jumpBall.Position.Y > 4, realSeconds: 7);
    }

    [Theory]
    [InlineData(1, "fireball")]
    [InlineData(1, "fire-pit")]
    [InlineData(2, "Root")]
    [InlineData(2, "Warning")]
    [InlineData(3, "puff")]
    [InlineData(3, "Egg")]
    [InlineData(3, "Wave")]
    public void ABossKilledInMidAttackLeavesNothingBehind(int rank, string attack)
    {
        using var fight = CoolFight(rank);
        // Looks for a shown sprite by the name of its owner and ignores those outside the view, so
        // remains that have scrolled off do not count.
        bool IsOut() =>
            Scenes.FindAll<Sprite>().Any(shown => shown.Owner.Name == attack && shown.Bounds.Overlaps(CameraManager.ViewBounds));
        fight.Game.RunUntil(IsOut);
        fight.Strike(fight.Foe.healthPoint);
        (Hero.myRb.Kind, Hero.myCollider.Enabled) = (BodyKind.Kinematic, false);

        fight.Game.RunFor(3.5f);
        Assert.False(IsOut());
        Assert.Empty(Scenes.FindAll<AttackObject>());
    }

    [Fact]
    public void ASalamanderGivenOneHeightSpitsThemAllThere()
    {
        using var fight = CoolFight(1);
        // Eight balls are awaited from salvos of six, so the check runs into a second one. The
        // only height is a low one, so the rule against two low balls running has to give way.
        var salamander = (Enemy0201)fight.Foe;
        (salamander.numberOfBall, salamander.yFireBallPosition) = (6, [-0.5f]);

        var salvo = Launches<Fireball>(fight, 8, IsFromTheMouth);
        Assert.All(salvo, ball => Assert.Equal(salamander.Position.Y - 0.5f, ball.From.Y, 0.05f));
    }

    /// <summary>A fight without the hot ground, which would make the hero jump.</summary>
    private static BossFight CoolFight(int rank, int mode = PlayMode.Normal) =>
        new(2, rank, mode, () => BurningGround.current!.Enabled = false);

    /// <summary>
    /// Balls from the mouth fly unrotated, which separates them from others such as the pieces of a
    /// burst.
    /// </summary>
    private static bool IsFromTheMouth(Fireball ball) => ball.Owner.Rotation == 0;

    /// <summary>
    /// Waits for health to drop, so the shot has to do damage. Two more frames let the foe answer
    /// before the caller looks.
    /// </summary>
    private static void Shoot(BossFight fight)
    {
        var health = fight.Foe.healthPoint;
        fight.Game.ClickAt(Graphics.Camera.WorldToScreen(fight.Foe.Position));
        fight.Game.RunUntil(() => fight.Foe.healthPoint < health);
        fight.Game.Step(2);
    }

    /// <summary>Plays until so many of a kind have appeared, and tells when and where each did.</summary>
    private static List<(float Time, Vector2 From)> Launches<T>(
        BossFight fight, int count, Func<T, bool> counts, Action? meanwhile = null) where T : Component
    {
        var launches = new List<(float, Vector2)>();
        // Whatever is already in the scene counts as seen and is not reported as a launch.
        var seen = Scenes.FindAll<T>().ToList();
        fight.Game.RunUntil(() =>
        {
            meanwhile?.Invoke();
            // Dividing by the running scale takes the game's speed out of the clock: 6 at a scale
            // of 1.5 becomes 4.
            var now = Clock.Time / TimeManager.RunningScale;
            launches.AddRange(Scenes.FindAll<T>().Except(seen).Where(counts).Select(shot => (now, shot.Position)));
            // The list is replaced and not extended, so a reused object counts again if it was
            // absent at a poll in between.
            seen = [.. Scenes.FindAll<T>()];
            return launches.Count >= count;
        });
        return launches;
    }
}
