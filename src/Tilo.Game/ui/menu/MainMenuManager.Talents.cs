/*
 * Shows the talent trees' state and describes the talent that is picked. DisplayTalent and
 * DisplayUnavailableTalent both go through ShowDescription, which swaps the panel's two contents
 * and moves the leaf counter; DeselectAllTalent undoes this. UpdateTalent refreshes the sections
 * and can activate talents that have become available. PrepareTalents has to run first, since it
 * fills the talent list and records the counter's initial look, from which the others work.
 */
using System.Globalization;

namespace Tilo.Game;

// The talent trees and their description panel.
public sealed partial class MainMenuManager
{
    public required Text tTalentSubmenuZoom;
    public required Text tTalentSubmenuDezoom;
    public required SceneObject wDescription;
    public required Text tTitreTalent;
    public required Text tDetailTalent;
    public required SceneObject wContentAvailable;
    public required Text tGainTalent;
    public required Text tCurrentTalent;
    public required Text tLevelTalent;
    public required Text tCostTalent;
    public required SceneObject wContentUnavailable;
    public required SceneObject pMissingRequirementTalent;
    public required Template pRequirementTalent;

    /// <summary>
    /// Requirement rows are kept here and reused, so the list grows to the longest set of
    /// requirements shown so far.
    /// </summary>
    private readonly List<SceneObject> listRequirementItem = [];

    public IReadOnlyList<TalentButton> listTalent { get; private set; } = [];

    public void Talent_Click()
    {
        if (wTalent.Active)
            return;

        ActiveMenu(bTalent);
        MarkAsSeen(bTalent);
        ShowHelpOnce(ref Data.infoTalentShowedOnce, wTalentInfo);
        // Set directly, without the countdown that follows a purchase.
        tTotalLeaf.Value = $"{Progress.leaf}";
        DeselectAllTalent();
        UpdateTalent(checkTalent: false);
    }

    /// <summary>
    /// Opens what the player's points and records have earned; with <paramref name="checkTalent"/>, talents too.
    /// </summary>
    public void UpdateTalent(bool checkTalent)
    {
        // Holds at exactly one backpack point, the first; the mark is added as long as the
        // armory's help has not been shown.
        if (Talents.backPack == 1)
        {
            ActivateButton(bEquipment);
            if (!Data.infoArmoryShowedOnce)
                MarkAsNew(bEquipment);
        }

        foreach (var section in wTalent.AllInChildren<TalentSection>(includeInactive: true))
            section.Refresh(initialLeafColor, warningLeafColor);

        // The filter is evaluated as the loop advances, so a talent's availability is checked
        // after the ones before it were activated. One that depends on an earlier talent in the
        // list can follow in the same pass.
        foreach (var talent in listTalent.Where(talent => checkTalent && !talent.activated && talent.IsAvailable()))
            talent.ActivateTalent(firstTime: true);
    }

    /// <summary>
    /// With a gain of 1.5 at level 3 of 5, the gain reads 1.5, the current value 4.5 and the level
    /// 3/5. At the maximum there is no next point, so gain and cost become dashes.
    /// </summary>
    public void DisplayTalent(
        string title, string detail, string mathText, float gainPerPoint, int currentValue,
        int valueMax, int leafCost, bool bought)
    {
        ShowDescription(title, detail, available: true);
        var full = currentValue >= valueMax;
        tGainTalent.Value = full ? "-" : WithValue(mathText, gainPerPoint);
        tCurrentTalent.Value = WithValue(mathText, gainPerPoint * currentValue);
        tLevelTalent.Value = $"{currentValue}/{valueMax}";
        tCostTalent.Value = full ? "-" : $"{leafCost}";
        ShowLeaves(countDown: bought, leafCost);
    }

    public void DisplayUnavailableTalent(string title, string detail, IReadOnlyList<Requirement> requirements)
    {
        ShowDescription(title, detail, available: false);
        while (listRequirementItem.Count < requirements.Count)
            listRequirementItem.Add(pRequirementTalent.Create(pMissingRequirementTalent));

        // Rows left over from a longer list are hidden, not destroyed.
        for (var i = 0; i < listRequirementItem.Count; i++)
            listRequirementItem[i].Active = i < requirements.Count;

        // Zip ends with the shorter list, so the surplus rows are left alone.
        foreach (var (row, (name, current, needed)) in listRequirementItem.Zip(requirements))
        {
            // The row template needs two texts in this order: the name, then the progress.
            var texts = row.AllInChildren<Text>();
            texts[0].Value = name;
            texts[1].Value = $"{current}/{needed}";
            texts[1].Color = current < needed ? warningLeafColor : initialLeafColor;
        }
    }

    /// <summary>
    /// Returns the tab to its undescribed state, including the counter's colour, which may still
    /// warn about the last talent's cost.
    /// </summary>
    public void DeselectAllTalent()
    {
        foreach (var talent in listTalent)
            talent.DeselectTalent();

        wDescription.Active = false;
        tTotalLeaf.Color = initialLeafColor;
        StandPurseOn(null);
        SlidePermanentLeaf(PurseAtRest);
    }

    // Adding 0 turns the -0 of a negative gain at no points into a plain 0.
    private static string WithValue(string text, float value) =>
        text.Replace("{value}", (value + 0f).ToString("G7", CultureInfo.InvariantCulture));

    /// <summary>
    /// Must run while the counter is still untouched: recorded after a slide or a warning, that
    /// state would become the one to return to.
    /// </summary>
    private void PrepareTalents()
    {
        listTalent = wTalent.AllInChildren<TalentButton>(includeInactive: true);
        initialLeafColor = tTotalLeaf.Color;
        initialLeafAnchor = wPermanentLeafCount.Anchor;
        initialLeafPlace = (wPermanentLeafCount.Pivot, wPermanentLeafCount.Offset);
    }

    private void UpdateTalents()
    {
        tTalentSubmenuZoom.Value = PadLabels.SubmenuDown;
        tTalentSubmenuDezoom.Value = PadLabels.SubmenuUp;
        // The hints name pad buttons, so they are hidden without a gamepad.
        tTalentSubmenuZoom.Owner.Active = tTalentSubmenuDezoom.Owner.Active = _GameData.isGamepad;
    }

    private void ShowDescription(string title, string detail, bool available)
    {
        wDescription.Active = true;
        wContentAvailable.Active = available;
        wContentUnavailable.Active = !available;
        tTitreTalent.Value = title;
        tDetailTalent.Value = detail;
        StandPurseOn(wDescription.Get<Widget>());
        // An available talent has a cost, so the counter comes fully in; for an unavailable one it
        // moves out to the edge.
        SlidePermanentLeaf(available ? PurseInFull : PurseAside);
    }
}
