/*
 * Draws a talent's state from activated, selected and currentValue, which the other half of the
 * class changes. Nothing here watches them, so ShowState must be called after every change;
 * DisplayTalent fills the shared panel and is called on selecting and on buying.
 */
namespace Tilo.Game;

// How a talent shows its state, on its button and on the description panel.
public sealed partial class TalentButton
{
    private const float PopSeconds = 0.25f;
    private const float PopGrowth = 0.25f;

    public required Picture icon;
    public required Image myImage;
    public required Image borderImage;
    public required Text textValue;
    public required SceneObject selectionShine;
    public required Particles sparkle;

    // The icon's colours.
    public Color disableColor = Color.White;
    public Color activeColor = Color.White;
    public Color fullColor = Color.White;

    // The border's.
    public Color restBGColor = Color.Black;
    public Color selectBGColor = Color.White;
    public Color fullBGColor = Color.White;

    protected override void OnCreate() => myImage.Picture = icon;

    private void ShowState()
    {
        // The full state is tested first because a full talent is also activated. On the border,
        // selection outranks both.
        myImage.Color = fullActivation ? fullColor : activated ? activeColor : disableColor;
        borderImage.Color = selected ? selectBGColor : fullActivation ? fullBGColor : restBGColor;
        selectionShine.Active = selected;
        textValue.Value = fullActivation ? "Max" : activated ? $"{currentValue}/{maxValue}" : "";
        textValue.Color = fullActivation ? fullBGColor : Color.White;
    }

    private void DisplayTalent(bool bought)
    {
        var title = Localize(TextKey(gameValueName, "name"));
        var detail = Localize(TextKey(gameValueName, "description"));
        if (!activated)
        {
            // A closed talent shows what it waits for in place of its gain and price.
            Menu.DisplayUnavailableTalent(title, detail, Requirements());
            return;
        }

        var gain = Localize(TextKey(gameValueName, "gain"));
        var price = fullActivation ? 0 : Price;
        // The point that fills the talent is passed as not bought, although it was.
        Menu.DisplayTalent(
            title, detail, gain, Talents.PointValue(gameValueName), currentValue, maxValue, price, bought && !fullActivation);
    }

    /// <summary>
    /// Lists the level first and then each needed talent, including those already met.
    /// </summary>
    private List<Requirement> Requirements() =>
    [
        new(Localize("player_talent_level"), Progress.level, levelRequire),
        .. requires.Select(needed => new Requirement(Localize(TextKey(needed.Key, "name")), Talents[needed.Key], needed.Value)),
    ];

    private IEnumerator<Wait> PopTalent()
    {
        sparkle.Play();
        // Grows evenly towards 1.25: halfway, at 0.125 seconds, the scale is 1.125.
        for (float time = 0; time < PopSeconds; time += Clock.Delta)
        {
            Owner.Scale = new Vector2(1 + PopGrowth * time / PopSeconds);
            yield return Wait.Frame;
        }

        // The loop leaves the button enlarged, so its size is put back in one step.
        Owner.Scale = Vector2.One;
    }
}
