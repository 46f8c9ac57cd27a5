namespace Tilo.Game;

/// <summary>A hero on his stump in the sanctuary. Confirming him makes him the one who runs.</summary>
public sealed class HeroChoice : LockableRingItem
{
    /// <summary>A stat bar has one notch for this many points.</summary>
    private const int PointsPerNotch = 10;

    public Color baseHeroBorder = Color.White;
    public Color currentHeroBorder = new(1, 1, 0);

    /// <summary>The text key of what sets him apart.</summary>
    public required string specialEffect;

    /// <summary>The text key of how he is earned.</summary>
    public required string howtoText;

    public int heroNumber => order;

    public int healthPoint => StatsOf(Entry).healthPointMax / PointsPerNotch;

    public int attackPoint => StatsOf(Entry).attack / PointsPerNotch;

    public int defensePoint => StatsOf(Entry).defense / PointsPerNotch;

    public override bool IsOpen => HeroAccess.IsUnlocked(heroNumber);

    protected override string NameKey => Entry.heroName;

    private HeroType Entry => ListManager.current.hero[heroNumber];

    private bool activeHero => heroNumber == Progress.currentHero && IsOpen;

    public override void OnClickSelected()
    {
        if (IsOpen && !activeHero)
            ChangeCurrentHero();
    }

    public override void OnRingDeselected()
    {
        base.OnRingDeselected();
        selectBorder.Enabled = activeHero;
    }

    /// <summary>Swaps the old hero's share of the player's health for this one's; what was missing stays missing.</summary>
    public void ChangeCurrentHero()
    {
        MainMenuManager.sfxSound.ButtonYesClick();
        var missing = Progress.maxHP - Progress.currentHP;
        Progress.maxHP += StatsOf(Entry).healthPointMax - StatsOf(ListManager.current.ChosenHero).healthPointMax;
        Progress.currentHP = Progress.maxHP - missing;
        Progress.nextTimeFullHP = Platform.Now.AddSeconds(Progress.regenDelayHP * missing);
        Progress.currentHero = heroNumber;
        foreach (var other in Owner.Parent!.AllInChildren<HeroChoice>())
            other.MarkAsCurrent(other == this);

        _StaticFunction.Save(false);
    }

    protected override void OnCreate() => ringImage.Picture = Entry.heroIcon;

    protected override void OnFirstFrame()
    {
        if (activeHero)
            ChangeCurrentHero();
    }

    private static PlayerController StatsOf(HeroType type) => type.hero.Get<PlayerController>();

    private void MarkAsCurrent(bool current)
    {
        selectBorder.Color = current ? currentHeroBorder : baseHeroBorder;
        selectBorder.Enabled = current;
    }
}
