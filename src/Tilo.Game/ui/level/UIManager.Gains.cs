/*
 * Turns the finished run into a list of unlock screens and shows them in turn. SearchGain collects
 * the facts of the run and lets RunUnlocks decide what they earn; PresentGains then holds each
 * screen until the player presses something. The end screen runs them in that order, with its bars
 * and the save in between.
 */
namespace Tilo.Game;

// What a run has unlocked, presented one gain at a time.
public sealed partial class UIManager
{
    public required SceneObject newItemUI;
    public required Image newItem;
    public required Image newItemBorder;
    public required Text tnewItemPresentation;
    public required Text tnewItemObject;

    private IReadOnlyList<GainScreen> listGainScreen = [];

    /// <summary>Whether the rocket's hero was already unlocked when the run began.</summary>
    private bool unlockedHeroLevelTwo;

    /// <summary>
    /// The records start at the first level, not at zero: with a firstLevel of 1, world 3 is entry
    /// 2.
    /// </summary>
    private static LevelData WorldRecord => Progress.levelData[Level.GetCurrentLevel() - Data.firstLevel];

    private void SearchGain()
    {
        // FoundRocket compares the unlock with its state on the first frame, so a hero unlocked in
        // an earlier run is not announced again.
        listGainScreen = new RunUnlocks(new RunResult
        {
            World = Level.GetCurrentLevel(),
            Mode = Level.GetCurrentDifficulty(),
            Survived = !Hero.isDead,
            Distance = Level.GetDistanceTraveled(),
            BossesBeaten = Level.currentPhase,
            HitDuringBoss = Hero.hitDuringBoss,
            LowestHealth = Maths.Clamp01(Hero.minHealthRatio),
            Leaves = ScoreManager.leaf,
            LeafShare = ScoreManager.GetRatioLeaf(),
            FoundRocket = Data.unlockPatreon && !unlockedHeroLevelTwo,
        }).Award();
    }

    private IEnumerator<Wait> PresentGains()
    {
        // Takes the button as it is now, so one still held from before does not dismiss the first
        // gain.
        currentInput = IsSubmitHeld;
        foreach (var gain in listGainScreen)
        {
            NewGainScreen(gain);
            // Waiting comes before asking, so the press that closed one gain cannot close the next
            // within the same frame.
            do
                yield return Wait.Frame;
            while (!SubmitWentDown() && !Input.Mouse.Button.Released && !_CustomInputModule.ContinueKeyPressed());
        }

        newItemUI.Active = false;
    }

    private void NewGainScreen(GainScreen gain)
    {
        tnewItemPresentation.Value = gain.presentationText;
        tnewItemObject.Value = gain.gainText;
        newItem.Picture = newItemBorder.Picture = gain.gainSprite;
        newItemUI.Active = true;
        Pop(newItem);
        Pop(newItemBorder);
        sfxSound.VictoryScreen();
    }
}
