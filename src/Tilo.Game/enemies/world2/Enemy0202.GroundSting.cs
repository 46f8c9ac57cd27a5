namespace Tilo.Game;

// The root that burrows towards the hero and comes up under him.
public sealed partial class Enemy0202
{
    public const float StrikeSeconds = 0.25f;

    private const float BurrowDepth = -0.5f;
    private const float PollenPerHit = 0.5f;

    public required SceneObject groundSting;
    public required Particles groundStingParticle;

    /// <summary>The game seconds that the attack clock allows for the whole attack.</summary>
    public float groundStingAttackLength = 4;

    // The game seconds that it burrows for.
    public float gsNormalLength, gsHardLength, gsHellLength;
    public float gsNormalDamage, gsHardDamage, gsHellDamage;

    /// <summary>How long the root still has to burrow: negative while it strikes, none when it is not out.</summary>
    public float? SecondsToSting { get; private set; }

    private Collider groundStingCollider => field ??= groundSting.Get<Collider>();

    /// <summary>Called by the clip, as its fist hits the ground.</summary>
    public void GroundSting() => Run(BurrowAndStrike(ByMode(gsNormalLength, gsHardLength, gsHellLength)));

    private IEnumerator<Wait> BurrowAndStrike(float groundStingLength)
    {
        ShowSting(false);
        groundSting.Active = true;
        groundStingParticle.Play();
        for (SecondsToSting = groundStingLength; SecondsToSting > 0; SecondsToSting -= TimeManager.deltaTime)
        {
            var x = Maths.Lerp(Hero.Position.X, Position.X + 1, SecondsToSting.Value / groundStingLength);
            groundSting.Position = new Vector2(x, BurrowDepth);
            yield return Wait.Frame;
        }

        ShowSting(true);
        groundSting.Get<Animator>().Trigger("strike");
        groundStingParticle.Stop();
        for (SecondsToSting = 0; SecondsToSting > -StrikeSeconds; SecondsToSting -= TimeManager.deltaTime)
        {
            groundSting.Position = Hero.Position.WithY(0);
            yield return Wait.Frame;
        }

        SecondsToSting = null;
        myAnim.Set("groundSting", false);
        yield return Wait.Frame;
        ShowSting(false);
    }

    private void ShowSting(bool isOut) => groundStingCollider.Enabled = groundSting.Get<Sprite>().Visible = isOut;

    private void StingHero()
    {
        HurtByTouch(ByMode(gsNormalDamage, gsHardDamage, gsHellDamage));
        myParticle.Rate += PollenPerHit;
    }
}
