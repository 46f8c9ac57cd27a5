/*
 * Stores talent levels as saved integers, most of them beside a read-only float for the worth of
 * one level, so that an effect can be worked out as level times value, as SpeedBoost does. Both
 * kinds can also be reached by name: the indexer reads or writes an integer, while PointValue adds
 * a suffix to the name and reads the float, and both go through the same reflective lookup. A
 * field's name is therefore part of the save format and also the key that callers pass, so
 * renaming one breaks both.
 */
using System.Reflection;

namespace Tilo.Game;

/// <summary>The level of each talent, followed by what one level is worth. Each tree begins with its count of points.</summary>
[Serializable]
public sealed class Talent
{
    /// <summary>
    /// Writing a talent's level leaves the counts alone. Buying one level of dodge takes three
    /// writes: dodge itself, armory as its tree's count, and this total.
    /// </summary>
    public int spendPoint;
    public int backPack;
    /// <summary>
    /// Loading never takes read-only values back from a save, so a new number here also applies to
    /// existing players' levels.
    /// </summary>
    public readonly float backPackPointValue = 2;

    public int armory;
    public int healthPoint;
    /// <summary>
    /// The doubled "Point" is needed: PointValue appends "PointValue" to the talent's name, here
    /// "healthPoint".
    /// </summary>
    public readonly float healthPointPointValue = 2;
    public int defense;
    public readonly float defensePointValue = 2;
    public int sendBack;
    public readonly float sendBackPointValue = 1;
    public int dodge;
    public readonly float dodgePointValue = 1;
    public int reflection;
    public readonly float reflectionPointValue = 2;
    public int invulnerabilityTime;
    public readonly float invulnerabilityTimePointValue = 0.1f;

    public int arena;
    public int criticalHit;
    public readonly float criticalHitPointValue = 1;
    public int criticalPower;
    public readonly float criticalPowerPointValue = 2;
    public int attack;
    public readonly float attackPointValue = 1;
    public int sharp;
    public readonly float sharpPointValue = 1;
    public int machineGun;
    public readonly float machineGunPointValue = 1;
    public int shotDouble;
    public readonly float shotDoublePointValue = 2;
    public int shotWidth;
    public readonly float shotWidthPointValue = 2;
    public int shotRemote;
    public readonly float shotRemotePointValue = 1;

    public int garden;
    public int leafDouble;
    public readonly float leafDoublePointValue = 2;
    public int leafBonus;
    public readonly float leafBonusPointValue = 3;
    public int leafLoss;
    public readonly float leafLossPointValue = 3;

    public int academy;
    public int buffPower;
    public readonly float buffPowerPointValue = 1;
    /// <summary>
    /// Starts at level 1, as tornado and shield do, while academy and spendPoint start at 0. The
    /// counts are therefore not the sum of the levels.
    /// </summary>
    public int flight = 1;
    public readonly float flightPointValue = 1;
    public int flightDef;
    public readonly float flightDefPointValue = 0.05f;
    public int flightAtk;
    public readonly float flightAtkPointValue = 1;
    public int flightSkill;
    public readonly float flightSkillPointValue = 1;
    public int tornado = 1;
    public readonly float tornadoPointValue = 1;
    public int tornadoDef;
    public readonly float tornadoDefPointValue = 2;
    public int tornadoAtk;
    public readonly float tornadoAtkPointValue = 1;
    public int tornadoSkill;
    public readonly float tornadoSkillPointValue = 1;
    public int shield = 1;
    public readonly float shieldPointValue = 1;
    public int shieldDef;
    public readonly float shieldDefPointValue = 1;
    public int shieldAtk;
    /// <summary>
    /// Negative, so level times value falls as the level rises: level 3 gives -3.
    /// </summary>
    public readonly float shieldAtkPointValue = -1;
    public int shieldSkill;
    public readonly float shieldSkillPointValue = 1;
    public int leaf;
    public readonly float leafPointValue = 1;
    public int leafDef;
    public readonly float leafDefPointValue = 5;
    public int leafAtk;
    public readonly float leafAtkPointValue = 1;
    public int leafSkill;
    public readonly float leafSkillPointValue = 1;
    public int heal;
    public readonly float healPointValue = 1;
    public int healDef;
    public readonly float healDefPointValue = 1;
    public int healAtk;
    public readonly float healAtkPointValue = -1;
    public int healSkill;
    public readonly float healSkillPointValue = 1;
    public int lastWish;
    public readonly float lastWishPointValue = 1;
    public int lastWishDef;
    public readonly float lastWishDefPointValue = 1;
    public int lastWishAtk;
    public readonly float lastWishAtkPointValue = 1;
    public int lastWishSkill;
    public readonly float lastWishSkillPointValue = 1;
    public int cloud;
    public readonly float cloudPointValue = 1;
    public int cloudDef;
    public readonly float cloudDefPointValue = 0.1f;
    public int cloudAtk;
    public readonly float cloudAtkPointValue = 0.05f;
    public int cloudSkill;
    public readonly float cloudSkillPointValue = 1;

    public int alchemy;
    public int jumpPower;
    public readonly float jumpPowerPointValue = 10;
    public int vampirisme;
    public readonly float vampirismePointValue = 1;
    public int regeneration;
    public readonly float regenerationPointValue = 1;

    public int horology;
    public int buffDelay;
    public readonly float buffDelayPointValue = 1;
    public int buffLength;
    public readonly float buffLengthPointValue = 0.1f;
    public int speedBonus;
    /// <summary>
    /// Negative, so SpeedBoost adds less speed at higher levels: level 5 gives -5 + 100 = 95
    /// percent, and a boost of 2 then adds 1.9.
    /// </summary>
    public readonly float speedBonusPointValue = -1;
    public int bossLengthBonus;
    public readonly float bossLengthBonusPointValue = 1;
    public int attackDelay;
    public readonly float attackDelayPointValue = 0.5f;
    public int attackSpeed;
    public readonly float attackSpeedPointValue = 2;

    /// <summary>The count of all points bought, then each tree's.</summary>
    public static IReadOnlyList<string> Counters => [nameof(spendPoint), nameof(armory), nameof(arena), nameof(garden),
        nameof(academy), nameof(alchemy), nameof(horology)];

    /// <summary>A talent's level or a tree's count, by the name that content gives.</summary>
    public int this[string name]
    {
        // The cast unboxes an exact int, so a name that already ends in "PointValue" finds a float
        // field and throws InvalidCastException.
        get => (int)FieldNamed(name).GetValue(this)!;
        set => FieldNamed(name).SetValue(this, value);
    }

    /// <summary>What one level of the named talent is worth.</summary>
    public float PointValue(string name) => (float)FieldNamed(name + "PointValue").GetValue(this)!;

    /// <summary>
    /// GetField sees only public fields and matches case, so a misspelt name throws here instead of
    /// returning null. A tree's count has no worth: PointValue("armory") looks for
    /// "armoryPointValue" and fails with that longer name in the message.
    /// </summary>
    private static FieldInfo FieldNamed(string name) =>
        typeof(Talent).GetField(name) ?? throw new ArgumentException($"There is no talent \"{name}\".", nameof(name));
}
