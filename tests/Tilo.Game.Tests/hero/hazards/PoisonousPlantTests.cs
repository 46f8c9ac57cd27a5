/*
 * Checks that the plant of world 5 appears on hell and not on hard. On hell it must spit a blob to
 * within 2 units of the hero, vanish when clicked and return.
 */
namespace Tilo.Game.Tests;

public sealed class PoisonousPlantTests
{
    [Fact]
    public void OnHellItSpitsAtTheHeroFleesFromATapAndComesBack()
    {
        using var fight = new BossFight(5, 2, PlayMode.Hell);
        var game = fight.Game;
        var plant = fight.Await<PoisonousPlant>();
        game.RunUntil(() => Scenes.FindAll<PoisonousProjectile>().Any(blob => (blob.Position - Hero.Position).Length() < 2));

        game.ClickAt(Graphics.Camera.WorldToScreen(plant.Position));
        game.RunUntil(() => !plant.IsLive, realSeconds: 1);
        // Being live is not enough: it must also have come down below height 5, at most 2 seconds
        // after its own delay.
        game.RunUntil(() => plant.IsLive && plant.Position.Y < 5, realSeconds: plant.delayBetweenRepop + 2);
    }

    [Fact]
    public void ItKeepsAwayOnHard()
    {
        using var fight = new BossFight(5, 1, PlayMode.Hard);
        Assert.Null(Scenes.Find<PoisonousPlant>());
    }
}
