namespace Tilo.Game;

/// <summary>A fighter, hero or boss: its stats, its life and its moments of invincibility.</summary>
public partial class Character : Component
{
    /// <summary><see cref="regeneration"/> counts the health regained over this distance.</summary>
    private const float RegenerationDistance = 200;

    private const float HeadroomBelowViewTop = 1.5f;
    private const float BlinkPeriod = 0.05f;

    public int healthPointMax = 10;
    public int defense;
    public float regeneration;
    public float invulnerabilityTime = 0.25f;
    public int attack;

    /// <summary>Penetration: the percentage of a target's defence that this fighter's hits ignore.</summary>
    public int sharp;

    /// <summary>The damage of a critical hit, as a percentage of a plain one's.</summary>
    public int criticalPower;

    // Chances, as percentages: to evade a hit, to shoot back, to prick the attacker, to heal by hitting, to hit critically.
    public int dodge;
    public int sendBack;
    public int reflection;
    public int vampirisme;
    public int criticalHit;

    // What the fighter adds to its weapon: reload rate, bullet speed, magazine, double shots, bullet size and homing.
    public int attackDelay;
    public int attackSpeed;
    public int machineGun;
    public int shotDouble;
    public int shotWidth;
    public int shotRemote;

    public float moveSpeed;

    /// <summary>The take-off speed of a jump.</summary>
    public float jumpHeight;
    public float maxHeight = 7.5f;

    public bool isDead;
    public bool invincible;
    public Material? invincibleMaterial;

    protected Material? initialMaterial;
    private Routine? invincibility;
    private float timeBeforeDamageable;
    private float distanceBeforeRegeneration;

    public Sprite mySprite => Get<Sprite>();

    public int healthPoint
    {
        get;
        set => field = Math.Clamp(value, 0, healthPointMax);
    }

    public float HealthRatio => (float)healthPoint / healthPointMax;

    public virtual void Die() => isDead = true;

    /// <summary>Follows <see cref="Die"/> when the level kills the fighter.</summary>
    public virtual void OnKill()
    {
    }

    public void Resurrect() => isDead = false;

    public void FullHealth() => healthPoint = healthPointMax;

    /// <summary>Starts or lengthens the time in which hits are ignored; never shortens it.</summary>
    public void SetInvincible(float time)
    {
        if (time <= 0)
            return;

        invincible = true;
        timeBeforeDamageable = MathF.Max(timeBeforeDamageable, time);
        if (invincibility is not { IsRunning: true })
            invincibility = Run(CountDownInvincibility());
    }

    public void SetDamageable() => (timeBeforeDamageable, invincible) = (0, false);

    /// <summary>Floats a text over this fighter, a part of it or its opponent.</summary>
    public void ShowText(SceneObject over, string text, LogType type) => Run(Hud.CombatText(over, text, type));

    protected override void OnCreate() => initialMaterial = mySprite.Material;

    protected override void OnFirstFrame()
    {
        Init();
        maxHeight = CameraManager.cameraUpPosition - HeadroomBelowViewTop;
    }

    protected virtual void Init()
    {
        FullHealth();
        isDead = false;
    }

    protected override void OnFrame()
    {
        if (!isDead && !TimeManager.paused)
            Regenerate();
    }

    /// <summary>Blinks, and ignores hits for as long.</summary>
    protected void Flinch()
    {
        Run(HurtEffect(invulnerabilityTime));
        SetInvincible(invulnerabilityTime);
    }

    protected IEnumerator<Wait> HurtEffect(float hurtingTime)
    {
        for (var elapsed = 0f; elapsed < hurtingTime; elapsed += TimeManager.deltaTime)
        {
            mySprite.Material = (int)(elapsed / BlinkPeriod) % 2 == 0 ? invincibleMaterial : initialMaterial;
            yield return Wait.Frame;
        }

        mySprite.Material = initialMaterial;
    }

    private void Regenerate()
    {
        if (healthPoint < healthPointMax)
            distanceBeforeRegeneration += Level.GetLocalDistance() * regeneration / RegenerationDistance;
        if (distanceBeforeRegeneration <= 1)
            return;

        distanceBeforeRegeneration--;
        healthPoint++;
        ShowText(Owner, "+1", LogType.heal);
    }

    private IEnumerator<Wait> CountDownInvincibility()
    {
        while (timeBeforeDamageable > 0)
        {
            timeBeforeDamageable -= TimeManager.deltaTime;
            yield return Wait.Frame;
        }

        SetDamageable();
    }
}
