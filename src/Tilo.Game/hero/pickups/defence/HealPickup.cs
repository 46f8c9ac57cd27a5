namespace Tilo.Game;

/// <summary>A pudding that restores health at once. Its talents also weaken the next boss and arm the big pudding.</summary>
public sealed class HealPickup : Pickup
{
    public int heal;

    protected override void OnPick()
    {
        base.OnPick();
        var amount = heal + Talents.healDef * (int)Talents.healDefPointValue;
        Hero.healthPoint += amount;
        Hero.ShowText(Hero.Owner, $"+{amount}", LogType.heal);

        if (Talents.healAtk >= 1)
            LevelManager.reduceEnemyHealth = Maths.Round(Talents.healAtkPointValue * Talents.healAtk);
        if (Talents.healSkill > 0)
            LevelCamera.Owner.FindInChildren<BigPudding>()?.HealPicked();
    }
}
