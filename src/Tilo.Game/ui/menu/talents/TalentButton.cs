/*
 * Holds one talent's rules: when it opens, what a point costs and what buying it changes. A click
 * on an unselected button selects it, clears the others and flies the view to it; a click on the
 * selected one buys, if the talent is open and not full. Points live in Talents under the object's
 * name, so renaming the object points it at another talent.
 */
using System.Text.Json;

namespace Tilo.Game;

/// <summary>A talent, named by its object. The first click selects it and the second buys a point.</summary>
public sealed partial class TalentButton : Component, IChecked
{
    public required int maxValue;
    public required int minimalCost;

    /// <summary>What each point already bought, in any tree, adds to the price.</summary>
    public required int costPerSpendPoint;
    public int levelRequire;

    /// <summary>The other talents it needs, with the value that each must have.</summary>
    public Dictionary<string, int> requires = [];

    public string gameValueName => Owner.Name;

    public int currentValue => Talents[gameValueName];

    public bool activated { get; private set; }

    public bool selected { get; private set; }

    /// <summary>
    /// With a minimal cost of 100, 10 for each spent point and 5 points spent, the price is 150.
    /// </summary>
    public int Price => minimalCost + costPerSpendPoint * Talents.spendPoint;

    private bool fullActivation => activated && currentValue >= maxValue;

    private static MainMenuManager Menu => MainMenuManager.mainMenuManager!;

    /// <summary>The key of a talent's "name", "description" or "gain".</summary>
    public static string TextKey(string talent, string text) =>
        $"talent_{JsonNamingPolicy.SnakeCaseLower.ConvertName(talent)}_{text}";

    /// <summary>
    /// An open talent stays open, as activated answers before the requirements are looked at.
    /// </summary>
    public bool IsAvailable() =>
        activated || (Progress.level >= levelRequire && requires.All(needed => Talents[needed.Key] >= needed.Value));

    public void OnClick()
    {
        if (!selected)
            SelectTalent();
        else if (activated && !fullActivation)
            BuyTalent();
    }

    public void ActivateTalent(bool firstTime)
    {
        activated = true;
        ShowState();
        if (firstTime)
            Run(PopTalent());
    }

    public void DeselectTalent()
    {
        selected = false;
        ShowState();
    }

    /// <summary>
    /// Looks up each name by reflection, its own last, and reports the first without a matching
    /// public "PointValue" field; a misspelt name is found here.
    /// </summary>
    string? IChecked.FindFault() =>
        requires.Keys.Append(gameValueName).FirstOrDefault(name => typeof(Talent).GetField(name + "PointValue") is null)
            is { } unknown
            ? $"there is no talent \"{unknown}\""
            : null;

    protected override void OnActivate()
    {
        activated = IsAvailable();
        // A pop that was cut short would leave the button enlarged.
        Owner.Scale = Vector2.One;
        DeselectTalent();
    }

    private void SelectTalent()
    {
        // The loop clears this button too if it is listed, so selected is set only afterwards.
        foreach (var other in Menu.listTalent)
            other.DeselectTalent();

        selected = true;
        ShowState();
        DisplayTalent(bought: false);
        MainMenuManager.sfxSound.ChangeClick();
        Owner.FindInParents<PinchZoom>()!.PinchOnObject(Get<Widget>());
    }

    private void BuyTalent()
    {
        if (Progress.leaf < Price)
        {
            Menu.CantBuyUpgrade();
            return;
        }

        // Paid before spendPoint rises, because Price is computed from it and would already be the
        // next point's.
        Progress.leaf -= Price;
        Talents.spendPoint++;
        AddPoint();
        _StaticFunction.Save(false);

        // The looks and the panel read the new value, so they follow AddPoint.
        ShowState();
        DisplayTalent(bought: true);
        Menu.UpdateTalent(checkTalent: true);
        Run(PopTalent());
        MainMenuManager.sfxSound.ButtonYesClick();
    }

    private void AddPoint()
    {
        Talents[gameValueName]++;
        // A talent outside a section counts only for itself.
        if (Owner.FindInParents<TalentSection>() is { } section)
            Talents[section.Counter]++;
        if (gameValueName != nameof(Talent.healthPoint))
            return;

        // Health also moves the player's own totals: with a gain of 2, 3 of 5 becomes 5 of 7. The
        // 2 still missing set the new time of full health.
        var gain = Maths.Round(Talents.healthPointPointValue);
        Progress.maxHP += gain;
        Progress.currentHP = Math.Min(Progress.currentHP + gain, Progress.maxHP);
        Progress.nextTimeFullHP = Platform.Now.AddSeconds(Progress.regenDelayHP * (Progress.maxHP - Progress.currentHP));
    }
}
