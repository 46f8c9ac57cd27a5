using System.Reflection;

namespace Tilo.Game;

/// <summary>The item in each slot (world × 100 + mode, or 0 for none), followed by its bonuses and its weight.</summary>
[Serializable]
public sealed class Equipment
{
    public int totalWeight;

    public int weapon;
    public int attack;
    public int criticalHit;
    public int criticalPower;
    public int weaponWeight;

    public int shield;
    public int defense;
    public int dodge;
    public int reflect;
    public int shieldWeight;

    public int helm;
    public int healthPoint;
    public int thorn;
    public int helmWeight;

    public int perfume;
    public int regeneration;

    /// <summary>A percentage: 100 changes nothing.</summary>
    public int speed = 100;
    public int perfumeWeight;

    public int this[ItemStatName stat]
    {
        get => (int)FieldOf(stat).GetValue(this)!;
        set => FieldOf(stat).SetValue(this, value);
    }

    private static FieldInfo FieldOf(ItemStatName stat) => typeof(Equipment).GetField(stat.ToString())!;
}
