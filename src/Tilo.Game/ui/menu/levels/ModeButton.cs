/*
 * Shows one mode of one world as a button with its tokens and marks, and launches it on a click.
 * InitModeButton has to come first: it stores the world, hides the button if the mode is locked,
 * and otherwise lights the tokens from the arcade or the story record. Mode_Click then writes the
 * choice to the static game data and saves it before it hands over to the main menu.
 */
namespace Tilo.Game;

/// <summary>Launches the world in front in one mode, and shows the tokens earned there.</summary>
public sealed class ModeButton : Component
{
    /// <summary>One of the <see cref="PlayMode"/> numbers.</summary>
    public int mode;
    public Color colorTokenInactif = Color.White;
    public required Image tokenDistance;
    public required Image tokenLeaf;
    public Image? tokenLife;
    public Text? distanceArcade;

    /// <summary>A story's three perfect bosses, or an arcade's four runs: starter and hero, first mark then second.</summary>
    public required SceneObject[] marks;

    /// <summary>Points out the next world of the chain that is won without dying.</summary>
    public SceneObject? levelWithoutDying;

    private int levelNumber;

    public void InitModeButton(int world, bool open)
    {
        levelNumber = world;
        // Ends the pops begun for the world shown before, so that they do not run against the new
        // ones.
        StopRoutines();
        Owner.Active = open;
        if (!open || WorldAccess.RecordOf(world) is not { } record)
            return;

        Run(MenuPop.Of(Owner));
        Run(MenuPop.Of(tokenDistance.Owner, 1));
        Run(MenuPop.Of(tokenLeaf.Owner, 2));
        // The last pop goes to the distance text on a button that has no life token.
        Run(MenuPop.Of(tokenLife?.Owner ?? distanceArcade?.Owner, 3));
        if (mode == PlayMode.Arcade)
            ShowRecords(record.arcadeData);
        else
            ShowRecords(record.storyData[mode]);
    }

    public void Mode_Click()
    {
        var menu = MainMenuManager.mainMenuManager!;
        // A second click would overwrite the world and mode that are already being launched.
        if (menu.IsLaunching)
            return;

        Data.currentLevel = levelNumber;
        Data.currentDifficulty = mode;
        _GameData.isStory = mode != PlayMode.Arcade;
        _GameData.currentLevelName = Localize(WorldAccess.NameKey(levelNumber));
        // The last world has no successor, so the name is left empty instead of looking up a
        // missing key.
        _GameData.nextLevelName = WorldAccess.Exists(levelNumber + 1) ? Localize(WorldAccess.NameKey(levelNumber + 1)) : "";
        _StaticFunction.Save(false);
        menu.InfoLossLeavePanel_Click();
        Get<SoundSource>().Play();
    }

    protected override void OnCreate() => Owner.Active = false;

    private void ShowRecords(ArcadeData arcade)
    {
        ShowMarks(arcade.starterFirstMark, arcade.heroFirstMark, arcade.starterSecondMark, arcade.heroSecondMark);
        Light(tokenDistance, arcade.distanceRecord >= Data.distanceLimitPerfume);
        Light(tokenLeaf, arcade.distanceRecord >= Data.distanceLimitBigPerfume);
        distanceArcade?.Value = $"{arcade.distanceRecord}m";
    }

    private void ShowRecords(StoryData story)
    {
        ShowMarks(story.perfectOne, story.perfectTwo, story.perfectThree);
        // Covering the whole distance is not enough: the boss must be dead as well.
        Light(tokenDistance, story.distanceRecord >= story.distanceMax && story.isBossDead);
        Light(tokenLeaf, story.scoreRatioRecord >= Data.ratioScoreHelm);
        Light(tokenLife, story.healthRatioRecord >= Data.ratioHealthShield);
        // With 3 worlds stored as won without dying, world 4 is pointed out, until the set is
        // unlocked.
        levelWithoutDying?.Active = mode == PlayMode.Hard
            ? !Data.unlockStarSet && levelNumber == Data.currentLevelHardWithoutDying + 1
            : !Data.unlockAntimaterSet && levelNumber == Data.currentLevelHellWithoutDying + 1;
    }

    /// <summary>
    /// The marks may not outnumber the values passed, four for an arcade and three for a story, or
    /// the index runs out of range.
    /// </summary>
    private void ShowMarks(params ReadOnlySpan<bool> earned)
    {
        for (var i = 0; i < marks.Length; i++)
            marks[i].Active = earned[i];
    }

    private void Light(Image? token, bool earned) => token?.Color = earned ? Color.White : colorTokenInactif;
}
