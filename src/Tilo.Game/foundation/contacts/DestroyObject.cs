namespace Tilo.Game;

/// <summary>Makes its parent breakable. The parent is whole again each time its block is laid.</summary>
public class DestroyObject : Component
{
    /// <summary>The tornado may break it.</summary>
    public bool canExplode = true;

    /// <summary>Breaking it shows <see cref="explosionEffect"/>.</summary>
    public bool gonnaExplode;
    public Template? explosionEffect;
    public int expToGive;

    private Collider? myCollider;
    private Sprite? mySprite;

    public bool hasExploded { get; private set; }

    public void Destroy()
    {
        // The beak and the tornado can both watch one rock: broken for one is broken for the other.
        foreach (var breaker in (Owner.Parent ?? Owner).AllInChildren<DestroyObject>())
        {
            breaker.hasExploded = true;
            breaker.ShowSelf(false);
        }

        if (gonnaExplode)
            CreateExplosion();
        GiveExperience();
        ShowParent(false);
    }

    protected override void OnCreate()
    {
        myCollider = Owner.Find<Collider>();
        mySprite = Owner.Find<Sprite>();
    }

    protected override void OnActivate()
    {
        hasExploded = false;
        ShowParent(true);
    }

    protected virtual void CreateExplosion()
    {
        if (explosionEffect is null || Spawn(explosionEffect) is not { } explosion)
            return;

        explosion.Position = Position;
        explosion.Rotation = Owner.Rotation;
        explosion.Active = true;
        explosion.Find<Animator>()?.Set("moveSpeed", MathF.Max(1, Hero.RatioSpeed()));
    }

    protected void ShowSelf(bool shown)
    {
        myCollider?.Enabled = shown;
        mySprite?.Enabled = shown;
    }

    private void ShowParent(bool shown)
    {
        Owner.Parent?.Find<Collider>()?.Enabled = shown;
        Owner.Parent?.Find<Sprite>()?.Enabled = shown;
    }

    private void GiveExperience()
    {
        if (expToGive <= 0)
            return;

        ScoreManager.AddPoint(expToGive, ScoreManager.Types.Experience);
        Run(Hud.CombatText(Hero.Owner, $"{expToGive} {Localize("combatlog_xp")}", LogType.special));
    }
}
