/*
 * Reaches the player menu's screens by opening the menu on a save and clicking widgets by name, in
 * the order given. Clicks turns a name, an optional change to the save and a path of widgets into
 * an entry, and OpenAndClick walks that path once the entry is called. Only heroes-pad goes
 * another way, with gamepad buttons.
 */
using static Tilo.Dev.SampleSaves;

namespace Tilo.Dev;

/// <summary>The level list, the talents, the armory and the sanctuary, for a newcomer and for a veteran.</summary>
public sealed class PlayerMenuAlbum : Album
{
    /// <summary>
    /// Passes after each click, so the three clicks to armory-item take 2.4 seconds. With no
    /// widgets, as for worlds-new, no time is added once the menu is open.
    /// </summary>
    private const float SettlingSeconds = 0.8f;

    public override IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens =>
    [
        Clicks("worlds-new", null),
        Clicks("worlds-locked", null, "Next"),
        Clicks("worlds", Veteran, "Next"),
        Clicks("worlds-info", Veteran, "About"),
        Clicks("worlds-help", save => save.infoLevelShowedOnce = false, "bLevel"),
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
        (name, game => OpenAndClick(game, save, widgets));

    private static void OpenAndClick(HeadlessGame game, Action<GameData>? save, string[] widgets)
    {
        game.OpenPlayerMenu(save);
        foreach (var widget in widgets)
        {
            game.Click(widget);
            game.RunFor(SettlingSeconds);
        }
    }
}
