/*
 * Closes a run on screen. ToggleEndMenu sets the panels, title and sound at once, then starts
 * PresentRun, which works through the slower steps in a fixed order: find the gains, fill the
 * bars, save, show each gain. Only then does it start the count of bonus leaves and offer the
 * exits, and those two run side by side. Pop is the shared way to make a widget visible with a
 * short swell.
 */
namespace Tilo.Game;

// The end screen from its opening to its buttons: bars, save, gains, bonus leaves.
public sealed partial class UIManager
{
    private const int ReviewedWorld = 3;
    private const float SecondsBeforeGains = 1.5f;
    private const float SecondsOnBonus = 0.5f;
    private const float SecondsBetweenBonuses = 0.25f;
    private const float PopSeconds = 0.15f;
    private const float PopStart = 0.5f;
    private const float PopRatio = 4;

    /// <summary>Its exit buttons are its direct children.</summary>
    public required SceneObject endUI;
    public required Text tTitreEndGame;
    public required Particles pFirework;
    public required Sound endVictory;
    public required Sound endFailure;
    public required Text moneyBonusReason;
    public required Text moneyBonusScore;
    public required Button bArmory;
    public required Button bReplayEnd;
    public required Button bQuitEnd;
    public float exitSpacing = 140;

    public void ToggleEndMenu(bool active)
    {
        // An arcade run never counts as won, so it gets the failure sound and no firework, with a
        // title of its own.
        var won = Level.IsStory() && !Hero.isDead;
        endUI.Active = active;
        standardUI.Active = false;
        pFirework.Owner.Active = won;
        endUI.Get<SoundSource>().PlayOneShot(won ? endVictory : endFailure);
        tTitreEndGame.Value =
            Localize(won ? "game_endscreen_win" : Level.IsStory() ? "game_endscreen_lose" : "game_endscreen_arcade_gameover");

        // Asks only while the stored record for Normal still shows this world's boss undefeated,
        // whichever mode was just played.
        if (won && Level.GetCurrentLevel() == ReviewedWorld && !WorldRecord.storyData[PlayMode.Normal].isBossDead)
            IARManager.current?.StartReview();

        // Puts the score without bonuses into moneyEnd, the figure that ShowBonusLeaf later counts
        // up from.
        UpdateValueScore();
        Run(PresentRun());
    }

    /// <summary>Leaves the hero rested for the menus, without the health that only his equipment lends him.</summary>
    public void CheckPlayerHealthPoint()
    {
        // With a maximum of 120, of which equipment gives 20, both values become 100.
        Progress.currentHP = Progress.maxHP = Hero.healthPointMax - Gear.healthPoint;
        Progress.nextTimeFullHP = Platform.Now;
    }

    private IEnumerator<Wait> PresentRun()
    {
        // Fills the list that PresentGains walks through, so it has to come first.
        SearchGain();
        yield return Wait.For(UpdateSlider());
        _StaticFunction.Save(true);
        yield return Wait.RealSeconds(SecondsBeforeGains);
        yield return Wait.For(PresentGains());
        // Started without waiting for it, so the player can leave while the leaves are still being
        // counted.
        Run(ShowBonusLeaf(ScoreManager.GetDetailBonusScore()));
        OfferExits();
    }

    /// <summary>Quitting keeps to its corner. The others stand in a centred row, however many they are.</summary>
    private void OfferExits()
    {
        var exits = endUI.Children.ToArray().Select(child => child.Find<Button>()).OfType<Button>().Where(IsOffered).ToList();
        exits.ForEach(Pop);
        // Quit has already been popped with the others; it is taken out only so that it neither
        // moves nor widens the row.
        exits.Remove(bQuitEnd);
        // Offsets are symmetric about zero: at a spacing of 140, three exits stand at -140, 0 and
        // 140, and two at -70 and 70.
        for (var i = 0; i < exits.Count; i++)
            exits[i].Widget.Offset = exits[i].Widget.Offset.WithX(exitSpacing * (i - (exits.Count - 1) / 2f));
    }

    /// <summary>
    /// The armoury needs the backpack talent, replay needs a dead hero, and quitting is not offered
    /// on mobile. Any other button is always offered.
    /// </summary>
    private bool IsOffered(Button exit) =>
        exit == bArmory ? Talents.backPack > 0
        : exit == bReplayEnd ? Hero.isDead
        : exit != bQuitEnd || !Platform.IsMobile;

    private IEnumerator<Wait> ShowBonusLeaf(IEnumerable<BonusScore> bonusScore)
    {
        var totalBonusGain = 0;
        foreach (var bonus in bonusScore.Where(bonus => bonus.value != 0))
        {
            ShowBonusLine(bonus.reason, bonus.value);
            yield return Wait.RealSeconds(SecondsOnBonus);
            // Added before the text is written, so a score of 50 with bonuses of 5 and 10 reads
            // 55, then 65.
            totalBonusGain += bonus.value;
            moneyEnd.Value = $"{ScoreManager.GetScore() + totalBonusGain}";
            Pop(moneyEnd);
            yield return Wait.RealSeconds(SecondsBetweenBonuses);
        }

        // Showing a bonus turns this label on, so its state tells whether there is anything to
        // total.
        if (moneyBonusReason.Owner.Active)
            ShowBonusLine(Localize("game_endscreen_bonus_leaf_total"), totalBonusGain);
    }

    private void ShowBonusLine(string reason, int leaves)
    {
        moneyBonusReason.Value = reason;
        Pop(moneyBonusReason);
        PopText(moneyBonusScore, leaves);
    }

    /// <summary>Shows a gain as "+3", with the text's own sound if it has one. No gain shows nothing.</summary>
    private void PopText(Text text, int number)
    {
        if (number <= 0)
            return;

        text.Value = $"+{number}";
        Pop(text);
        text.Find<SoundSource>()?.Play();
    }

    private void Pop(Component shown)
    {
        shown.Owner.Active = true;
        Run(PopObject(shown.Owner));
    }

    /// <summary>
    /// Lerp gets the elapsed seconds, not a share of the duration: the factor runs from 0.5 to
    /// about 0.5 + 3.5 * 0.15 = 1.025, just past full size. The final step sets exactly one, so a
    /// pop that began during another, and read a half-grown scale, still ends at full size.
    /// </summary>
    private static IEnumerator<Wait> PopObject(SceneObject target)
    {
        var scale = target.Scale.X;
        for (var elapsed = 0f; elapsed < PopSeconds; elapsed += TimeManager.deltaTime)
        {
            target.Scale = new Vector2(scale * Maths.Lerp(PopStart, PopRatio, elapsed));
            yield return Wait.Frame;
        }

        target.Scale = Vector2.One;
    }
}
