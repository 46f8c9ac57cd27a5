/*
 * Checks what happens when the hero or his tornado meets a hazard or a rock. The tests put
 * obstacles made from the real templates at the parked hero or at a chosen distance, step the game
 * so that contacts are noticed, and then compare health, charges and score. Charges are set by
 * hand first, since the counts left over are what tells which power broke a rock.
 */
namespace Tilo.Game.Tests;

public sealed class ContactTests
{
    private const string Obstacles = "world1/obstacles/obstacles";

    [Theory]
    [InlineData(PlayMode.Normal, 10)]
    [InlineData(PlayMode.Hard, 15)]
    [InlineData(PlayMode.Hell, 20)]
    [InlineData(PlayMode.Arcade, 10)]
    public void AHazardHurtsByDifficulty(int mode, int damage)
    {
        using var run = MeadowRun.Parked(mode: mode);
        // Defence would soften the hit, so it is cleared and the whole damage of the mode shows in
        // the lost health.
        Hero.defense = 0;
        var health = Hero.healthPoint = Hero.healthPointMax;
        run.Touch($"{Obstacles}#Thistle");
        Assert.Equal(damage, health - Hero.healthPoint);
    }

    [Fact]
    public void TheBeakBreaksOneRockForEachChargeAndRocksMendWhenReused()
    {
        using var run = MeadowRun.Parked();
        Hero.canBreakByContact = 2;
        // ToList makes the three touches happen once and in order; two charges therefore break the
        // first two rocks and leave the third.
        var rocks = Enumerable.Range(0, 3).Select(_ => run.Touch($"{Obstacles}#Rock")).ToList();

        Assert.Equal([false, false, true], rocks.Select(IsWhole));
        Assert.Equal((2, 4), (Progress.explodedRock, ScoreManager.GetExperience()));
        Assert.NotNull(Scenes.Find<CombatText>());

        rocks[0].Active = false;
        rocks[0].Active = true;
        Assert.True(IsWhole(rocks[0]));
    }

    [Fact]
    public void ARockThatTheTornadoBrokeCostsNoOtherCharge()
    {
        using var run = MeadowRun.Parked();
        // Four units inside the right edge the rock is in view but beyond the tornado. Its height
        // is that of a rock laid by Touch, 0.4 below the parked hero.
        var outOfReach = new Vector2(CameraManager.cameraRightPosition - 4, 8.6f);
        var rock = Content.Load<Template>($"{Obstacles}#Rock").Create(position: outOfReach);
        (Hero.canBreakByTornado, Hero.canBreakByContact) = (2, 2);
        run.Game.Step(3);
        Assert.True(IsWhole(rock));

        // At 10 the tornado breaks the rock and goes from 2 charges to 1. At 0 the broken rock
        // reaches the hero, and neither count may drop again.
        foreach (var x in new[] { 10, 0 })
        {
            rock.X = x;
            run.Game.Step(3);
            Assert.Equal((false, 1, 2), (IsWhole(rock), Hero.canBreakByTornado, Hero.canBreakByContact));
        }
    }

    private static bool IsWhole(SceneObject rock) => rock.Get<Collider>().Enabled && rock.Get<Sprite>().Enabled;
}
