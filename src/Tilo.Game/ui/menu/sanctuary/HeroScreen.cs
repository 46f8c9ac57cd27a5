namespace Tilo.Game;

/// <summary>Tells of the hero in front of the sanctuary's ring: his stats, or how he is earned.</summary>
public sealed class HeroScreen : Component
{
    public required RingMenu ringMenu;
    public required Text tNextLevel;
    public required Text tPreviousLevel;

    /// <summary>The rows of health, attack, defence and special effect, in the order in which they pop.</summary>
    public required SceneObject[] rows;
    public required Slider sliderHP;
    public required Slider sliderAtk;
    public required Slider sliderDef;
    public required Text textSpecial;
    public required Text lockedText;

    private HeroChoice? previousHero;

    private HeroChoice currentHero => (HeroChoice)ringMenu.GetCurrentItem();

    protected override void OnActivate() => previousHero = null;

    protected override void OnFrame()
    {
        ringMenu.TurnByPad();
        tPreviousLevel.Value = PadLabels.SubmenuUp;
        tNextLevel.Value = PadLabels.SubmenuDown;
        if (currentHero != previousHero)
            ChangeInfoText(previousHero = currentHero);
        if (_CustomInputModule.SubmitPressed() && !IsCursorOnAnotherControl())
            currentHero.OnClickSelected();
    }

    /// <summary>The pad's button presses what its cursor is on; only a press on nothing chooses the hero in front.</summary>
    private static bool IsCursorOnAnotherControl() =>
        Ui.Hovered is { } under && (under.FindInParents<IClickable>() is not null || under.FindInParents<Control>() is not (null or Dial));

    private void ChangeInfoText(HeroChoice hero)
    {
        StopRoutines();
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Active = hero.IsOpen;
            Run(MenuPop.Of(rows[i], i + 1));
        }

        sliderHP.Value = hero.healthPoint;
        sliderAtk.Value = hero.attackPoint;
        sliderDef.Value = hero.defensePoint;
        textSpecial.Value = Localize(hero.specialEffect);
        lockedText.Value = hero.IsOpen ? "" : Localize(hero.howtoText);
        Run(MenuPop.Of(lockedText.Owner));
    }
}
