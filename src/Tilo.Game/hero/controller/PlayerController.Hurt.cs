namespace Tilo.Game;

// What a hit means for the hero beyond any fighter's: his shield, his return shot, his records and his death.
public sealed partial class PlayerController
{
    private const float PitDepth = 3;
    private const float DeathHoverHeight = 0.2f;

    private float yPosAirDeath;
    private float yVariableAirDeath;

    /// <summary>The lowest share of his health that he has had in this run.</summary>
    public float minHealthRatio { get; private set; } = 1;

    /// <summary>For each boss of the world, whether he was hit in that fight.</summary>
    public bool[] hitDuringBoss { get; } = new bool[3];

    private static float PitBelow => Level.heightStartBlock - PitDepth;

    private static float PitAbove => CameraManager.cameraUpPosition - 2 * Level.heightStartBlock;

    public override void Hurt(float damage, int penetration, bool ignoreDefense, Character? attacker)
    {
        if (!CanBeHurt(damage) || IsOnLastWish)
            return;

        myAudio.HurtSound();
        damage = AfterShield(damage);
        if (damage <= 0)
            return;

        base.Hurt(damage, penetration, ignoreDefense, attacker);
        if (healthPoint >= 1 && Dice.Chance(sendBack))
            weapon.FreeShotFromSendBack();

        minHealthRatio = MathF.Min(minHealthRatio, HealthRatio);
        if (Boss is not null)
            hitDuringBoss[Level.currentPhase] = true;
    }

    public override void OnKill()
    {
        SetFireAbility(false);
        var wasStanding = IsGrounded();
        (myRb.Kind, myRb.Velocity) = (BodyKind.Kinematic, Vector2.Zero);
        planingCloud.Active = isFlying = false;
        myAnim.Set("flying", false);
        ActiveParachute(false);
        PlayDeath(wasStanding);

        Progress.numberOfDeath++;
        if (!Progress.levelData[Data.currentLevel - 1].storyData[PlayMode.Normal].isBossDead)
            Boss?.ClueCounter += 1;
        _StaticFunction.Save(false);
        Run(OpenEndScreenAfterDeath());
    }

    /// <summary>Lets the shield's balls take the damage, and returns what gets through.</summary>
    private float AfterShield(float damage)
    {
        if (permanentShield <= 0)
            return damage;

        var absorbed = MathF.Min(damage, permanentShield);
        rotatingShield.HitShield(Maths.Round(absorbed));
        ShowText(Owner, $"{absorbed:0} {Localize("combatlog_absorb")}", LogType.special);
        return permanentShield > 0 ? 0 : damage - absorbed;
    }

    private void PlayDeath(bool wasStanding)
    {
        yPosAirDeath = Owner.Y;
        if (Orientation > 0 ? Owner.Y < PitBelow : Owner.Y > PitAbove)
        {
            myAnim.Trigger("dead_fall");
            myAudio.FallDeathSound();
        }
        else if (Owner.Y <= CameraManager.cameraUpPosition)
        {
            myAnim.Trigger("dead");
            if (wasStanding)
                myAudio.DeathSound();
            else
                myAudio.AirDeathSound();
        }
    }

    private void HoverIfDeadInAir()
    {
        if (lastWish is not null || IsGrounded() || Owner.Y <= PitBelow || Owner.Y >= PitAbove)
            return;

        yVariableAirDeath += TimeManager.deltaTime;
        Owner.Y = yPosAirDeath + MathF.Sin(yVariableAirDeath) * DeathHoverHeight;
    }

    private IEnumerator<Wait> OpenEndScreenAfterDeath()
    {
        // A death late in a frame reaches the animator only at the end of the next.
        yield return Wait.Frame;
        do
            yield return Wait.Frame;
        while (myAnim.Progress < 1);

        myRb.Stop();
        Hud.ToggleEndMenu(true);
    }
}
