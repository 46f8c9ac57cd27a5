namespace Tilo.Game;

/// <summary>A mushroom: it throws a hero who lands on it, and stings one who runs into it.</summary>
public sealed class Bounce : Component
{
    private const float LeastHeight = 0.35f;

    /// <summary>For a hero who has no jump of his own, as in flight.</summary>
    private const float WeakestBounce = 0.25f;

    /// <summary>How much higher still the hero must be for a touch to count as a landing.</summary>
    public float offsetCheckBounce;

    /// <summary>The speed of the bounce over that of a jump.</summary>
    public float bouncePower = 1;

    public int experienceToGive = 1;
    public int normalDamage = 5;
    public int hardDamage = 7;
    public int hellDamage = 10;
    public int arcadeDamage = 5;

    protected override void OnActivate() => Get<Collider>().Enabled = true;

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.IsHero)
            return;

        var up = -MathF.Sign(Physics.Gravity.Y);
        if ((Hero.Owner.Y - Owner.Y) * up - offsetCheckBounce > LeastHeight)
            BounceHero(up);
        else
            Hero.Hurt(ByMode(normalDamage, hardDamage, hellDamage, arcadeDamage), 0, ignoreDefense: true, attacker: null);
    }

    private void BounceHero(int up)
    {
        Hero.myRb.Velocity = new Vector2(0, Hero.jumpHeight == 0 ? WeakestBounce : up * bouncePower * Hero.jumpHeight);
        Hero.bounced = true;
        Get<Collider>().Enabled = false;
        Find<SoundSource>()?.PlayVaried();
        LevelManager.MaybeKill(Owner);

        ScoreManager.AddPoint(experienceToGive, ScoreManager.Types.Experience);
        Hero.ShowText(Hero.Owner, $"{experienceToGive} {Localize("combatlog_xp")}", LogType.special);
        Progress.splashedShroom++;
    }
}
