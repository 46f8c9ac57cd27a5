/*
 * Checks that combat texts on one target appear one after another, hide while the game is paused
 * and end up under the pool's parent.
 */
namespace Tilo.Game.Tests;

public sealed class CombatTextTests
{
    [Fact]
    public void TextsOnOneTargetTakeTurnsHideInAPauseAndGoBackToTheirPool()
    {
        using var game = new HeadlessGame();
        game.StartWorld(1);
        game.Step();
        // Two texts share the hero and the third has a target to itself, so only the second has to
        // wait.
        var (first, second, elsewhere) = (Show(Hero.Owner), Show(Hero.Owner), Show(Level.Owner));

        game.RunFor(0.35f);
        Assert.Equal((true, false, true), (first.Enabled, second.Enabled, elsewhere.Enabled));
        game.RunFor(0.1f);
        Assert.True(second.Enabled);

        TimeManager.PauseGame();
        game.RunFor(2);
        // The pause hides the text but must not release its object, which still has time to run.
        Assert.Equal((false, true), (first.Enabled, first.Owner.IsLive));

        TimeManager.ResumeGame();
        game.RunFor(0.7f);
        // After about 1.15 s outside the pause the first text is done, while the second, which
        // began later, still shows.
        Assert.Equal((false, true), (first.Owner.Active, second.Enabled));
        Assert.Same(PoolingManager.pooledObjectParent, first.Owner.Parent);
    }

    private static Text Show(SceneObject target)
    {
        var text = Spawn<CombatText>(Content.Load<Template>("shared/combat-text"))!;
        text.Init(target, "-12", LogType.damage);
        return text.Get<Text>();
    }
}
