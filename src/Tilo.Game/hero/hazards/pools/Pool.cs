namespace Tilo.Game;

/// <summary>A patch of ground that does something to the hero while he wades through it.</summary>
public abstract class Pool : Component
{
    private const float PushFactor = 0.75f;

    /// <summary>The key of a text that shows over the hero as he enters.</summary>
    public string enterText = "";

    /// <summary>That text shows even while he is in a bubble.</summary>
    public bool enterOnShield;

    /// <summary>The key of a text that shows as he leaves in a bubble, if <see cref="exitOnShield"/> is set.</summary>
    public string exitText = "";

    public bool exitOnShield;

    /// <summary>Thrown up around his feet as he enters.</summary>
    public Particles? splash;

    protected override void OnContactEnter(Contact contact)
    {
        if (!IsWading(contact) || Hero.pooled)
            return;

        Hero.pooled = true;
        if (EnterEffect() && (!Hero.isActiveShield || enterOnShield))
            Say(enterText);
        Splash();
    }

    protected override void OnContactStay(Contact contact)
    {
        if (!IsWading(contact))
            return;

        Hero.pooled = true;
        StayEffect();
    }

    protected override void OnContactExit(Contact contact)
    {
        if (!contact.IsHero || Hero.isDead)
            return;

        Hero.pooled = false;
        if (exitOnShield && Hero.isActiveShield)
            Say(exitText);
        ExitEffect();
    }

    /// <summary>Holds the hero back for one physics step, the harder the faster he runs.</summary>
    public static void PushBack(float backForce) =>
        Hero.Owner.X -= backForce * EngineClock.Step * Hero.RatioSpeed() * PushFactor;

    /// <returns>Whether it did anything that is worth its text.</returns>
    protected virtual bool EnterEffect() => true;

    /// <summary>Every physics step.</summary>
    protected virtual void StayEffect()
    {
    }

    protected virtual void ExitEffect()
    {
    }

    private static bool IsWading(Contact contact) => contact.IsHero && !Hero.isDead && !Hero.isFlying;

    private static void Say(string key)
    {
        if (key != "")
            Hero.ShowText(Hero.Owner, Localize(key), LogType.pickup);
    }

    private void Splash()
    {
        if (splash is null)
            return;

        splash.Owner.X = Hero.Owner.X;
        splash.Play();
        splash.Find<SoundSource>()?.PlayVaried();
    }
}
