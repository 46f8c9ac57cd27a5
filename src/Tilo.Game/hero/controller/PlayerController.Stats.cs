/*
 * Works out the hero's stats in Init by adding talents and then gear onto the values his fields
 * already hold. Because they are added in place, a second Init on the same hero would count them
 * twice. Speed comes after both, since it needs the ratio that gear has scaled, and starting
 * health comes after the base class's Init, so its value is the one that stands. Touch handlers
 * are subscribed last, once the jump and flight figures they use are set.
 */
namespace Tilo.Game;

// A run's stats: the hero's own, plus talents, items and the world's pace.
public sealed partial class PlayerController
{
    private const float SpeedPerWorldOrMode = 0.1f;
    private const float BuffPowerPerExtraJump = 4.5f;
    private const float BuffPowerPerClimbSpeed = 5;

    protected override void Init()
    {
        AddTalent(Talents);
        AddEquipment(Gear);
        base.Init();

        // The world's pace is added before the ratio applies, so gear speeds up or slows down that
        // part too.
        initialMoveSpeed += AdjustSpeedByLevel();
        moveSpeed = initialMoveSpeed * speedRatio / 100;
        SetStartHealth();
        isFlying = wasFlying = false;

        Mediator.current.Subscribe<TouchLeft>(PlayerActionLeft);
        Mediator.current.Subscribe<EndTouch>(PlayerEndAction);
    }

    /// <summary>
    /// Rounds each stat's bonus by itself: 3 points at 0.4 give 1, not 1.2.
    /// </summary>
    private static int Worth(int points, float pointValue) => Maths.Round(points * pointValue);

    /// <summary>
    /// Story level 3 at difficulty 1 adds (3 - 1 + 1) * 0.1 = 0.3.
    /// </summary>
    private static float AdjustSpeedByLevel() =>
        (Data.currentLevel - 1 + (_GameData.isStory ? Data.currentDifficulty : 1)) * SpeedPerWorldOrMode;

    private void AddTalent(Talent talent)
    {
        healthPointMax += Worth(talent.healthPoint, talent.healthPointPointValue);
        defense += Worth(talent.defense, talent.defensePointValue);
        dodge += Worth(talent.dodge, talent.dodgePointValue);
        sendBack += Worth(talent.sendBack, talent.sendBackPointValue);
        reflection += Worth(talent.reflection, talent.reflectionPointValue);
        invulnerabilityTime += talent.invulnerabilityTime * talent.invulnerabilityTimePointValue;
        vampirisme += Worth(talent.vampirisme, talent.vampirismePointValue);
        regeneration += talent.regeneration * talent.regenerationPointValue;

        attack += Worth(talent.attack, talent.attackPointValue);
        attackDelay += Worth(talent.attackDelay, talent.attackDelayPointValue);
        attackSpeed += Worth(talent.attackSpeed, talent.attackSpeedPointValue);
        criticalHit += Worth(talent.criticalHit, talent.criticalHitPointValue);
        criticalPower += Worth(talent.criticalPower, talent.criticalPowerPointValue);
        sharp += Worth(talent.sharp, talent.sharpPointValue);
        machineGun += Worth(talent.machineGun, talent.machineGunPointValue);
        shotDouble += Worth(talent.shotDouble, talent.shotDoublePointValue);
        shotWidth += Worth(talent.shotWidth, talent.shotWidthPointValue);
        shotRemote += Worth(talent.shotRemote, talent.shotRemotePointValue);

        initialMaxDoubleJump += Worth(talent.tornadoSkill, talent.tornadoSkillPointValue);
        // The cast drops fractions: 4 points give no extra jump, 5 give one and 9 give two.
        initialMaxDoubleJump += (int)(talent.buffPower / BuffPowerPerExtraJump);
        // Land restores this same figure after a flight.
        maxDoubleJump = initialMaxDoubleJump;
        planingDuration *= 1 + talent.jumpPower * talent.jumpPowerPointValue / 100;
        verticalCoef += talent.buffPower / BuffPowerPerClimbSpeed;
        flySpeedCoeff += talent.flightDef * talent.flightDefPointValue;
        zeroGravFlying = talent.flightSkill >= 1;
    }

    private void AddEquipment(Equipment equipment)
    {
        attack += equipment.attack;
        criticalHit += equipment.criticalHit;
        criticalPower += equipment.criticalPower;
        healthPointMax += equipment.healthPoint;
        reflection += equipment.thorn;
        defense += equipment.defense;
        dodge += equipment.dodge;
        sendBack += equipment.reflect;
        regeneration += equipment.regeneration / 10f;
        // A percentage, unlike the sums above: 100 changes nothing, and 0 would leave him
        // motionless.
        speedRatio = Maths.Round(speedRatio * equipment.speed / 100f);
    }

    /// <summary>A replay starts as healthy as the first attempt did.</summary>
    private void SetStartHealth()
    {
        if (_GameData.replayGame)
        {
            healthPoint = _GameData.startGameHP;
        }
        else
        {
            healthPoint = Progress.currentHP + Gear.healthPoint;
            // Only a fresh start records this, so repeated replays share one value.
            _GameData.startGameHP = healthPoint;
        }

        // Cleared so that the request serves a single start.
        _GameData.replayGame = false;
    }
}
