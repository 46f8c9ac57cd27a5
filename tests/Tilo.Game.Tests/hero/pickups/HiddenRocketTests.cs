/*
 * Plays world 2 with only the launch-pad block in its level group, and checks that two jumps timed
 * by the hero's distance from that block lead to the unlock.
 */
namespace Tilo.Game.Tests;

public sealed class HiddenRocketTests
{
    [Fact]
    public void TwoMushroomsLeadTheStartingHeroToTheRocket()
    {
        using var game = new HeadlessGame();
        game.LoadSave();
        game.SkipHelpSigns();
        var launchPad = Content.Load<Template>("world2/blocks/hard#launch-pad");
        // The group is swapped on the scene's template, so this has to come before StartWorld.
        Content.Load<Template>(TiloGame.ScenePaths[2]).Root.FindInChildren<PoolingManager>()!.groups["difficulty_1"] =
            [launchPad];
        game.StartWorld(2);
        game.RunUntil(() => Scenes.Find<RocketLock>() is not null);
        var block = Scenes.Find<RocketLock>()!.Owner.Parent!;

        foreach (var takeOff in (float[])[1.3f, 14.3f])
        {
            game.RunUntil(() => Hero.Position.X - block.X > takeOff);
            game.Press(Key.Space);
        }

        game.RunUntil(() => Data.unlockPatreon, realSeconds: 3);
    }
}
