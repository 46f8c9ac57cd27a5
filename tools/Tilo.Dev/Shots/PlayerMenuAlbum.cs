namespace Tilo.Dev;

/// <summary>The level list, the talents, the armory and the sanctuary, for a newcomer and for a veteran.</summary>
public sealed class PlayerMenuAlbum : Album
{
    private const float SettlingSeconds = 0.8f;

    public override IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens =>
    [
        Clicks("worlds-new", null),
        Clicks("worlds-locked", null, "Next"),
        Clicks("worlds", Veteran, "Next"),
        Clicks("worlds-info", Veteran, "About"),
        Clicks("worlds-warning", Veteran, "Hard"),
        Clicks("talents-new", null, "bTalent"),
        Clicks("talents", Veteran, "bTalent"),
        Clicks("talent", Veteran, "bTalent", "backPack"),
        Clicks("talent-locked", Veteran, "bTalent", "flightSkill"),
        Clicks("armory", Veteran, "bEquipment"),
        Clicks("armory-item", Veteran, "bEquipment", "bWeapon", "101"),
        Clicks("heroes", Veteran, "bSanctuary"),
        Clicks("heroes-locked", null, "bSanctuary", "Next"),
        ("heroes-pad", game =>
        {
            game.OpenPlayerMenu(Veteran);
            game.Press(PadButton.LeftShoulder);
            game.Press(PadButton.RightTrigger);
            game.RunFor(SettlingSeconds);
        }),
    ];

    private static (string, Action<HeadlessGame>) Clicks(string name, Action<GameData>? save, params string[] widgets) =>
        (name, game =>
    {
        game.OpenPlayerMenu(save);
        foreach (var widget in widgets)
        {
            game.Click(widget);
            game.RunFor(SettlingSeconds);
        }
    }
    );

    private static void Veteran(GameData save)
    {
        var player = save.playerData;
        (player.leaf, player.level, player.totalLeaf, player.enemyKilled) = (1480, 40, 25000, 60);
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
