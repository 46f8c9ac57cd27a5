namespace Tilo.Dev;

/// <summary>Saves for pictures and for the monkey, made up rather than earned.</summary>
public static class SampleSaves
{
    /// <summary>Has beaten six worlds, and owns some talents and heroes.</summary>
    public static void Veteran(GameData save)
    {
        var player = save.playerData;
        (player.leaf, player.level, player.totalLeaf, player.enemyKilled) = (1480, 40, 25000, 60);
        // The loader trusts a level only where the experience gives it.
        player.experience = _StaticFunction.ExpFromLevel(player.level);
        (player.totalPickup, player.splashedShroom) = (90, 300);
        var talent = player.talent;
        (talent.backPack, talent.healthPoint, talent.defense, talent.dodge, talent.armory) = (3, 10, 6, 4, 20);
        (talent.attack, talent.arena, talent.leafBonus, talent.leafLoss, talent.garden) = (4, 4, 2, 5, 7);
        (talent.buffPower, talent.leaf, talent.heal, talent.lastWish, talent.cloud, talent.academy) = (1, 1, 1, 1, 1, 5);
        talent.spendPoint = 39;
        save.unlockNewsLetter = save.unlockedLeafHero = true;
        save.currentLevelHardWithoutDying = 1;
        foreach (var world in player.levelData.Take(6))
        {
            (world.arcadeData.distanceRecord, world.arcadeData.starterFirstMark) = (2150, true);
            foreach (var (mode, story) in world.storyData.Index().Take(world.levelNumber < 4 ? 3 : 2))
            {
                (story.isBossDead, story.distanceRecord) = (true, story.distanceMax);
                (story.scoreRatioRecord, story.healthRatioRecord) = (0.95f - mode * 0.1f, 0.8f - mode * 0.04f);
                (story.perfectOne, story.perfectTwo, story.perfectThree) = (true, mode < 2, mode < 1);
            }
        }
    }
}
